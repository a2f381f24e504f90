/*
 * Turns the remote configuration into typed properties and derives the service URLs and the game
 * server's address from them. Each property reads the key that equals its own name, through
 * nameof, so renaming one changes the key. Without a file the same initialisers yield the
 * defaults, which serve until a fetch succeeds. LogServerManager takes an empty getKeyHash as the
 * sign that a reply is unusable.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Kelo.Client.Core;

/// <summary>The remote configuration as the boot read it. It holds for the whole process.</summary>
public sealed class GameConfigEntity(JsonNode? file = null)
{
    public string uBmCf { get; init; } = file.GetString(nameof(uBmCf));

    public int auto_level { get; init; } = file.GetInt(nameof(auto_level), 1);

    public string khash { get; init; } = file.GetString(nameof(khash));

    public string vipUrl { get; init; } = file.GetString(nameof(vipUrl));

    public string tangquaUrl { get; init; } = file.GetString(nameof(tangquaUrl));

    public int tangquaVip { get; init; } = file.GetInt(nameof(tangquaVip), 10);

    public int chatVip { get; init; } = file.GetInt(nameof(chatVip), 10);

    public int tangquaVipAllow { get; init; } = file.GetInt(nameof(tangquaVipAllow), 10);

    public GameHighlightEntity game_highlight { get; init; } = new(file.Member(nameof(game_highlight)));

    public GameAutoJREntity game_autojr { get; init; } = new(file.Member(nameof(game_autojr)));

    public URLListEntity url_list { get; init; } = new(file.Member(nameof(url_list)));

    public int port { get; init; } = file.GetInt(nameof(port), LoginConfig.PORT);

    public string zone { get; init; } = file.GetString(nameof(zone), LoginConfig.ZONE);

    public string fp_url { get; init; } = file.GetString(nameof(fp_url));

    public string gr_url { get; init; } = file.GetString(nameof(gr_url));

    public string adminFbId { get; init; } = file.GetString(nameof(adminFbId));

    public bool enable_registerFunction { get; init; } = file.GetBool(nameof(enable_registerFunction), true);

    public string client { get; init; } = file.GetString(nameof(client));

    /// <summary>
    /// The path brings its own slash, so a PASSPORT_URL that ended in one would give two in a row.
    /// </summary>
    public string GetPlayNowUrl() => url_list.PASSPORT_URL + "/login-now/";

    public string GetLoginFacebookUrl() => url_list.PASSPORT_URL + "/login-fb/";

    public string GetLoginSDKUrl() => url_list.PASSPORT_URL + "/login-sdk-v2/";

    public string GetRegisterUrl() => url_list.PASSPORT_URL + "/register/";

    public string GetLogoutUrl() => url_list.PASSPORT_URL + "/logout/";

    /// <summary>
    /// The version is filled in first, so a "[version]" inside the file name would stay as it is.
    /// </summary>
    public string getURLAssetBundleLanguage(string fileNameAsset) => WithVersion(url_list.URL_AssetBundle).Replace("[filename]", fileNameAsset);

    public string GetConfigClientJsonUrl() => WithVersion(url_list.CONFIG_URL_CLIENT);

    public string GetIAPValidateUrl() => url_list.IAP_VALIDATE_URL;

    /// <summary>The game server's address; empty when the token gives none.</summary>
    public string getKeyHash()
    {
        string[] parts = khash.Split('x');
        long[] octets = new long[4];
        for (int i = 0; i < octets.Length; i++)
        {
            // Four whole numbers are required; parts after the fourth are ignored.
            if (i >= parts.Length || !int.TryParse(parts[i], CultureInfo.InvariantCulture, out int part))
            {
                return "";
            }

            // The first part gives the last octet. If the offsets were 1, 2, 3 and 4,
            // "11x22x33x44" would give 40.30.20.10. Subtracting as long keeps an extreme part from
            // wrapping round into the valid range.
            octets[^(i + 1)] = (long)part - ClientSettings.Current.KEY_HASH_OFFSETS[i];
        }

        // One octet out of range voids the whole address.
        return octets.All(octet => octet is >= 0 and <= 255) ? string.Join('.', octets) : "";
    }

    private static string WithVersion(string template) => template.Replace("[version]", ClientSettings.Current.AppVersion);
}
