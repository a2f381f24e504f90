/*
 * Builds the game's buttons from a few shared recipes. The coloured ones differ only in fill and
 * ink and all go through Filled, which sizes the caption by the button's height and limits its
 * width. MatchCaptions can run afterwards on finished buttons, and relies on that width limit to
 * find a common caption size.
 */
namespace Kelo.Client.Core;

/// <summary>Buttons in the game's look. A button is named after its caption.</summary>
public static class Buttons
{
    private const float Width = 170;

    public static Button Primary(string caption, Action? onClick, float width = Width, float height = Theme.ButtonHeight) =>
        Filled(caption, onClick, width, height, Theme.Green, Theme.White);

    public static Button Danger(string caption, Action? onClick, float width = Width, float height = Theme.ButtonHeight) =>
        Filled(caption, onClick, width, height, Theme.Red, Theme.White);

    public static Button Gold(string caption, Action? onClick, float width = Width, float height = Theme.ButtonHeight) =>
        Filled(caption, onClick, width, height, Theme.Gold, Theme.OnGold);

    public static Button Blue(string caption, Action? onClick, float width = Width, float height = Theme.ButtonHeight) =>
        Filled(caption, onClick, width, height, Theme.Blue, Theme.White);

    public static Button Quiet(string caption, Action? onClick, float width = Width, float height = Theme.ButtonHeight) =>
        Filled(caption, onClick, width, height, Theme.Violet, Theme.White);

    /// <summary>
    /// The icon takes half the diameter, rounded to an even size: 52 gives 13 * 2 = 26, and 44
    /// gives 22.
    /// </summary>
    public static Button Round(string name, Icon icon, Action? onClick, float diameter = 52) =>
        new(name, Surfaces.Plate(diameter, diameter, diameter / 2, Theme.Panel, Theme.Hairline, 1.5f), onClick)
        {
            new Image(icon.ToPicture(MathF.Round(diameter / 4) * 2)),
        };

    /// <summary>A panel's cross; Escape clicks it too.</summary>
    public static Button Close(Action onClick)
    {
        var button = Round("Close", Icon.Close, onClick, 44);
        button.Shortcut = Key.Escape;
        return button;
    }

    /// <summary>Gives buttons that stand side by side one caption size: the largest, up to a size, at which each shown caption fits.</summary>
    public static void MatchCaptions(float size, IEnumerable<Button> buttons)
    {
        var captions = buttons.Where(button => button.Active).Select(button => button.Caption).OfType<Label>().ToList();
        // Each ratio tells how far a caption must shrink: 150 wide at most but measured at 200
        // gives 0.75, so size 24 becomes 18 for all. The appended 1 stops captions from growing
        // past the size and keeps Min from throwing when no caption is shown.
        float fit = captions.Select(caption => caption.MaxWidth / TextLayout.Measure(caption.Text, caption.Style.Sized(size))).Append(1).Min();
        // Rounded down, since rounding up could push the tightest caption past its width.
        captions.ForEach(caption => caption.Style = caption.Style.Sized(MathF.Floor(size * fit)));
    }

    /// <summary>
    /// The caption size follows the height up to 24: a height of 50 gives 19.5, rounded to 20. The
    /// text may use the width less 20.
    /// </summary>
    private static Button Filled(string caption, Action? onClick, float width, float height, Brush fill, Brush ink) =>
        new(caption, Surfaces.ButtonFace(width, height, fill), onClick)
        {
            Caption = new Label(caption, Theme.Heading.In(ink).Sized(Math.Min(24, MathF.Round(height * 0.39f))), width - 20),
        };
}
