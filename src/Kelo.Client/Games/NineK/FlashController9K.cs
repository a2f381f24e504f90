namespace Kelo.Client.Games.NineK;

/// <summary>The beam of light from the middle of the table to the seat whose turn it is.</summary>
public sealed class FlashController9K : Node
{
    private const float Length = 400;

    private static readonly Picture Beam = new(Length, 120, canvas =>
    {
        var light = Brush.Horizontal("#ffe9a300", "#ffe9a316", "#ffe9a31e", "#ffe9a316", "#ffe9a300");

        // Nested wedges give soft edges without the cost of a blur.
        for (int spread = 60; spread >= 36; spread -= 8)
        {
            canvas.Shape($"M0 60L400 {60 - spread}V{60 + spread}Z", light);
        }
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
        float angle = float.RadiansToDegrees(MathF.Atan2(way.Y, way.X)), reach = way.Length() / Length;
        cor?.Stop();
        cor = Run(Tween.Over(1, t =>
        {
            Rotation += MathF.IEEERemainder(angle - Rotation, 360) * t;
            flash.Scale = new Vector2(float.Lerp(flash.Scale.X, reach, t), 1);
        }));
    }
}
