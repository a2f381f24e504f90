namespace Kelo.Client.Lobby;

/// <summary>A banner over the lobby. Its cross, or a click beside it, closes it.</summary>
public sealed class BannerPannelScript : Node
{
    private const double FadeSeconds = 0.2;

    private static readonly Vector2 Room = new(960, 540);

    private bool isShowing = true;

    /// <param name="size">The banner's size on screen; a picture with more pixels than that is drawn sharper, not larger.</param>
    public BannerPannelScript(Picture picture, Vector2 size, Action onClick)
    {
        Add(Controls.Scrim()).Clicked += CloseBanner;
        var fit = Room / size;
        var frame = Add(new Node { Size = size * Math.Min(fit.X, fit.Y) });
        frame.Add(new Button("Banner", frame.Size, () =>
        {
            if (isShowing)
            {
                CloseBanner();
                onClick();
            }
        })).Face = picture;
        frame.Add(Buttons.Close(CloseBanner), Anchor.TopRight, -14);
        Run(Tween.Pop(frame, from: 0.8f));
    }

    private void CloseBanner()
    {
        isShowing = false;
        Run(Tween.Fade(this, 0, FadeSeconds));
        DestroyAfter(FadeSeconds);
    }
}
