/*
 * Checks a stored flag and the operator's URL template when the lobby starts, fills the template
 * in and runs a chain of waits. The chain asks for the list, picks one banner, gets its picture
 * from disk or from the network and then waits until the lobby is uncovered. The flag is cleared
 * only at the end of the chain, so an earlier exit leaves it at 1 for the next start. A click on
 * the banner is routed by its action.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Kelo.Client.Account;

namespace Kelo.Client.Lobby;

/// <summary>
/// Fetches the operator's banner, shows it once per login and follows its link. Until one has been shown, the next lobby asks
/// again; the server hears of the one shown, so that it stops offering it.
/// </summary>
public sealed class LobbyBanner(RoomClient client, Func<bool> isUncovered) : Component
{
    protected override void OnStart()
    {
        // The flag must be 1 and the template non-empty. A missing config or template ends here
        // without a request.
        if (IPreferences.Current.GetInt(ConstantData.KEY_NEED_RQ_BN) == 1 && LobbyManager.Instance.UserConfig?.popUpInGame is { Length: > 0 } template)
        {
            var session = ServerConnection.Instance;
            Run(StartRequestBanner(FillIn(template, ("%chip%", session.GetMoney()), ("%vip%", session.GetUserVip()))));
        }
    }

    private static string FillIn(string template, params (string Placeholder, object Value)[] extras)
    {
        // Replacements run one after another on the same string, the shared ones before the
        // extras. Each value is escaped, so a % in it becomes %25 and cannot be taken for a later
        // placeholder. Without a profile, %uid% becomes -1.
        var settings = ClientSettings.Current;
        (string Placeholder, object Value)[] values =
            [("%uid%", LobbyManager.Instance.UserProfile?.userId ?? -1), ("%app%", settings.AppIdentifier), ("%version%", settings.AppVersion), .. extras];
        return values.Aggregate(template, (url, value) => url.Replace(value.Placeholder, Uri.EscapeDataString(Convert.ToString(value.Value, CultureInfo.InvariantCulture)!)));
    }

    private static void OpenLink(string url) => WebAddress.Open(FillIn(url));

    /// <summary>
    /// Fills in %sid% besides the shared placeholders, which OpenLink does not.
    /// </summary>
    private static void OpenILink(string url) =>
        PanelViewScript.Instance.ShowLobbyView(FillIn(url, ("%sid%", ISecretStore.Current.Get(ConstantData.KEY_LOGIN_SESSION))));

    private static void OnClickBannerEventListener(BNEntity banner)
    {
        switch (banner.action)
        {
            case "payment":
                LobbyRoutes.OpenBomMau();
                break;
            case "link":
                OpenLink(banner.uLink);
                break;
            // An empty link matches no case, so the click does nothing.
            case "ilink" when banner.uLink.Length > 0:
                OpenILink(banner.uLink);
                break;
        }
    }

    private IEnumerable<Wait> StartRequestBanner(string url)
    {
        var call = HttpCall.Get(url, IPreferences.Current.GetString(ConstantData.KEY_LANGUAGE));
        yield return call.Done;
        if (!call.Succeeded || Json.Parse(call.Text) is not JsonArray list)
        {
            yield break;
        }

        var banners = LobbyManager.Instance.ListBannerConfig = [.. list.Select(BNEntity.Create)];
        // Takes the first candidate alone: with isShow values of 0, 1, 1 the second is chosen, and
        // if it has no local path, the third is not tried.
        if (banners.FirstOrDefault(candidate => candidate.isShow == 1) is { } banner && banner.PathLocal() is { } path)
        {
            yield return Wait.For(ShowBanner(banner, path));
        }
    }

    private IEnumerable<Wait> ShowBanner(BNEntity banner, string path)
    {
        var picture = DataFolder.TryRead(path) is { } cached ? Picture.Decode(cached) : null;
        if (picture is null)
        {
            // A downloaded picture counts only once it is written to disk. If the write fails,
            // picture stays null, nothing is shown and the flag stays set.
            yield return Wait.For(HttpCall.GetPicture(banner.imgUrl, loaded => picture = DataFolder.TryWrite(path, loaded.EncodePng()) ? loaded : null));
        }

        if (picture is not null && (banner.action != "payment" || ServerConnection.Instance.GetIsMau()))
        {
            yield return Wait.Until(isUncovered);
            IPreferences.Current.SetInt(ConstantData.KEY_NEED_RQ_BN, 0);
            // Both sides must be above 0. With w 400 and h 0 the picture's own size is used.
            var size = banner is { w: > 0, h: > 0 } ? new Vector2(banner.w, banner.h) : picture.Size;
            Game.Scene.Overlay.Add(new BannerPannelScript(picture, size, () => OnClickBannerEventListener(banner)));
            client.SendToZone(ConstantData.EXT_BANNER_SHOWN, new() { ["banner"] = banner.nameLocal });
        }
    }
}
