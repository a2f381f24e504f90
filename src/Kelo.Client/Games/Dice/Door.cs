namespace Kelo.Client.Games.Dice;

/// <summary>A betting area. A press is either a click or, once it has lasted, a hold; never both.</summary>
public sealed class Door : Control
{
    private const double HoldSeconds = 0.4;
    private const float Radius = 9;

    private static readonly Brush Line = "#ffd86699";

    private static readonly PictureCache<Vector2> Highlights = new(size => new Picture(size.X, size.Y, canvas =>
    {
        canvas.Glow(0, 0, size.X, size.Y, Radius, "#ffd866aa", 5);
        canvas.Box(0, 0, size.X, size.Y, Radius, Brush.Vertical("#cf8d1a", "#85490b"), Theme.Cream, 3);
    })
    { Bleed = 14 });

    private readonly Image highlight;
    private readonly Rect pile;
    private FrameTask? press;
    private bool isHeld;

    /// <param name="pile">Where on the door chips land, clear of what it shows.</param>
    public Door(string name, Rect cell, Brush cloth, Rect pile)
        : base(name)
    {
        (Position, Size, this.pile) = (cell.Center, cell.Size, pile);
        Add(new Image(Surfaces.Plate(Size.X, Size.Y, Radius, cloth, Line, 1.5f)));
        highlight = Add(new Image(Highlights[Size]) { Name = "Won", Active = false });
    }

    public event Action? Clicked;

    public event Action? Held;

    public event Action? Released;

    public bool IsWinner { set => highlight.Active = value; }

    public Vector2 Spot => WorldPosition + pile.Center;

    public override Tone Tone => Enabled ? StateTone : Tone.Normal;

    /// <summary>A place for one more chip, so that a large door fills up instead of growing one heap.</summary>
    public Vector2 AnySpot() => Spot + (pile.Size * new Vector2(Game.Random.NextSingle() - 0.5f, Game.Random.NextSingle() - 0.5f));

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
