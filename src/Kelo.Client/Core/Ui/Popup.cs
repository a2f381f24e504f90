namespace Kelo.Client.Core;

/// <summary>A modal box over the present scene, with a title, a message and a row of buttons.</summary>
public abstract class Popup : Node
{
    private const float Width = 620;
    private const float TitleHeight = 84;
    private const float ButtonsHeight = 108;

    private readonly TextField? interrupted;

    protected Popup(string title, string message)
        : base("Popup")
    {
        var text = new Label(message, Theme.Body.Sized(22), Width - 80) { Wraps = true, MaxHeight = 360 };

        // Heights come in steps, since each one is a picture of its own.
        float height = TitleHeight + ButtonsHeight + Math.Max(100, MathF.Ceiling(text.Size.Y / 20) * 20);
        Add(Controls.Scrim());
        var dialog = Add(Controls.Dialog(Width, height, title.Length > 0 ? title : NoticeTitle));
        dialog.Order = 2; // leaves room for a rain of chips between it and the scrim
        dialog.Add(text, 0, (ButtonsHeight - TitleHeight) / 2);
        ButtonRow = dialog.Add(new Row(Theme.Gap), Anchor.Bottom, 28);
        (interrupted, Game.Input.Focus) = (Game.Input.Focus, null); // or a field below would take the popup's Enter
        Game.Scene.Overlay.Add(this);
        Run(Tween.Pop(dialog, 0.18, from: 0.85f));
    }

    protected static string NoticeTitle => LanguageHelper.GetText(LanguageHelper.NOTICE, "Notice");

    protected Row ButtonRow { get; }

    protected override void OnDestroy()
    {
        if (interrupted is { IsLive: true } && Game.Input.IsReachable(interrupted))
        {
            Game.Input.Focus ??= interrupted;
        }
    }
}
