namespace Kelo.Client.Account;

/// <summary>A web page in a frame over the present scene.</summary>
public sealed class WebPanel : Node
{
    private const float Width = 1080;
    private const float Height = 590;

    private WebPanel(string url, Action onClose)
        : base(nameof(WebPanel))
    {
        Add(Controls.Scrim());
        var frame = Add(Controls.Dialog(Width, Height), 0, -15);
        frame.Add(new PageView(Width - 16, Height - 16)).Load(url);
        frame.Add(Buttons.Close(onClose), Anchor.TopRight, -18);
        Run(Tween.Pop(frame, 0.18, from: 0.92f));
    }

    /// <param name="onClose">The close button's handler, which destroys the panel when it may go.</param>
    public static WebPanel Show(string url, Action onClose) => Game.Current.Scene.Overlay.Add(new WebPanel(url, onClose));
}
