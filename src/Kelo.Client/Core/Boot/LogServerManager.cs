/*
 * Fetches the remote configuration at boot, keeps the first usable one and sends usage reports to
 * the URLs that it names. BootScene runs GetFirstConfig, which either shows a notice and stops or
 * stores its results and wakes the boot loader. The user's address in the preferences has two
 * sources, the configuration's client value and the probe started by getUserIP. Both reports go
 * through Report, which fills a URL template.
 */
using System.Globalization;

namespace Kelo.Client.Core;

/// <summary>Holds the remote configuration for the whole process, learns the external address and reports usage.</summary>
public sealed class LogServerManager : Component
{
    public const string UnassignedAddress = "UNASSIGNED_SYSTEM_ADDRESS";

    private const double ProbeSeconds = 10;

    /// <summary>
    /// Set by the first reply that names a game server; later boots then leave gameConfig alone.
    /// </summary>
    private bool isConfigured;

    public static LogServerManager Instance => Registry.Current.GetOrCreate(static () =>
        Game.Current.Persistent.Add(new Node(nameof(LogServerManager))).Attach(new LogServerManager()));

    /// <summary>All defaults until the first successful fetch, and that one's from then on.</summary>
    public GameConfigEntity gameConfig { get; set; } = new();

    /// <summary>Null until the platform has delivered it.</summary>
    public string? AdvertisingIdGoogle { get; private set; }

    private static bool KnowsAddress => IPreferences.Current.GetString(ConstantData.KEY_USER_IP) is not ("" or UnassignedAddress);

    /// <summary>Fetches the configuration, then activates the boot loader.</summary>
    public IEnumerable<Wait> GetFirstConfig(Node downloadManager)
    {
        IDevice.Current.RequestAdvertisingId(id => AdvertisingIdGoogle = id);
        var call = HttpCall.Get(LoginConfig.GetUserConfigJsonUrl());
        yield return call.Done;
        // A failed call or a body that does not unwrap gives the defaults, so the one check below
        // covers these cases as well as a reply without a game server.
        var config = new GameConfigEntity(call.Succeeded ? ConfigFile.Unwrap(call.Text) : null);
        if (config.getKeyHash() == "")
        {
            Log.Info($"no configuration: {call.Error ?? "it names no game server"}");
            BootPopups.ShowInternetError(" 2");
            yield break;
        }

        (gameConfig, isConfigured) = (isConfigured ? gameConfig : config, true);
        // Below, config is this boot's reply, while gameConfig may still be that of an earlier
        // boot.
        IPreferences.Current.SetInt(ConstantData.KEY_ENABLE_REGISTER, config.enable_registerFunction ? 1 : 0);
        if (!KnowsAddress && config.client != "")
        {
            IPreferences.Current.SetString(ConstantData.KEY_USER_IP, config.client);
        }

        // Started but not waited for, so the report does not hold up the boot.
        Run(sendLogOpenApp(config.url_list.URL_Log_OpenApp));
        downloadManager.Active = true;
    }

    public void getUserIP() => Run(ProbeAddress(address =>
    {
        // A found address replaces the stored one, but the placeholder is written only when no
        // real address is known. A failed probe therefore cannot erase one.
        if (address != UnassignedAddress || !KnowsAddress)
        {
            IPreferences.Current.SetString(ConstantData.KEY_USER_IP, address);
        }
    }));

    /// <summary>Hands over the device's external address, or the placeholder when it is not learnt in time.</summary>
    public IEnumerable<Wait> ProbeAddress(Action<string> onDone)
    {
        var search = IDevice.Current.FindExternalAddress(gameConfig.getKeyHash());
        // Each frame uses up its own length plus 0.01 of the budget: at 0.02 seconds a frame, the
        // loop gives up after 334 frames.
        for (double elapsed = 0; !search.IsCompleted && elapsed <= ProbeSeconds; elapsed += Game.FrameSeconds + 0.01)
        {
            yield return Wait.Frame;
        }

        // A search that failed or was cancelled also ends in the placeholder, since reading its
        // Result would throw.
        onDone(search.IsCompletedSuccessfully ? search.Result : UnassignedAddress);
    }

    public void onSendLogLogin(string userId) => Run(Report(gameConfig.url_list.URL_Log_Login, ("[userId]", userId)));

    private IEnumerable<Wait> sendLogOpenApp(string template)
    {
        yield return Wait.Until(() => AdvertisingIdGoogle != "");
        PushController.Intance.sendAdvertisingId(AdvertisingIdGoogle ?? "");
        yield return Wait.For(Report(template));
    }

    private IEnumerable<Wait> Report(string template, params (string Placeholder, string Value)[] more)
    {
        var settings = ClientSettings.Current;
        // Read once, because [updatetime] and [sig] must carry the same timestamp.
        string now = CommonUtils.getCurrentTimestamp().ToString(CultureInfo.InvariantCulture);
        (string Placeholder, string Value)[] values =
        [
            ("[game_version]", settings.AppVersion),
            ("[os]", settings.AppVersion),
            ("[device_id]", ""),
            ("[os_id]", AdvertisingIdGoogle ?? ""),
            ("[advertising_id]", AdvertisingIdGoogle ?? ""),
            ("[device_os]", "android"),
            ("[referrer]", ""),
            ("[device_info]", ""),
            ("[package_name]", settings.AppIdentifier),
            ("[imei]", ""),
            ("[device]", IDevice.Current.Name),
            ("[updatetime]", now),
            ("[sig]", EncodeUtils.MD5Hash(settings.AppIdentifier + settings.AppVersion + now + settings.privateKey)),
            .. more,
        ];
        // Waits for the reply without looking at it, so its outcome changes nothing in the client.
        yield return HttpCall.Get(EncodeUtils.FillTemplate(template, values)).Done;
    }
}
