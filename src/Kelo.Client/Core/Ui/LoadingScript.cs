/*
 * Provides a spinner and the blocking overlay that carries it. Overlay stacks a scrim, a plate and
 * the spinner picture, and attaches the component that turns the picture on each update.
 */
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
            // Dots grow from radius 2.5 to 5.8 and from a twelfth to full opacity, so the ring
            // reads as a tail behind its leading dot.
            canvas.Disc(0, -29, 2.5f + (dot * 0.3f), Theme.Amber.WithAlpha((dot + 1) / 12f));
        }
    });

    /// <summary>A spinner on a scrim, which keeps the pointer from the scene.</summary>
    public static Node Overlay(string name, string? caption = null)
    {
        var overlay = new Node(name) { Controls.Scrim() };
        var plate = overlay.Add(new Image(caption is null ? Surfaces.Dialog(128, 128) : Surfaces.Dialog(340, 180)));
        plate.Add(new Image(Spinner), 0, caption is null ? 0 : 24).Attach(new LoadingScript());
        if (caption is not null)
        {
            plate.Add(new Label(caption, Theme.Heading, 300), 0, -48);
        }

        return overlay;
    }

    /// <summary>
    /// The step is per update, not per second: 36 updates make a turn. The remainder keeps the
    /// angle from growing without end.
    /// </summary>
    protected override void OnUpdate() => Node.Rotation = (Node.Rotation - DegreesPerFrame) % 360;
}
