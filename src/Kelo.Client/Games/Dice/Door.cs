using Kelo.Client.Table;

namespace Kelo.Client.Games.Dice;

/// <summary>A betting area. A press is either a click or, once it has lasted, a hold; never both.</summary>
public sealed class Door : Control
{
    private const double HoldSeconds = 0.4;

    private readonly Rect pile;
    private readonly float tagY;
    private FrameTask? press;
    private bool isHeld;

    /// <param name="pile">Where on the door chips land, clear of what it shows.</param>
    /// <param name="tagY">The height of the player's total, at an edge of the pile so that it hides few chips.</param>
    public Door(string name, DoorFace face, Rect pile, float tagY)
        : base(name) => (Position, Size, Face, this.pile, this.tagY) = (face.Cell.Center, face.Cell.Size, face, pile, tagY);

    public event Action? Clicked;

    public event Action? Held;

    public event Action? Released;

    public DoorFace Face { get; }

    public bool IsWinner { get; set; }

    public Vector2 Spot => WorldPosition + pile.Center;

    public Vector2 TagSpot => WorldPosition + new Vector2(pile.Center.X, tagY);

    public override Tone Tone => Enabled ? StateTone : Tone.Normal;

    /// <summary>Flies a chip to some place in the pile, so that a large door fills up instead of growing one heap.</summary>
    public void Receive(ChipController chip) =>
        chip.moveToDesNotDelta(Spot + (pile.Size * new Vector2(Game.Random.NextSingle() - 0.5f, Game.Random.NextSingle() - 0.5f)));

    protected override void Draw(Painter painter)
    {
        // A door at rest is already printed on the table.
        if (IsWinner || Tone != Tone.Normal)
        {
            painter.Picture(IsWinner ? Face.Won : Face.Plain, Bounds);
        }
    }

    protected override void OnPress(Vector2 point)
    {
        isHeld = false;
        press = Run(Tween.After(HoldSeconds, () =>
        {
            isHeld = true;
            Held?.Invoke();
        }));
    }

    protected override void OnRelease()
    {
        press?.Stop();
        Released?.Invoke();
    }

    protected override void OnClick()
    {
        if (!isHeld)
        {
            Clicked?.Invoke();
        }
    }
}
