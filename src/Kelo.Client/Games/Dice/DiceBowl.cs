namespace Kelo.Client.Games.Dice;

public enum BowlState
{
    Idle,
    Reveal,
    Shake,
}

/// <summary>The plate, the three dice on it and the bowl that covers them.</summary>
public abstract class DiceBowl : Node
{
    /// <summary>The bowl stays open until the table is cleared.</summary>
    protected const float RevealSeconds = 7;

    private const float LiftSeconds = 0.5f;

    private static readonly Vector2 Closed = new(0, 10);
    private static readonly Vector2 Lifted = new(70, 90);

    private readonly Node set;
    private readonly Image lid;
    private readonly DiceFaces dice;

    protected DiceBowl(Func<int, Picture> faceOf)
        : base("Bowl")
    {
        FaceOf = faceOf;
        set = Add(new Image(DiceArt.Plate) { Scale = new Vector2(0.8f) });
        dice = set.Add(new DiceFaces(faceOf, 52, new(0, 24), new(-54, -6), new(54, -6)) { Active = false });
        lid = set.Add(new Image(DiceArt.Bowl), Closed);
        Anim = Attach(new Animator<BowlState>());
    }

    /// <summary>The picture of a die value.</summary>
    public Func<int, Picture> FaceOf { get; }

    protected Animator<BowlState> Anim { get; }

    public void showDice(IReadOnlyList<int> values) => dice.Show(values);

    public void startMoveEndGame()
    {
        Anim.State = BowlState.Idle; // a reveal that is still running starts over
        Anim.State = BowlState.Reveal;
    }

    protected void eventEndMove() => Anim.State = BowlState.Idle;

    /// <summary>The pose at a moment of a shake, which swells and dies down.</summary>
    protected void Rattle(float seconds, float length)
    {
        float strength = Math.Clamp(Math.Min(seconds, length - seconds) * 5, 0, 1);
        set.Position = strength * new Vector2(12 * MathF.Sin(seconds * 18), 6 + (5 * MathF.Sin(seconds * 36)));
    }

    /// <summary>The pose at a moment of the reveal.</summary>
    protected void Lift(float seconds, float opensAt)
    {
        float open = Math.Clamp(Math.Min(seconds - opensAt, RevealSeconds - seconds) / LiftSeconds, 0, 1);
        lid.Position = Vector2.Lerp(Closed, Lifted, Ease.InOut(open));
        lid.Alpha = Math.Min(1, 2 - (2 * open));
        dice.Active = open > 0;
    }
}
