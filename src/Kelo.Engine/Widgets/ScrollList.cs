/*
 * Moves a content node behind a clipping window, with a thumb that shows which part is in view.
 * Dragging sets the offset at once and the wheel glides to it; Arrange then turns it into the
 * positions of content and thumb. Y points up, so a larger offset lifts the content.
 */
using Kelo.Engine.Drawing;
using Kelo.Engine.Input;

namespace Kelo.Engine.Widgets;

/// <summary>A window onto taller content, scrolled by dragging or by the wheel.</summary>
public sealed class ScrollList : Control
{
    private const float WheelStep = 72;
    private const float ThumbWidth = 4;

    private readonly Box thumb;
    private float offset;
    private float grabbedAt;
    private FrameTask? glide;
    /// <summary>
    /// Where the latest glide ends; notches during a glide count from here, so quick ones add up.
    /// </summary>
    private float glideTarget;

    /// <param name="content">Usually a <see cref="Column"/> or a <see cref="Grid"/>.</param>
    public ScrollList(string name, Vector2 size, Node content, Brush thumbColor)
        : base(name)
    {
        (Size, Clips, content.Pivot) = (size, true, Anchor.Top);
        Content = Add(content);
        thumb = Add(new Box(ThumbWidth, 0, thumbColor, ThumbWidth / 2));
    }

    public Node Content { get; }

    /// <summary>How far the content is scrolled from its top.</summary>
    public float Offset
    {
        // Clamped on reading too, as the content may have shrunk since the offset was stored.
        get => Math.Clamp(offset, 0, MaxOffset);
        set
        {
            glide?.Stop();
            // Brings the content's size, and so MaxOffset, up to date before the clamp;
            // ScrollToEnd relies on it.
            Content.ArrangeTree();
            offset = Math.Clamp(value, 0, MaxOffset);
        }
    }

    public float MaxOffset => Math.Max(0, Content.Size.Y - Size.Y);

    public bool CanScroll => MaxOffset > 0;

    public override bool IsInteractive => false;

    protected internal override bool KeepsDrag => true;

    public void ScrollToEnd() => Offset = float.MaxValue;

    public void GlideTo(float target)
    {
        float from = Offset, to = glideTarget = Math.Clamp(target, 0, MaxOffset);
        glide?.Stop();
        // Writes the field, because the Offset setter would stop this very task.
        glide = Run(Tween.Over(0.18, t => offset = float.Lerp(from, to, Ease.Out(t))));
    }

    // A list lower than a notch moves by less, so that a line is never skipped unseen.
    internal void OnWheel(float notches) => GlideTo((glide is { IsRunning: true } ? glideTarget : Offset) - (notches * Math.Min(WheelStep, Size.Y * 0.75f)));

    protected internal override void OnPress(Vector2 point) => grabbedAt = ToLocal(point).Y - Offset;

    protected internal override void OnDrag(Vector2 point) => Offset = ToLocal(point).Y - grabbedAt;

    protected override void Arrange()
    {
        var bounds = Bounds;
        offset = Offset;
        Content.Position = new Vector2(bounds.Center.X, bounds.Top + offset);
        thumb.Active = CanScroll;
        if (CanScroll)
        {
            // A window of 200 over content of 800 gives a thumb of 50, which travels 150 while the
            // offset goes from 0 to 600.
            float length = Math.Max(28, Size.Y * Size.Y / Content.Size.Y);
            thumb.Size = new Vector2(ThumbWidth, length);
            thumb.Position = new Vector2(bounds.Right - (ThumbWidth / 2), bounds.Top - (length / 2) - ((Size.Y - length) * offset / MaxOffset));
        }
    }
}
