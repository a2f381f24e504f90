using System.Globalization;

namespace Kelo.Client.Core;

public static class CommonUtils
{
    /// <summary>Milliseconds since 1970.</summary>
    public static long getCurrentTimestamp() => Game.Current.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>The time of the first run, which is made once and then signs requests for the life of the installation.</summary>
    public static string GetFirstTimeStamp()
    {
        var preferences = IPreferences.Current;
        if (preferences.GetString(ConstantData.KEY_TIMESTAMP).Length == 0)
        {
            preferences.SetString(ConstantData.KEY_TIMESTAMP, getCurrentTimestamp().ToString(CultureInfo.InvariantCulture));
        }

        return preferences.GetString(ConstantData.KEY_TIMESTAMP);
    }

    public static ParamObject ServerDataParam() => new() { ["identifier"] = ClientSettings.Current.AppIdentifier, ["clientVersion"] = ClientSettings.Current.AppVersion };
}
