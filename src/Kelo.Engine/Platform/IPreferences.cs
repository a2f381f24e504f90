namespace Kelo.Engine.Platform;

/// <summary>Strings and whole numbers that outlive the process. A key of the other type reads as absent.</summary>
public interface IPreferences
{
    static IPreferences Current => Registry.Current.Require<IPreferences>();

    bool HasKey(string key);

    string GetString(string key, string fallback = "");

    int GetInt(string key, int fallback = 0);

    void SetString(string key, string value);

    void SetInt(string key, int value);

    void DeleteKey(string key);

    void DeleteAll();
}
