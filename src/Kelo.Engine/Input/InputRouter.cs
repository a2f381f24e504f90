using Kelo.Engine.Widgets;

namespace Kelo.Engine.Input;

/// <summary>Takes the window's input, in stage space, to the controls. A finger is a pointer that leaves when it lifts.</summary>
public sealed class InputRouter
{
    private const float ScrollThreshold = 10;

    /// <summary>
    /// How long a control that appeared under a resting pointer ignores presses: a click meant for what stood there
    /// before (a step that has just ended, the button that changed the scene) must not land on what replaced it.
    /// </summary>
    private const double SettleSeconds = 0.4;

    /// <summary>
    /// Presses closer together than this are one burst. A player who goes on clicking while a step loads means the step,
    /// not what appears under the pointer meanwhile, so a burst that began before a control settled never reaches it.
    /// </summary>
    private const double BurstGapSeconds = 1;

    private readonly Game game;
    private Vector2 pressedAt;
    private (Control? Control, double At) arrival;
    private double lastPressAt = double.NegativeInfinity;
    private double burstStartedAt = double.NegativeInfinity;

    internal InputRouter(Game game) => this.game = game;

    /// <summary>Raised for every button or toggle that is used, ahead of its own handlers.</summary>
    public event Action<Control>? Activated;

    /// <summary>Where the pointer is; null while it is outside the window.</summary>
    public Vector2? Pointer { get; private set; }

    public Control? Hovered { get; private set; }

    public Control? Pressed { get; private set; }

    /// <summary>The field that takes the keyboard.</summary>
    public TextField? Focus
    {
        get => field is { IsLive: true, Enabled: true } ? field : null;
        set;
    }

    /// <summary>The frontmost control at a point.</summary>
    public Control? HitTest(Vector2 point)
    {
        using var scope = game.Enter();
        game.Root.ArrangeTree();
        return new Rect(Vector2.Zero, Stage.Size).Contains(point) ? HitTest(game.Root, point) : null;
    }

    public bool IsReachable(Control control)
    {
        using var scope = game.Enter();
        game.Root.ArrangeTree(); // where the control stands may not be worked out until the next drawing
        return HitTest(control.WorldBounds.Center) == control;
    }

    /// <summary>Whether the control has only just appeared under the resting pointer, and so takes no press yet.</summary>
    public bool IsSettling(Control control) =>
        arrival.Control == control && (game.Time - arrival.At < SettleSeconds || (burstStartedAt < arrival.At + SettleSeconds && game.Time - lastPressAt < BurstGapSeconds));

    public void PointerMove(Vector2 point) => Handle(() =>
    {
        RefreshHover();
        Pointer = point;
        var hovered = Hovered;
        if ((Hovered = HitTest(point)) != hovered)
        {
            arrival = default; // a control that the pointer was brought to is meant
        }

        if (Pressed is { KeepsDrag: false } && Vector2.Distance(point, pressedAt) > ScrollThreshold && ListAround(Pressed) is { CanScroll: true } list)
        {
            EndPress();
            (Pressed = list).OnPress(point);
        }

        if (Pressed is { IsLive: true, Enabled: true })
        {
            Pressed.OnDrag(point);
        }
    });

    public void PointerDown(Vector2 point) => Handle(() =>
    {
        EndPress();
        RefreshHover();
        (Pointer, pressedAt) = (point, point);
        var hit = Hovered = HitTest(point);
        bool isHeld = hit is not null && IsSettling(hit);
        burstStartedAt = game.Time - lastPressAt < BurstGapSeconds ? burstStartedAt : game.Time;
        lastPressAt = game.Time;
        if (isHeld)
        {
            return;
        }

        Focus = hit as TextField;
        game.Broadcast(hit, static (component, node) => component.OnPressAnywhere(node));
        Pressed = hit;
        if (hit is { IsLive: true, Enabled: true })
        {
            hit.OnPress(point);
        }
    });

    public void PointerUp(Vector2 point) => Handle(() =>
    {
        Pointer = point;
        var control = Pressed;
        bool isClick = control is { Enabled: true } && HitTest(point) == control;
        EndPress();
        if (isClick)
        {
            control!.OnClick();
        }
    });

    public void PointerLeave() => (Pointer, Hovered) = (null, null);

    /// <summary>Positive notches scroll towards the top.</summary>
    public void Wheel(float notches) => Handle(() => ListAround(Pointer is { } point ? HitTest(point) : null)?.OnWheel(notches));

    public void KeyDown(Key key, bool shift = false) => Handle(() =>
    {
        if (key == Key.Tab)
        {
            MoveFocus(shift ? -1 : 1);
        }
        else if (Focus?.OnKey(key, shift) != true && key != Key.None)
        {
            Reachable<Button>(button => button.Shortcut == key || button.SecondShortcut == key).LastOrDefault()?.OnClick();
        }
    });

    public void TextInput(string text) => Handle(() => Focus?.Insert(text));

    /// <summary>The text that an input method is still composing.</summary>
    public void TextEditing(string composition) => Handle(() => Focus?.Compose(composition));

    /// <summary>Follows what lies under the pointer while the screen changes and the pointer rests.</summary>
    internal void RefreshHover()
    {
        var hit = Pointer is { } point ? HitTest(point) : null;
        if (hit != Hovered && hit is not null)
        {
            arrival = (hit, game.Time);
        }

        Hovered = hit;
    }

    internal void RaiseActivated(Control control) => Activated?.Invoke(control);

    private static Control? HitTest(Node node, Vector2 parentPoint)
    {
        if (!node.IsLive || !Matrix3x2.Invert(node.LocalMatrix, out var toLocal))
        {
            return null;
        }

        var point = Vector2.Transform(parentPoint, toLocal);
        if (node.Clips && !node.Bounds.Contains(point))
        {
            return null;
        }

        var children = node.SortedChildren;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (HitTest(children[i], point) is { } hit)
            {
                return hit;
            }
        }

        return node is Control control && node.Bounds.Contains(point) ? control : null;
    }

    private static ScrollList? ListAround(Node? node) => node is null or ScrollList ? (ScrollList?)node : ListAround(node.Parent);

    private List<T> Reachable<T>(Func<T, bool> wanted)
        where T : Control =>
        [.. game.Root.Descendants().OfType<T>().Where(control => control is { IsLive: true, Enabled: true } && wanted(control)).ToList().Where(IsReachable)];

    private void MoveFocus(int step)
    {
        var fields = Reachable<TextField>(_ => true);
        if (fields.Count > 0)
        {
            int index = Focus is null ? -1 : fields.IndexOf(Focus);
            fields[index < 0 ? 0 : (index + step + fields.Count) % fields.Count].Focus();
        }
    }

    private void EndPress()
    {
        var control = Pressed;
        Pressed = null;
        if (control is { IsDestroyed: false })
        {
            control.OnRelease();
        }
    }

    private void Handle(Action handler)
    {
        using var scope = game.Enter();
        game.Guard(handler, static run => run());
    }
}
