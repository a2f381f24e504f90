using Kelo.Engine.Drawing;
using Kelo.Engine.Input;
using Kelo.Engine.Text;

namespace Kelo.Engine.Widgets;

/// <summary>A button that shows the chosen option and unfolds the others below itself.</summary>
public sealed class Dropdown : Node
{
    private const float Padding = 16;

    private readonly IReadOnlyList<string> options;
    private readonly Picture optionFace;
    private readonly TextStyle style;
    private readonly Label caption;
    private Node? unfolded;

    public Dropdown(string name, IReadOnlyList<string> options, Picture face, Picture optionFace, TextStyle style)
    {
        (this.options, this.optionFace, this.style, Size) = (options, optionFace, style.Left, face.Size);
        caption = Caption(Add(new Button(name, face, Unfold)), options[0]);
    }

    /// <summary>Raised when the player picks another option.</summary>
    public event Action<int>? Changed;

    public int Selected
    {
        get;
        set => (field, caption.Text) = (value, options[value]);
    }

    protected override void OnDestroy() => unfolded?.Destroy();

    private Label Caption(Button button, string text) =>
        button.Add(new Label(text, style, Size.X - (4 * Padding)), Padding - (Size.X / 2), 0);

    private void Unfold()
    {
        // In the overlay, where no panel clips or covers the list; a click anywhere else folds it.
        var outside = Game.Scene.Overlay.Add(new HitArea(Stage.Size));
        outside.Clicked += outside.Destroy;
        unfolded = outside;
        var list = outside.Add(new Column(gap: 0) { Pivot = Anchor.Top }, WorldBounds.Center.X, WorldBounds.Bottom - 4);
        foreach (var (index, option) in options.Index())
        {
            Caption(list.Add(new Button(option, optionFace, () => Pick(index))), option);
        }
    }

    private void Pick(int index)
    {
        unfolded?.Destroy();
        if (index != Selected)
        {
            Selected = index;
            Changed?.Invoke(index);
        }
    }
}
