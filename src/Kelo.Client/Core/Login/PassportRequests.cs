/*
 * Builds the passport service's addresses as plain strings and sends nothing itself. Each method
 * signs its values with an MD5 hash over their concatenation and a private key, then passes them
 * to Address, which escapes them into a query. The order of concatenation differs from request to
 * request and is part of the signature, so changing it changes the hash.
 */
using System.Globalization;
using static Kelo.Client.Core.EncodeUtils;
using static Kelo.Client.Core.LoginConfig;

namespace Kelo.Client.Core;

/// <summary>The signed addresses of the passport service. They carry secrets: never log one.</summary>
public static class PassportRequests
{
    private static GameConfigEntity Config => LogServerManager.Instance.gameConfig;

    /// <summary>
    /// The raw values are joined without separators; escaping happens only later, in Address, so
    /// the hash covers the unescaped text.
    /// </summary>
    public static string DeviceSignature(string deviceId, string firstRun) => MD5Hash(deviceId + firstRun + PRIVATE_KEY_PLAYNOW);

    public static string TotalSignature(string deviceId, string email, string password, string firstRun) =>
        MD5Hash(deviceId + email + password + firstRun + DeviceSignature(deviceId, firstRun) + PRIVATE_KEY_SIG);

    /// <summary>
    /// An empty generated id leaves playnow_id out altogether instead of sending it empty.
    /// </summary>
    public static string PlayNow(string deviceId, string firstRun, string generatedId) =>
        Address(Config.GetPlayNowUrl(), ("device_id", deviceId), ("timecurrent", firstRun), ("appid", APP_ID), ("sig", DeviceSignature(deviceId, firstRun)))
        + (generatedId == "" ? "" : $"&playnow_id={EscapeQueryValue(generatedId)}");

    public static string Facebook(string token) =>
        Address(Config.GetLoginFacebookUrl(), ("token", token), ("appid", APP_ID), ("sig", MD5Hash(PRIVATE_KEY_SIG + APP_ID + token)));

    public static string EmailLogin(string email, string password, long now)
    {
        // The hash and the time are made once, because the signature and the query must carry the
        // very same text; the invariant culture keeps the number's format independent of the
        // device's language.
        var (hash, time) = (MD5Hash(password), now.ToString(CultureInfo.InvariantCulture));
        string signature = MD5Hash(APP_ID + email + hash + time + PRIVATE_KEY_SIG);
        return Address(Config.GetLoginSDKUrl(), ("appid", APP_ID), ("email", email), ("pass", hash), ("total_sig", signature), ("timecurrent", time));
    }

    public static string Register(string email, string password, string deviceId, string firstRun) => Address(
        Config.GetRegisterUrl(),
        ("email", email),
        ("password", password),
        ("device_id", deviceId),
        ("sig", DeviceSignature(deviceId, firstRun)),
        ("time_first_login", firstRun),
        ("total_sig", TotalSignature(deviceId, email, password, firstRun)));

    public static string Logout(string session, long now)
    {
        string time = now.ToString(CultureInfo.InvariantCulture);
        return Address(Config.GetLogoutUrl(), ("session", session), ("timecurrent", time), ("sig", MD5Hash(session + time + PRIVATE_KEY_SIG)));
    }

    /// <summary>
    /// Path "p" with a=1 and b=2 gives "p?a=1&amp;b=2". Only values are escaped, so keys must be
    /// plain names, and the path must not bring a query of its own.
    /// </summary>
    private static string Address(string path, params (string Key, string Value)[] query) =>
        $"{path}?{string.Join('&', query.Select(pair => $"{pair.Key}={EscapeQueryValue(pair.Value)}"))}";
}
