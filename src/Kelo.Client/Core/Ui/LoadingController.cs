namespace Kelo.Client.Core;

/// <summary>The overlay that blocks a scene while it waits for the server. It gives up by itself.</summary>
public sealed class LoadingController : Component
{
    private FrameTask? processTimeout;
    private Action? loadingTimeout;

    /// <summary>The present scene's overlay.</summary>
    public static LoadingController Instance =>
        Registry.Current.GetOrCreate(static () => Game.Current.Scene.Overlay.Add(LoadingScript.Overlay("Loading")).Attach(new LoadingController()));

    public bool IsShowing => Node.Active;

    public void SetOnLoadingTimeout(Action callback) => loadingTimeout = callback;

    /// <summary>Showing it again starts the wait anew.</summary>
    public void ShowLoading(bool isShown)
    {
        processTimeout?.Stop();
        Node.Active = isShown;
        if (isShown)
        {
            Game.Input.Focus = null;
            Node.BringToFront();
            processTimeout = Run(TimeOut());
        }
    }

    protected override void OnCreate() => Node.Active = false;

    private IEnumerable<Wait> TimeOut()
    {
        // Most answers come at once, and the screen should not blink for those.
        Node.Alpha = 0;
        double deadline = Game.RealTime + ConstantData.TIMEOUT;
        yield return Wait.Seconds(0.15);
        yield return Wait.For(Tween.Fade(Node, 1, 0.2));
        yield return Wait.RealSeconds(deadline - Game.RealTime);
        Node.Active = false;
        loadingTimeout?.Invoke();
    }
}
