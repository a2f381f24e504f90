/*
 * Fills the shop page and starts payments. BomMauHandleEvent calls SetActiveChanel, which makes a
 * tab for each channel with packages or lists the store's packages directly; SetListData then
 * rebuilds the tiles. A click runs one of two coroutines: the store's fetches a transaction text
 * and passes it to GPManager, the others' probes the connection and opens a web panel. The webview
 * and canTouchAt fields keep it to one panel and space out its opening and closing.
 */
using System.Globalization;

namespace Kelo.Client.Account;

/// <summary>The shop's view: a tab for each way to pay, and the packages of the chosen one.</summary>
/// <param name="bommauChanelTab">The tab bar, with <paramref name="tabs"/> inside it.</param>
public sealed class BomMauSceneScript(Node bommauChanelTab, Node tabs, ScrollList packages) : Component
{
    private const int StoreChanel = 0;
    private const string Platform = "android";

    // A double click on a tile must not land on the page's close button, nor one on that button on a tile.
    private const double TouchGuardSeconds = 0.5;

    private readonly ToggleGroup customToggleGroupChanel = new();
    private WebPanel? webview;
    /// <summary>
    /// The real time from which the web panel may be opened or closed again.
    /// </summary>
    private double canTouchAt;

    private static LobbyManager Store => LobbyManager.Instance;

    private static ServerConnection Session => ServerConnection.Instance;

    private bool CanTouch => Game.RealTime >= canTouchAt;

    public static void ShowErrorConnectionPopup()
    {
        // Taken down first, as an indicator raised by SetListData could still be showing.
        LoadingController.Instance.ShowLoading(false);
        BootPopups.ShowInternetError();
    }

    public void SetActiveChanel()
    {
        var catalogue = Store.BomMauChanelInfos;
        bool hasStoreAlone = catalogue.Count == 1 && catalogue.ContainsKey(StoreChanel);
        // At or above the VAP level a player gets tabs, unless the store is the only channel. With
        // a store and an SMS channel there are two tabs; with the store alone its packages appear
        // without any.
        if (Session.IsCountryCodeMM() || (Session.GetUserVip() >= Session.GetVAP() && !hasStoreAlone))
        {
            foreach (var chanel in catalogue.Values.Where(chanel => chanel.BomMauItems.Count > 0))
            {
                SetChanel(chanel);
            }
        }
        else if (catalogue.TryGetValue(StoreChanel, out var store))
        {
            // No tab bar stands beside the list in this case, so it moves to the middle.
            packages.Position = packages.Position with { X = 0 };
            SetListData(store);
        }

        bommauChanelTab.Active = customToggleGroupChanel.Toggles.Count > 0;
        // Switching the first tab on raises the handler from SetChanel, which fills the list.
        // Without tabs this does nothing.
        customToggleGroupChanel.Toggles.FirstOrDefault()?.IsOn = true;
    }

    /// <summary>
    /// GPManager holds this view from its creation until it is disabled.
    /// </summary>
    protected override void OnCreate() => GPManager.Instance.bommauSceneScript = this;

    protected override void OnDisable() => GPManager.Instance.bommauSceneScript = null;

    /// <summary>Fills in a configured address; empty when there is none or its format is malformed.</summary>
    private static string Address(string? format, params object[] values)
    {
        try
        {
            // Only texts are escaped: "a b" becomes "a%20b". Numbers are formatted invariantly, so
            // 4.99 keeps its point in every language.
            return string.Format(CultureInfo.InvariantCulture, format ?? "", [.. values.Select(value => value is string text ? Uri.EscapeDataString(text) : value)]);
        }
        catch (FormatException)
        {
            Log.Info("a payment address in the configuration is malformed");
            return "";
        }
    }

    private static string InitBomMau(string cate, int uid, double price, double chip) => EncodeUtils.WithSession(
        Address(Store.UserConfig?.start_up, cate, uid, price, chip, ClientSettings.Current.AppVersion, Platform));

    private static IEnumerable<Wait> RequestTransactionId(string itemId, double price)
    {
        string url = Address(Store.UserConfig?.iapURL, Session.GetUserID(), Platform, ClientSettings.Current.AppVersion, price);
        // With no usable address the purchase ends here, before any request is made.
        if (url == "")
        {
            yield break;
        }

        Log.Info($"RequestTransactionId url {url}"); // logged before the session is added, which must never reach the log
        var call = HttpCall.Get(EncodeUtils.WithSession(url));
        yield return call.Done;
        if (call.Succeeded)
        {
            GPManager.Instance.PurchaseItem(itemId, call.Text);
        }
        else
        {
            ShowErrorConnectionPopup();
        }
    }

    /// <summary>The server's name for a channel, in the player's language where the texts know the channel.</summary>
    private static string CaptionOf(BomMauChanelInfo chanel) => chanel.ChanelName switch
    {
        "store" => LanguageHelper.GetText("shop_channel_store", chanel.DisplayName),
        "sms" => LanguageHelper.GetText("shop_channel_sms", chanel.DisplayName),
        "wallet" => LanguageHelper.GetText("shop_channel_wallet", chanel.DisplayName),
        _ => chanel.DisplayName,
    };

    private void SetChanel(BomMauChanelInfo chanel)
    {
        var tab = Controls.Tab(CaptionOf(chanel), 204, 64);
        // The name stays the server's display name even where the caption is translated.
        tab.Name = chanel.DisplayName;
        tabs.Add(customToggleGroupChanel.Add(tab)).Changed += isOn =>
        {
            // The handler is told of switching off as well; only the tab that comes on may fill
            // the list.
            if (isOn)
            {
                SetListData(chanel);
            }
        };
    }

    private void SetListData(BomMauChanelInfo chanel)
    {
        bool isStore = chanel.ChanelId == StoreChanel;
        packages.Content.DestroyChildren();
        // Otherwise a list scrolled down on one channel would open the next one part of the way
        // down.
        packages.Offset = 0;
        foreach (var (index, item) in chanel.BomMauItems.Index())
        {
            // The coroutine is created inside the click action, so each click starts a new
            // request.
            packages.Content.Add(BomMauItemScript.Create(item, index, isStore, () => Run(isStore
                ? RequestTransactionId(item.itemidAndroid, item.usd)
                : OnShowWebview(InitBomMau(chanel.ChanelName, Session.GetUserID(), item.amount, item.chip)))));
        }

        // Purchasing is set up when the store's packages are first listed, because it needs their
        // product IDs.
        if (isStore && !GPManager.Instance.IsInitialized())
        {
            LoadingController.Instance.ShowLoading(true);
            GPManager.Instance.InitializePurchasing([.. chanel.BomMauItems.Select(item => item.itemidAndroid)]);
        }
    }

    private IEnumerable<Wait> OnShowWebview(string url)
    {
        if (url == "")
        {
            yield break;
        }

        // Probes the configured address, or the user configuration's when that is empty, so that a
        // lost connection gives the error popup and not a web panel.
        var probe = HttpCall.Get(ClientSettings.Current.ReachabilityUrl is not "" and var configured ? configured : LoginConfig.GetUserConfigJsonUrl());
        yield return probe.Done;
        // The panel and the time are checked after the wait, so two clicks during the probe still
        // open one panel.
        if (!probe.Succeeded)
        {
            ShowErrorConnectionPopup();
        }
        else if (webview is null && CanTouch)
        {
            (webview, canTouchAt) = (WebPanel.Show(url, OnHideWebview), Game.RealTime + TouchGuardSeconds);
        }
    }

    private void OnHideWebview()
    {
        // A panel opened at 10.0 ignores closing until 10.5, and closing it starts the same pause
        // before the next opening.
        if (CanTouch)
        {
            webview?.Destroy();
            (webview, canTouchAt) = (null, Game.RealTime + TouchGuardSeconds);
        }
    }
}
