namespace Kelo.Client.Core;

public static class MovePanelHelper
{
    /// <summary>Eases a node to a place in its parent within a second: each frame covers a growing share of the rest of the way.</summary>
    public static IEnumerable<Wait> MoveToPos(Node node, Vector2 destination, float speed = 1)
    {
        for (float elapsed = Game.FrameSeconds; elapsed < 1; elapsed += Game.FrameSeconds)
        {
            node.Position = Vector2.Lerp(node.Position, destination, Math.Min(1, speed * elapsed));
            yield return Wait.Frame;
        }

        node.Position = destination;
    }
}
