namespace Kelo.Client.Core;

/// <summary>
/// The device id and the generated id: each logs a play-now account in, so they are kept with the secrets. An earlier
/// version kept them in the preferences, in clear; there they are moved on their first read.
/// </summary>
public static class LoginKeys
{
    public static string Get(string key)
    {
        var (secrets, preferences) = (ISecretStore.Current, IPreferences.Current);
        if (preferences.HasKey(key))
        {
            if (secrets.Get(key) == "")
            {
                secrets.Set(key, preferences.GetString(key));
            }

            preferences.DeleteKey(key);
        }

        return secrets.Get(key);
    }

    public static void Set(string key, string value)
    {
        ISecretStore.Current.Set(key, value);
        IPreferences.Current.DeleteKey(key);
    }
}
