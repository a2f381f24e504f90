namespace Kelo.Client.Core;

/// <summary>The settings of the configuration file and the passport service.</summary>
public static class LoginConfig
{
    public const string configUserFileName = "rs.json";
    public const int PORT = 9933;
    public const string ZONE = "Zorvik";

    public static string CONFIG_URL => ClientSettings.Current.ConfigBase + "/configbvwbd/";

    public static int CONFIG_FILLER_LENGTH => ClientSettings.Current.ConfigFillerLength;

    public static string APP_ID => ClientSettings.Current.AppId;

    public static string PRIVATE_KEY_PLAYNOW => ClientSettings.Current.PlayNowSalt;

    public static string PRIVATE_KEY_SIG => ClientSettings.Current.SignatureSalt;

    public static string PRIVATE_KEY_GEN => ClientSettings.Current.DeviceKeySalt;

    public static string GetUserConfigJsonUrl() => $"{CONFIG_URL}{ClientSettings.Current.AppVersion}/{configUserFileName}";
}
