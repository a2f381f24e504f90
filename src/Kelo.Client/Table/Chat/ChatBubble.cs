namespace Kelo.Client.Table;

/// <summary>What a player says, beside his portrait on the side of the table's middle, except at the front, where the own cards lie there.</summary>
public sealed class ChatBubble : Node
{
    private static readonly Picture Tail = new(14, 16, canvas => canvas.Shape("M0 12L14 0V16Z", Theme.Paper));

    /// <param name="isCovered">Whether a panel lies over the speaker, which hides the bubble: it would be the brightest thing behind the panel.</param>
    public ChatBubble(string text, Vector2 portrait, float portraitRadius, Func<bool> isCovered)
        : base("Bubble")
    {
        float side = portrait is { X: > 0 } or { X: > -200, Y: < 0 } ? -1 : 1;
        var label = new Label(text, Theme.Small.In(Theme.Ink).Sized(16), 200) { Wraps = true, MaxHeight = 96 };
        var size = label.Size + new Vector2(28, 16);
        Position = portrait + new Vector2(side * portraitRadius, 8);
        Add(new Image(Tail) { Scale = new Vector2(side, 1) }, side * 7, 0);
        float lift = Math.Min(0, (Stage.Height / 2) - 4 - Position.Y - (size.Y / 2));
        Add(new Box(size.X, size.Y, Theme.Paper, 10) { label }, side * (12 + (size.X / 2)), lift);
        Run(Tween.Pop(this));
        Run(Hide(isCovered));
    }

    private IEnumerable<Wait> Hide(Func<bool> isCovered)
    {
        while (true)
        {
            Alpha = isCovered() ? 0 : 1;
            yield return Wait.Frame;
        }
    }
}
