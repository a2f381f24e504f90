namespace Kelo.Client.Core;

/// <summary>The notices whose OK starts the client again from its boot.</summary>
public static class BootPopups
{
    /// <param name="mark">Added to the message, to tell support which step failed.</param>
    public static void ShowInternetError(string mark = "") =>
        PopupErrorScript.ShowNotice(LanguageHelper.GetText("cannot_connect", "Can't Connect to the Internet") + mark, Reboot);

    public static void showPopupUpdateClient(string storeUrl) =>
        PopupErrorScript.ShowNotice(LanguageHelper.GetText("must_update", "you must update your game to continue playing."), () =>
        {
            IDevice.Current.OpenStorePage(storeUrl);
            Reboot();
        });

    public static void Reboot() => SceneLoader.LoadScene(Scenes.Awake);
}
