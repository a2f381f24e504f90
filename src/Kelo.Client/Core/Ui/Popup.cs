namespace Kelo.Client.Core;

/// <summary>A modal box over the present scene, with a title, a message and a row of buttons.</summary>
public abstract class Popup : Node
{
    private const float Width = 620;
    private const float TitleHeight = 84;
    private const float ButtonsHeight = 108;

    private readonly Node dialog;
    private TextField? interrupted;

    /// <param name="waits">Leaves it hidden until <see cref="Present"/>, behind the popup that is open.</param>
    protected Popup(string title, string message, bool waits = false)
        : base("Popup")
    {
        var text = new Label(message, Theme.Body.Sized(22), Width - 80) { Wraps = true, MaxHeight = 360 };

        // Heights come in steps, since each one is a picture of its own.
        float height = TitleHeight + ButtonsHeight + Math.Max(100, MathF.Ceiling(text.Size.Y / 20) * 20);
        Add(Controls.Scrim());
        dialog = Add(Controls.Dialog(Width, height, title.Length > 0 ? title : NoticeTitle));
        dialog.Order = 2; // leaves room for a rain of chips between it and the scrim
        dialog.Add(text, 0, (ButtonsHeight - TitleHeight) / 2);
        ButtonRow = dialog.Add(new Row(Theme.Gap), Anchor.Bottom, 28);
        Game.Scene.Overlay.Add(this);
        if (waits)
        {
            Active = false;
        }
        else
        {
            Present();
        }
    }

    protected static string NoticeTitle => LanguageHelper.GetText(LanguageHelper.NOTICE, "Notice");

    protected Row ButtonRow { get; }

    protected void Present()
    {
        Active = true;
        (interrupted, Game.Input.Focus) = (Game.Input.Focus, null); // or a field below would take the popup's Enter
        Run(Tween.Pop(dialog, 0.18, from: 0.85f));
    }

    protected override void OnDestroy()
    {
        if (interrupted is { IsLive: true } && Game.Input.IsReachable(interrupted))
        {
            Game.Input.Focus ??= interrupted;
        }
    }
}
