using Kelo.Engine.Drawing;
using Kelo.Engine.Input;

namespace Kelo.Engine.Widgets;

/// <summary>Chooses an exact 64-bit value. Turn the node a quarter for an upright slider.</summary>
public sealed class Slider : Control
{
    private readonly ProgressBar bar;
    private readonly Image knob;

    public Slider(string name, Picture track, Picture fill, Picture knob)
        : base(name)
    {
        bar = Add(new ProgressBar(track, fill));
        this.knob = Add(new Image(knob));
        Size = new Vector2(track.Size.X + knob.Size.X, Math.Max(track.Size.Y, knob.Size.Y) + 8);
    }

    /// <summary>Raised on every change, whether by the player or by code.</summary>
    public event Action<long>? Changed;

    /// <summary>What a drag moves the value by. Both ends of the range stay within reach, whatever it is.</summary>
    public long Step
    {
        get;
        set => field = Math.Max(1, value);
    } = 1;

    public long Min { get; private set; }

    public long Max { get; private set; } = 1;

    public long Value
    {
        get;
        set
        {
            value = Math.Clamp(value, Min, Max);
            if (field != value)
            {
                field = value;
                Changed?.Invoke(value);
            }
        }
    }

    public override Tone Tone => StateTone;

    protected internal override bool KeepsDrag => true;

    /// <summary>A maximum below the minimum is raised to it.</summary>
    public void SetRange(long min, long max)
    {
        (Min, Max) = (min, Math.Max(min, max));
        Value = Value;
    }

    protected internal override void OnPress(Vector2 point) => OnDrag(point);

    protected internal override void OnDrag(Vector2 point)
    {
        decimal share = (decimal)Math.Clamp((ToLocal(point).X / bar.Size.X) + 0.5f, 0, 1);
        decimal exact = Min + Math.Round(((decimal)Max - Min) * share), stepped = Math.Round(exact / Step) * Step;
        Value = (long)new[] { stepped, Min, Max }.MinBy(candidate => Math.Abs(candidate - exact));
    }

    protected override void Arrange()
    {
        bar.Value = Max == Min ? 0 : (float)(((double)Value - Min) / ((double)Max - Min));
        knob.Position = new Vector2((bar.Value - 0.5f) * bar.Size.X, 0);
    }
}
