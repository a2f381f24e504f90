namespace Kelo.Client.Core;

/// <summary>Slides its node between a hidden and a shown place. The node is inactive while it is out of sight.</summary>
public class BasePanelTransition : Component
{
    private const double ToggleLock = 0.5;

    private FrameTask? animationMovePanel;
    private Action<bool>? panelShowingcallback;
    private Node? scrim;
    private double lockedUntil;

    /// <summary>True from the start of a slide in to the start of a slide out.</summary>
    public bool IsShowing { get; private set; }

    public Vector2 OriginalPos { get; init; } = new(0, 750);

    public Vector2 DesPos { get; init; }

    protected virtual float Speed => 1.5f;

    /// <summary>Puts a dialog into the scene's overlay, hidden, above a scrim that comes and goes with it.</summary>
    public static BasePanelTransition Modal(Node dialog)
    {
        var holder = Game.Current.Scene.Overlay.Add(new Node());
        var scrim = holder.Add(Controls.Scrim());
        scrim.Active = false;
        return holder.Add(dialog).Attach(new BasePanelTransition { scrim = scrim });
    }

    /// <summary>Replaces the one callback, which hears of each slide as it starts.</summary>
    public void SetPanelShowingCallback(Action<bool> callback) => panelShowingcallback = callback;

    /// <summary>Does nothing just after another toggle, so that a double click does not undo itself.</summary>
    public void TogglePanel()
    {
        if (Game.Time < lockedUntil)
        {
            return;
        }

        lockedUntil = Game.Time + ToggleLock;
        IsShowing = !IsShowing;
        Node.Active = true;
        scrim?.Active = IsShowing;
        if (IsShowing)
        {
            (scrim?.Parent ?? Node).BringToFront();
        }

        animationMovePanel?.Stop();
        animationMovePanel = Run(AnimationMovePanel());
        panelShowingcallback?.Invoke(IsShowing);
    }

    protected override void OnCreate() => (Node.Position, Node.Active) = (OriginalPos, false);

    private IEnumerable<Wait> AnimationMovePanel()
    {
        yield return Wait.For(MovePanelHelper.MoveToPos(Node, IsShowing ? DesPos : OriginalPos, Speed));
        Node.Active = IsShowing;
    }
}
