using Kelo.Engine.Drawing;

namespace Kelo.Engine.Input;

/// <summary>A node that the pointer can hit within its bounds. It hides whatever lies below it, even when disabled.</summary>
public abstract class Control(string name) : Node(name)
{
    public bool Enabled { get; set; } = true;

    public bool IsHovered => Game.Input.Hovered == this;

    public bool IsPressed => Game.Input.Pressed == this;

    /// <summary>Whether the control does something when used, as opposed to only blocking the pointer.</summary>
    public virtual bool IsInteractive => Enabled;

    /// <summary>Whether a drag stays with the control rather than scrolling the list around it.</summary>
    protected internal virtual bool KeepsDrag => false;

    /// <summary>The tone that shows the control's state.</summary>
    protected Tone StateTone => !Enabled ? Tone.Grey : !IsHovered ? Tone.Normal : IsPressed ? Tone.Pressed : Tone.Bright;

    /// <summary>Points are in stage space.</summary>
    protected internal virtual void OnPress(Vector2 point)
    {
    }

    protected internal virtual void OnDrag(Vector2 point)
    {
    }

    /// <summary>The press has ended, wherever and however.</summary>
    protected internal virtual void OnRelease()
    {
    }

    /// <summary>The press ended on the control where it began.</summary>
    protected internal virtual void OnClick()
    {
    }
}
