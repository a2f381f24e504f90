namespace Kelo.Client.Core;

/// <summary>The notice with one button, which Enter presses too, and Escape while the button does no more than close.</summary>
public sealed class PopupErrorScript : Popup
{
    private readonly Action? popupCallback;

    private PopupErrorScript(string title, string message, Action? onOk)
        : base(title, message)
    {
        popupCallback = onOk;
        var ok = ButtonRow.Add(Buttons.Gold(LanguageHelper.GetText("ok", "OK"), OnButtonOKClicked));
        (ok.Shortcut, ok.SecondShortcut) = (Key.Enter, onOk is null ? Key.Escape : Key.None);
    }

    public static PopupErrorScript Show(string title, string message, Action? onOk = null) => new(title, message, onOk);

    public static PopupErrorScript ShowNotice(string message, Action? onOk = null) => Show(NoticeTitle, message, onOk);

    /// <summary>Tells the player why the server refused.</summary>
    public static PopupErrorScript ShowError(ExtensionResponse response, Action? onOk = null) =>
        ShowNotice(LanguageHelper.GetErrText(response.ErrorCode, response.ErrorMessage), onOk);

    /// <summary>Tells how a request ended, in the server's words; ours only for a success that it sent none for.</summary>
    /// <param name="ownWords">Words of success, so a refusal never falls back on them.</param>
    public static PopupErrorScript ShowOutcome(ExtensionResponse response, string ownWords) => response.ErrorCode == 0
        ? ShowNotice(LanguageHelper.GetErrText(0, response.ErrorMessage is "" ? ownWords : response.ErrorMessage))
        : ShowError(response);

    private void OnButtonOKClicked()
    {
        Destroy();
        popupCallback?.Invoke();
    }
}
