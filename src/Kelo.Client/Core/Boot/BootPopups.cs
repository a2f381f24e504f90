namespace Kelo.Client.Core;

/// <summary>The notices whose OK starts the client again from its boot.</summary>
public static class BootPopups
{
    /// <param name="mark">Added to the message, to tell support which step failed.</param>
    public static void ShowInternetError(string mark = "") =>
        PopupErrorScript.ShowNotice(LanguageHelper.GetText("cannot_connect", "Can't Connect to the Internet") + mark, Reboot);

    private const string URL_RATE_Android = "market://details?id=";

    /// <param name="androidStore">The store page; when empty, the phone store's page of this app.</param>
    public static void showPopupUpdateClient(string androidStore) =>
        PopupErrorScript.ShowNotice(LanguageHelper.GetText("must_update", "you must update your game to continue playing."), () =>
        {
            string storeUrl = androidStore is "" ? URL_RATE_Android + ClientSettings.Current.AppIdentifier : androidStore;
            if (IDevice.Current.OpenStorePage(storeUrl))
            {
                Reboot();
                return;
            }

            // An OK that opened nothing would only bring the same notice back.
            string cannotOpen = LanguageHelper.Format("cannot_open_store", "This device cannot open the store page {0}. Install the new version of the game to go on playing.", storeUrl);
            PopupErrorScript.ShowNotice(cannotOpen, Reboot);
        });

    public static void Reboot() => SceneLoader.LoadScene(Scenes.Awake);
}
