/*
 * Lays packages in a clipped row and slides that row sideways under two arrows. Show replaces the
 * packages, and OnUpdate moves the row one step per update while an arrow is pressed. Both, like
 * the click handlers, end in ScrollBy, which alone sets position and derives the row's place and
 * the arrows' visibility from it.
 */
namespace Kelo.Client.Account;

/// <summary>A row of packages that shows six at a time and scrolls while one of its arrows is held.</summary>
public sealed class PackageShelf(string whenEmpty) : Component
{
    private const int Visible = 6;
    private const float Gap = 10;
    private const float Pitch = SafeChipInScript.Width + Gap;
    private const float Width = Visible * Pitch;
    private const int Steps = 20;

    private readonly Row packages = new(Gap) { Pivot = Anchor.Left };
    private readonly Label emptyNote = new(whenEmpty, Theme.Note.Sized(22), Width) { Active = false };
    private readonly Button buttonArrowLeft = Buttons.Round("Left", Icon.Back, null, 44);
    private readonly Button buttonArrowRight = Buttons.Round("Right", Icon.Back, null, 44);

    /// <summary>From 0 at the left end to <see cref="Steps"/> at the right.</summary>
    private float position;

    private int Hidden => Math.Max(0, packages.Children.Count - Visible);

    public void Show(IEnumerable<SafeChipInScript> groups)
    {
        packages.DestroyChildren();
        foreach (var group in groups)
        {
            packages.Add(group);
        }

        emptyNote.Active = packages.Children.Count == 0;
        // Nothing is scrolled, but the row and arrows are worked out again for the new number of
        // packages.
        ScrollBy(0);
    }

    protected override void OnCreate()
    {
        Node.Add(new Image(Surfaces.Plate(Width + 12, 228, Theme.Radius, Theme.Well)) { emptyNote });
        Node.Add(new Node { Clips = true, Size = new Vector2(Width, 228) }).Add(packages);
        Node.Add(buttonArrowLeft, (-Width / 2) - 36, 0);
        Node.Add(buttonArrowRight, (Width / 2) + 36, 0).Rotation = 180;
        ScrollBy(0);

        // Letting go ends on a whole package, so that a short click gets somewhere too.
        buttonArrowLeft.Clicked += () => ScrollTo(MathF.Ceiling(position * Hidden / Steps) - 1);
        buttonArrowRight.Clicked += () => ScrollTo(MathF.Floor(position * Hidden / Steps) + 1);
    }

    protected override void OnUpdate() => ScrollBy(buttonArrowRight.IsPressed ? 1 : buttonArrowLeft.IsPressed ? -1 : 0);

    /// <summary>
    /// Turns a package index into steps. With 8 packages 2 are hidden, so a right click at position
    /// 3 gives floor(0.3) + 1 = 1, which is position 10. Max avoids dividing by zero when none are
    /// hidden.
    /// </summary>
    private void ScrollTo(float package) => ScrollBy((package * Steps / Math.Max(1, Hidden)) - position);

    private void ScrollBy(float steps)
    {
        position = Hidden == 0 ? 0 : Math.Clamp(position + steps, 0, Steps);
        // At position 10 with 2 hidden the row is shifted by 2 * 142 * 10 / 20 = 142, one package.
        packages.Position = new Vector2(((Gap - Width) / 2) - (Hidden * Pitch * position / Steps), 0);
        // A pressed arrow stays active even at the end of the row, so it does not vanish while
        // held.
        buttonArrowLeft.Active = buttonArrowLeft.IsPressed || position > 1;
        buttonArrowRight.Active = buttonArrowRight.IsPressed || (Hidden > 0 && position < Steps - 1);
    }
}
