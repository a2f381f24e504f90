namespace Kelo.Client.Table;

/// <summary>One chip, which can fly to a point. A new flight replaces the running one.</summary>
public sealed class ChipController : Node
{
    private readonly Picture face;
    private FrameTask? move;

    public ChipController(Picture face)
        : base("Chip") => (this.face, Size) = (face, face.Size);

    public ChipController(long denomination)
        : this(ChipArt.Of(denomination)) => Value = denomination;

    public long Value { get; }

    public static Picture AllInFace => ChipArt.AllIn(LanguageHelper.GetText("chip_all_in", "ALL IN"));

    /// <summary>World units a frame, before the curve.</summary>
    public float move_speed { get; set; } = 2;

    public bool isMove => move is { IsRunning: true };

    /// <summary>Flies to within half a chip of a point, so that chips pile loosely.</summary>
    public void moveToDes(Vector2 posDes) => moveToDesNotDelta(posDes + (Scale * Stage.Units(Game.Random.Next(-5, 5) / 10f, Game.Random.Next(-5, 5) / 10f)));

    /// <summary>Flies to a point in the parent's space.</summary>
    public FrameTask moveToDesNotDelta(Vector2 posDes)
    {
        move?.Stop();
        return move = Run(Fly(posDes));
    }

    protected override void Draw(Painter painter) => painter.Picture(face, Bounds);

    // A gentle start that gathers enough speed to cross the whole table within a second.
    private static float scaleCurve(float t) => 0.08f + (0.6f * t);

    private IEnumerable<Wait> Fly(Vector2 target)
    {
        for (float t = 0; (Position = Position.MoveTowards(target, move_speed * scaleCurve(t) * Stage.Unit)) != target; t += Game.FrameSeconds)
        {
            yield return Wait.Frame;
        }
    }
}
