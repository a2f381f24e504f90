using Kelo.Engine.Drawing;

namespace Kelo.Engine.Widgets;

/// <summary>A track, uncovering a fill of the same size from the left.</summary>
public sealed class ProgressBar : Node
{
    private readonly Node window;

    public ProgressBar(Picture track, Picture fill)
    {
        Size = Add(new Image(track)).Size;
        window = Add(new Node { Clips = true, Pivot = Anchor.Left }, -Size.X / 2, 0);
        window.Add(new Image(fill), Size.X / 2, 0);
    }

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            window.Size = Size with { X = Size.X * field };
        }
    }
}
