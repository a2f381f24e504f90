/*
 * Points a beam from this node's position at a target: StartRotate works out angle and length, and
 * a one-second task turns the node and stretches the image to fit.
 */
using SkiaSharp;

namespace Kelo.Client.Games.NineK;

/// <summary>The beam of light from the middle of the table to the seat whose turn it is.</summary>
public sealed class FlashController9K : Node
{
    private const float Length = 400;

    private static readonly Picture Beam = new(Length, 120, canvas =>
    {
        using var blur = SKImageFilter.CreateBlur(4, 6);
        using var soft = new SKPaint { ImageFilter = blur };
        canvas.SaveLayer(soft);
        canvas.Shape("M0 60L400 12V108Z", Brush.Horizontal("#fff3c410", "#fff3c448", "#fff3c450", "#fff3c440", "#fff3c400"));
        canvas.Restore();
    });

    private readonly Image flash;
    private FrameTask? cor;

    public FlashController9K()
        : base("Beam")
    {
        flash = Add(new Image(Beam) { Pivot = Anchor.Left });
        Active = false;
    }

    public void OnFlash(bool value) => Active = value;

    public void StartRotate(Vector2 to)
    {
        var way = to - Position;
        // A target 200 away gives a reach of 0.5, half the drawn beam.
        float angle = float.RadiansToDegrees(MathF.Atan2(way.Y, way.X)), reach = way.Length() / Length;
        // An earlier turn must stop first, or two tasks would pull at the same rotation and scale.
        cor?.Stop();
        cor = Run(RotateImage(angle, reach));
    }

    private IEnumerable<Wait> RotateImage(float angle, float reach) => Tween.Over(1, t =>
    {
        // The remainder picks the shorter way round: from 350 to 10 it gives 20, not -340.
        Rotation += MathF.IEEERemainder(angle - Rotation, 360) * t;
        flash.Scale = new Vector2(float.Lerp(flash.Scale.X, reach, t), 1);
    });
}
