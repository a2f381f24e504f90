/*
 * Builds text fields, sliders, lists, tabs, check boxes and dialogs by handing the engine's
 * widgets surfaces in the theme's colours. The methods are independent factories that keep no
 * state; they share only the brushes, the slider knob and the field height. The caller adds the
 * result to a scene and wires up its events. Positions inside a widget count from its centre,
 * which is why half the width or height turns up in the offsets.
 */
namespace Kelo.Client.Core;

/// <summary>The engine's other widgets in the game's look.</summary>
public static class Controls
{
    private const float FieldHeight = 48;

    private static readonly Brush SelectionColor = "#8a4fd6aa";
    private static readonly Brush Track = "#00000099";

    /// <summary>
    /// The glow reaches down to y 31 on a canvas of 30, so the picture needs the bleed to keep the
    /// shadow whole.
    /// </summary>
    private static readonly Picture Knob = new(30, 30, canvas =>
    {
        canvas.Glow(1, 3, 28, 28, 14, "#00000099", 2);
        canvas.Disc(15, 15, 14, Theme.Gold, Theme.Cream);
        canvas.Disc(15, 15, 5, "#00000033");
    })
    { Bleed = 8 };

    public static TextField Field(string name, float width, string placeholder = "", float height = FieldHeight)
    {
        // Both plates must have the same size and radius, since only the edge is meant to change
        // between the two looks.
        var look = new TextFieldLook(
            Surfaces.Plate(width, height, 10, Theme.Well, Theme.Hairline),
            Surfaces.Plate(width, height, 10, Theme.Well, Theme.Amber, 2),
            Theme.Body,
            Theme.Muted,
            Theme.Amber,
            SelectionColor);
        return new TextField(name, look) { Placeholder = placeholder };
    }

    public static Slider Slider(string name, float length) =>
        new(name, Surfaces.Plate(length, 12, 6, Track, Theme.Hairline), Surfaces.Pill(length, 12, Theme.Gold), Knob);

    public static ProgressBar Progress(float width, float height = 16) =>
        new(Surfaces.Plate(width, height, height / 2, Track, Theme.Hairline), Surfaces.Pill(width, height, Theme.Gold));

    /// <param name="content">A <see cref="Column"/> with a small gap unless given.</param>
    public static ScrollList List(string name, float width, float height, Node? content = null) =>
        new(name, new Vector2(width, height), content ?? new Column(gap: 8), Theme.Hairline);

    public static Dropdown Dropdown(string name, IReadOnlyList<string> options, float width)
    {
        var face = Surfaces.Plate(width, FieldHeight, 10, Theme.Violet, Theme.Hairline);
        var dropdown = new Dropdown(name, options, face, Surfaces.Panel(width, FieldHeight, 10), Theme.Strong);
        dropdown.Add(new Image(Icon.Down.ToPicture(20)), Anchor.Right, 14);
        return dropdown;
    }

    /// <summary>One tab of a row; put the tabs into a <see cref="ToggleGroup"/>.</summary>
    public static Toggle Tab(string caption, float width, float height = 46)
    {
        // The face for the chosen state comes first, as in CheckBox, so the gold one marks the
        // open tab.
        return new Toggle(caption, new Vector2(width, height), Face(Theme.Gold, null, Theme.OnGold), Face(Theme.Violet, Theme.Hairline, Theme.White));

        Image Face(Brush fill, Brush? edge, Brush ink) =>
            new(Surfaces.Plate(width, height, 12, fill, edge)) { new Label(caption, Theme.Strong.In(ink), width - 16) };
    }

    public static Toggle CheckBox(string caption, float width, float height = 44)
    {
        var on = new Image(Surfaces.Plate(28, 28, 7, Theme.Gold)) { new Image(Icon.Check.ToPicture(22, Theme.OnGold)) };
        var off = new Image(Surfaces.Plate(28, 28, 7, Theme.Well, Theme.Hairline, 1.5f));
        // Puts the 28 wide box 8 in from the left edge: at a width of 300 its centre is at -128
        // and it spans -142 to -114.
        on.Position = off.Position = new Vector2(22 - (width / 2), 0);
        var toggle = new Toggle(caption, new Vector2(width, height), on, off);
        // The caption starts 46 from the left edge, 10 past the box, and its width of 54 less than
        // the whole leaves 8 free on the right.
        toggle.Add(new Label(caption, Theme.Strong.Left, width - 54), 46 - (width / 2), 0);
        return toggle;
    }

    /// <summary>Dims the screen and keeps the pointer from all that lies below.</summary>
    public static HitArea Scrim() => new(Stage.Size, "Scrim") { new Box(Stage.Width, Stage.Height, Theme.Scrim) };

    /// <summary>A floating panel that takes the clicks on it, with a title and a cross if given.</summary>
    public static Node Dialog(float width, float height, string? title = null, Action? onClose = null)
    {
        // The hit area is as large as the panel, so clicks on bare panel stop here and don't reach
        // a scrim or button below.
        var dialog = new HitArea(new Vector2(width, height), "Dialog") { new Image(Surfaces.Dialog(width, height)) };
        if (title is not null)
        {
            // Keeps 75 free on either side, so a long title stays centred without running under
            // the cross. At a height of 400 it sits at y 160, 40 below the top edge.
            dialog.Add(new Label(title, Theme.Title, width - 150), 0, (height / 2) - 40);
        }

        if (onClose is not null)
        {
            dialog.Add(Buttons.Close(onClose), Anchor.TopRight, 16);
        }

        return dialog;
    }
}
