namespace Kelo.Client.Core;

/// <summary>
/// The notice with one button, which Enter presses too, and Escape while the button does no more than close. Notices come one
/// at a time: one that comes while another is open waits behind it, and one that is open or waiting already is not shown twice.
/// </summary>
public sealed class PopupErrorScript : Popup
{
    /// <summary>How many notices may wait behind the open one; a server may send any number.</summary>
    public const int MaxWaiting = 8;

    private readonly List<Action> popupCallback = [];
    private readonly (string Title, string Message) words;
    private readonly Button ok;

    private PopupErrorScript(string title, string message, bool waits)
        : base(title, message, waits)
    {
        words = (title, message);
        ok = ButtonRow.Add(Buttons.Gold(LanguageHelper.GetText("ok", "OK"), OnButtonOKClicked));
        (ok.Shortcut, ok.SecondShortcut) = (Key.Enter, Key.Escape);
    }

    /// <summary>Opens a notice, or queues it behind the open one. The same notice again only adds its callback to the first.</summary>
    /// <returns>The notice that shows the message, or the last in the queue when the queue is full.</returns>
    public static PopupErrorScript Show(string title, string message, Action? onOk = null)
    {
        var line = Game.Current.Scene.Overlay.Children.OfType<PopupErrorScript>().Where(notice => !notice.IsDestroyed).ToList();
        var popup = line.Find(notice => notice.words == (title, message))
            ?? (line.Count > MaxWaiting ? line[^1] : new PopupErrorScript(title, message, waits: line.Count > 0));
        popup.SetOnCallback(onOk);
        return popup;
    }

    public static PopupErrorScript ShowNotice(string message, Action? onOk = null) => Show(NoticeTitle, message, onOk);

    /// <summary>Tells the player why the server refused.</summary>
    public static PopupErrorScript ShowError(ExtensionResponse response, Action? onOk = null) =>
        ShowNotice(LanguageHelper.GetErrText(response.ErrorCode, response.ErrorMessage), onOk);

    /// <summary>Tells how a request ended, in the server's words; ours only for a success that it sent none for.</summary>
    /// <param name="ownWords">Words of success, so a refusal never falls back on them.</param>
    public static PopupErrorScript ShowOutcome(ExtensionResponse response, string ownWords) => response.ErrorCode == 0
        ? ShowNotice(LanguageHelper.GetErrText(0, response.ErrorMessage is "" ? ownWords : response.ErrorMessage))
        : ShowError(response);

    private void SetOnCallback(Action? callback)
    {
        if (callback is not null)
        {
            popupCallback.Add(callback);
            ok.SecondShortcut = Key.None; // Escape would skip where the callback leads
        }
    }

    private void OnButtonOKClicked()
    {
        Destroy();
        popupCallback.ForEach(callback => callback());
        if (Game.Scene.Overlay.Children.OfType<PopupErrorScript>().FirstOrDefault(notice => !notice.IsDestroyed && !notice.Active) is { } next)
        {
            next.Present();
        }
    }
}
