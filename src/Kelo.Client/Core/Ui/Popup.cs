namespace Kelo.Client.Core;

/// <summary>A modal box over the present scene, with a title, a message and a row of buttons. The newest is in front.</summary>
public abstract class Popup : Node
{
    /// <summary>How many popups are drawn at once; the older ones behind them come back as those in front close.</summary>
    public const int MaxShown = 32;

    private const float Width = 620;
    private const float TitleHeight = 84;
    private const float ButtonsHeight = 108;

    private readonly Node dialog;
    private readonly Node scrim;
    private TextField? interrupted;

    protected Popup(string title, string message)
        : base("Popup")
    {
        var text = new Label(message, Theme.Body.Sized(22), Width - 80) { Wraps = true, MaxHeight = 360 };

        // Heights come in steps, since each one is a picture of its own.
        float height = TitleHeight + ButtonsHeight + Math.Max(100, MathF.Ceiling(text.Size.Y / 20) * 20);
        scrim = Add(Controls.Scrim());
        dialog = Add(Controls.Dialog(Width, height, title.Length > 0 ? title : NoticeTitle));
        dialog.Order = 2; // leaves room for a rain of chips between it and the scrim
        dialog.Add(text, 0, (ButtonsHeight - TitleHeight) / 2);
        ButtonRow = dialog.Add(new Row(Theme.Gap), Anchor.Bottom, 28);
        Game.Scene.Overlay.Add(this);
        (interrupted, Game.Input.Focus) = (Game.Input.Focus, null); // or a field below would take the popup's Enter
        Run(Tween.Pop(dialog, 0.18, from: 0.85f));
        Restack(Game.Scene.Overlay);
    }

    protected static string NoticeTitle => LanguageHelper.GetText(LanguageHelper.NOTICE, "Notice");

    protected Row ButtonRow { get; }

    protected override void OnDestroy()
    {
        Restack(Game.Scene.Overlay);
        if (interrupted is { IsLive: true } && Game.Input.IsReachable(interrupted))
        {
            Game.Input.Focus ??= interrupted;
        }
    }

    // Only the front popup dims the scene, so that a pile of them does not turn it black; the others' scrims still take clicks,
    // so the popup behind one that closes needs its scrim back only by the next drawing.
    private static void Restack(Node overlay)
    {
        var open = overlay.Children.OfType<Popup>().Where(popup => !popup.IsDestroyed).ToList();
        for (int i = 0; i < open.Count; i++)
        {
            open[i].Active = i >= open.Count - MaxShown;
            open[i].scrim.Alpha = i == open.Count - 1 ? 1 : 0;
        }
    }
}
