namespace Kelo.Client.Core;

/// <summary>Turns its node as a spinner.</summary>
public sealed class LoadingScript : Component
{
    private const float DegreesPerFrame = 10;

    private static readonly Picture Spinner = new(72, 72, canvas =>
    {
        for (int dot = 0; dot < 12; dot++)
        {
            using var turned = canvas.At(36, 36, degrees: dot * 30);
            canvas.Disc(0, -29, 2.5f + (dot * 0.3f), Theme.Amber.WithAlpha((dot + 1) / 12f));
        }
    });

    /// <summary>A spinner on a scrim, which keeps the pointer from the scene.</summary>
    public static Node Overlay(string name)
    {
        var overlay = new Node(name) { Controls.Scrim() };
        overlay.Add(new Image(Spinner)).Attach(new LoadingScript());
        return overlay;
    }

    protected override void OnUpdate() => Node.Rotation = (Node.Rotation - DegreesPerFrame) % 360;
}
