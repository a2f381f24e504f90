using Kelo.Engine.Drawing;
using Kelo.Engine.Input;

namespace Kelo.Engine.Widgets;

/// <summary>A clickable control. Its face and children brighten, darken and grey with its state.</summary>
public sealed class Button : Control
{
    public Button(string name, Vector2 size, Action? onClick = null)
        : base(name) => (Size, Clicked) = (size, onClick);

    public Button(string name, Picture face, Action? onClick = null)
        : this(name, face.Size, onClick) => Face = face;

    public event Action? Clicked;

    public Picture? Face { get; set; }

    /// <summary>The label in the middle of the face.</summary>
    public Label? Caption
    {
        get;
        set => field = value is null ? null : Add(value);
    }

    /// <summary>A key that clicks the button while nothing covers it.</summary>
    public Key Shortcut { get; set; }

    public Key SecondShortcut { get; set; }

    /// <summary>Set on a button whose handler plays a sound of its own.</summary>
    public bool IsSilent { get; set; }

    public override Tone Tone => StateTone == Tone.Normal ? base.Tone : StateTone;

    protected internal override void Draw(Painter painter)
    {
        if (Face is not null)
        {
            painter.Picture(Face, Bounds);
        }
    }

    protected internal override void OnClick()
    {
        Game.Input.RaiseActivated(this);
        Clicked?.Invoke();
    }
}
