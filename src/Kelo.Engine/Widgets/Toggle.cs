using Kelo.Engine.Drawing;
using Kelo.Engine.Input;

namespace Kelo.Engine.Widgets;

/// <summary>A control that is on or off and shows one of two nodes accordingly.</summary>
public sealed class Toggle : Control
{
    private readonly Node on;
    private readonly Node off;

    public Toggle(string name, Vector2 size, Node on, Node off)
        : base(name)
    {
        (Size, this.off, this.on) = (size, Add(off), Add(on));
        on.Active = false;
    }

    /// <summary>Raised on every change, whether by the player or by code.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get;
        set
        {
            if (field != value)
            {
                (field, on.Active, off.Active) = (value, value, !value);
                Group?.OnToggled(this);
                Changed?.Invoke(value);
            }
        }
    }

    public override Tone Tone => StateTone;

    internal ToggleGroup? Group { get; set; }

    protected internal override void OnClick()
    {
        Game.Input.RaiseActivated(this);
        IsOn = !IsOn || Group is { AllowsNone: false };
    }
}
