/*
 * Starts the push service and labels the player there with tags, which are sent as text. The one
 * shared instance is created on first use around the registered IPushService, so that service must
 * be registered before Intance is read.
 */
using System.Globalization;

namespace Kelo.Client.Core;

/// <summary>Tells the push service who the player is.</summary>
public sealed class PushController(IPushService service)
{
    public static PushController Intance => Registry.Current.GetOrCreate(static () => new PushController(Registry.Current.Require<IPushService>()));

    public void Start() => service.Start(ClientSettings.Current.PushAppId);

    public void sendAdvertisingId(string advertisingId) => service.SendTags(new Dictionary<string, string> { ["advertisingid"] = advertisingId });

    /// <summary>
    /// Numbers are written in the invariant culture, so the tags read alike on every device. An
    /// advertising id that is not known yet goes out as an empty string.
    /// </summary>
    public void sendPushTags(UserProfileEntity profile) => service.SendTags(new Dictionary<string, string>
    {
        ["userid"] = profile.userId.ToString(CultureInfo.InvariantCulture),
        ["chip"] = profile.money.ToString(CultureInfo.InvariantCulture),
        ["vip"] = profile.vip.ToString(CultureInfo.InvariantCulture),
        ["version"] = ClientSettings.Current.AppVersion,
        ["advertisingid"] = LogServerManager.Instance.AdvertisingIdGoogle ?? "",
        ["money"] = profile.amountPay.ToString(CultureInfo.InvariantCulture),
        ["username"] = profile.userName,
        ["lastPayDay"] = profile.lastPayDay,
        ["lastLoginDay"] = profile.lastLoginDay,
    });
}
