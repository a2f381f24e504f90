namespace Kelo.Client.Lobby;

/// <summary>
/// A banner over the lobby. A click on its picture follows it; its cross, or a click beside it, closes it. The whole panel is
/// one control, so that like any control that appears under the pointer it takes no click for a moment: one meant for the
/// lobby beneath, even as the pointer moves on, must not land on it.
/// </summary>
public sealed class BannerPannelScript : Node
{
    private const double FadeSeconds = 0.2;

    private static readonly Vector2 Room = new(960, 540);

    private bool isShowing = true;

    /// <param name="size">The banner's size on screen; a picture with more pixels than that is drawn sharper, not larger.</param>
    public BannerPannelScript(Picture picture, Vector2 size, Action onClick)
    {
        var panel = Add(new HitArea(Stage.Size, "Banner") { new Box(Stage.Width, Stage.Height, Theme.Scrim) });
        var fit = Room / size;
        var frame = panel.Add(new Node { Size = size * Math.Min(fit.X, fit.Y) });
        frame.Add(new Image(picture, frame.Size.X, frame.Size.Y));
        frame.Add(Buttons.Close(CloseBanner), Anchor.TopRight, -14);

        var pressedAt = Vector2.Zero;
        panel.Pressed += point => pressedAt = point;
        panel.Clicked += () =>
        {
            bool isOnPicture = frame.WorldBounds.Contains(pressedAt);
            if (isShowing)
            {
                CloseBanner();
                if (isOnPicture)
                {
                    onClick();
                }
            }
        };
        Run(Tween.Pop(frame, from: 0.8f));
    }

    private void CloseBanner()
    {
        isShowing = false;
        Run(Tween.Fade(this, 0, FadeSeconds));
        DestroyAfter(FadeSeconds);
    }
}
