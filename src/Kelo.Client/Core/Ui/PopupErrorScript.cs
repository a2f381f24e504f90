namespace Kelo.Client.Core;

/// <summary>
/// The notice with one button, which Enter presses too, and Escape while the button does no more than close. Each notice opens
/// in front of those already open.
/// </summary>
public sealed class PopupErrorScript : Popup
{
    /// <summary>
    /// How many notices may stay open; a server may send any number. Past it the oldest whose OK only closes gives way, while
    /// one whose OK leads somewhere stays for the player to answer.
    /// </summary>
    public const int MaxOpen = MaxShown;

    private readonly List<Action> popupCallback = [];
    private readonly Button ok;

    private PopupErrorScript(string title, string message)
        : base(title, message)
    {
        ok = ButtonRow.Add(Buttons.Gold(LanguageHelper.GetText("ok", "OK"), OnButtonOKClicked));
        (ok.Shortcut, ok.SecondShortcut) = (Key.Enter, Key.Escape);
    }

    /// <summary>Opens a notice in front of the others.</summary>
    public static PopupErrorScript Show(string title, string message, Action? onOk = null)
    {
        var popup = new PopupErrorScript(title, message);
        popup.SetOnCallback(onOk);
        var open = Game.Current.Scene.Overlay.Children.OfType<PopupErrorScript>().Where(notice => !notice.IsDestroyed).ToList();
        foreach (var notice in open.Where(notice => notice != popup && notice.popupCallback.Count == 0).Take(open.Count - MaxOpen).ToList())
        {
            notice.Destroy();
        }

        return popup;
    }

    public static PopupErrorScript ShowNotice(string message, Action? onOk = null) => Show(NoticeTitle, message, onOk);

    /// <summary>Tells the player why the server refused.</summary>
    public static PopupErrorScript ShowError(ExtensionResponse response, Action? onOk = null) =>
        ShowNotice(LanguageHelper.GetErrText(response.ErrorCode, response.ErrorMessage), onOk);

    /// <summary>Tells how a request ended, in the server's words; ours only for a success that it sent none for.</summary>
    /// <param name="ownWords">Words of success, so a refusal never falls back on them.</param>
    /// <param name="title">The title, when not the usual one.</param>
    public static PopupErrorScript ShowOutcome(ExtensionResponse response, string ownWords, string? title = null) => Show(
        title ?? NoticeTitle,
        LanguageHelper.GetErrText(response.ErrorCode, response.ErrorCode == 0 && response.ErrorMessage is "" ? ownWords : response.ErrorMessage));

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
        // Chips rain over the scene for their own time, however soon the notice above them is answered.
        Children.Where(child => child.Name == ChipFall.Name).ToList().ForEach(rain => Parent?.Add(rain).Order = 0);
        Destroy();
        popupCallback.ForEach(callback => callback());
    }
}
