/*
 * Turns the router's pointer calls into events: Pressed, then Dragged on moves, then Released, and
 * Clicked last, if the pointer lifts over the same enabled control.
 */
namespace Kelo.Engine.Input;

/// <summary>An invisible control that reports what the pointer does. Without handlers it only blocks.</summary>
public sealed class HitArea : Control
{
    public HitArea(Vector2 size, string name = "")
        : base(name) => Size = size;

    public event Action<Vector2>? Pressed;

    public event Action<Vector2>? Dragged;

    public event Action? Released;

    public event Action? Clicked;

    public override bool IsInteractive => Enabled && (Pressed is not null || Clicked is not null);

    /// <summary>
    /// With a Dragged handler, a surrounding ScrollList cannot take over the press once the pointer
    /// has moved more than 10 units.
    /// </summary>
    protected internal override bool KeepsDrag => Dragged is not null;

    protected internal override void OnPress(Vector2 point) => Pressed?.Invoke(point);

    protected internal override void OnDrag(Vector2 point) => Dragged?.Invoke(point);

    protected internal override void OnRelease() => Released?.Invoke();

    protected internal override void OnClick() => Clicked?.Invoke();
}
