/*
 * Answers the web calls that a client makes around its start. The constructor offers each path
 * through RemoteConfig and files the resulting address in Urls under the client's own key for it.
 * The handlers then build their replies from the settable properties, the language bundles and the
 * world's clock. Calls for a device key or a log line have their signature checked before anything
 * else.
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Kelo.PracticeServer.Web;

namespace Kelo.PracticeServer.Services;

/// <summary>The small services that a starting client calls: client configuration, location, device key, status and analytics.</summary>
public sealed class BootServices
{
    /// <summary>
    /// The query shared by both log addresses, with the client's placeholders in brackets; Note
    /// reads package, version, time and sig back by these parameter names.
    /// </summary>
    private const string Report = "?version=[game_version]&package=[package_name]&time=[updatetime]&sig=[sig]&device=[device]&ad=[advertising_id]";

    private readonly PracticeWorld world;

    internal BootServices(PracticeWorld world)
    {
        this.world = world;
        var config = world.Config;
        config.Urls["CONFIG_URL_CLIENT"] = config.Offer("/client-config?version=[version]", ClientConfig);
        config.Urls["URL_GET_LOCATION_BY_IP"] = config.Offer("/location?ip=[externalIP]", _ => WebReply.Text(Country));
        config.Urls["PASSPORT_KEY_GEN"] = config.Offer("/device-key?sig=[sig]&timestamp=[timestamp]", DeviceKey);
        config.Urls["URL_SERVER_INFO_STATUS"] = config.Offer("/status", Status);
        // Mapped without an entry in Urls, because clients reach it through the androidStore link
        // in ClientConfig.
        world.Web.Map("/download", _ => WebReply.Html("<h1>Kelo Tib Zal</h1><p>The practice server has no newer version to offer.</p>"));
        config.Urls["URL_Log_OpenApp"] = config.Offer($"/log/open{Report}", call => Note(call, "a client has started"));
        config.Urls["URL_Log_Login"] = config.Offer($"/log/login{Report}&user=[userId]", call => Note(call, "a player has logged in"));
    }

    /// <summary>What the location service answers. Loopback lies in no country, so a new client starts in English.</summary>
    public string Country { get; set; } = "ZZ";

    /// <summary>When set, clients of any other version must update.</summary>
    public string? RequiredVersion { get; set; }

    /// <summary>
    /// Left unset it lies far in the past, which Status reports as no maintenance.
    /// </summary>
    public DateTimeOffset MaintenanceUntil { get; set; }

    private static WebReply DeviceKey(WebCall call)
    {
        SharedSettings.CheckSignature(call["sig"], call["timestamp"] + SharedSettings.DeviceKeySalt);
        return WebReply.Json(new JsonObject { ["errCode"] = 0, ["generatedId"] = RandomNumberGenerator.GetHexString(32, lowercase: true) });
    }

    /// <summary>
    /// With no RequiredVersion the client is told the current AppVersion and is not forced to
    /// update.
    /// </summary>
    private WebReply ClientConfig(WebCall call) => WebReply.Json(new JsonObject
    {
        ["versionAssets"] = world.Languages.BundleVersion,
        ["isForceUpdate"] = RequiredVersion is not null,
        ["versionClientNew"] = RequiredVersion ?? SharedSettings.AppVersion,
        ["androidStore"] = $"{call.Origin}/download",
        ["listLang"] = world.Languages.DescribeBundles(),
    });

    private WebReply Status(WebCall call)
    {
        // Rounded up, so that 0.2 seconds left still count as 1 and maintenance stays active until
        // the moment has passed; a past moment gives 0.
        double left = Math.Max(0, Math.Ceiling((MaintenanceUntil - world.Clock.GetUtcNow()).TotalSeconds));
        return WebReply.Json(new JsonObject { ["maintance"] = new JsonObject { ["active"] = left > 0, ["countdown"] = left } });
    }

    private WebReply Note(WebCall call, string line)
    {
        // The signed text joins package, version and time in this order, which is not the order of
        // the query.
        SharedSettings.CheckSignature(call["sig"], call["package"] + call["version"] + call["time"] + SharedSettings.AnalyticsKey);
        world.Log(line);
        return WebReply.Text("ok");
    }
}
