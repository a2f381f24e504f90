using System.Globalization;

namespace Kelo.Client.Core;

/// <summary>The one lookup of the texts that a player reads. A key is a literal or a constant, so that a test can find them all.</summary>
public static partial class LanguageHelper
{
    public static string GetText(string key, string defaultText)
    {
        TextLanguageManager.Asked?.Invoke(key);
        return TextLanguageManager.IsInitialized ? TextLanguageManager.MapText!.GetValueOrDefault(key, defaultText) : defaultText;
    }

    public static string GetErrText(int errorCode, string defaultText) => GetText($"error_{errorCode}", defaultText);

    /// <summary>Fills in a text's placeholders. A downloaded text that is malformed gives way to the default.</summary>
    public static string Format(string key, string defaultText, params object[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, GetText(key, defaultText), args);
        }
        catch (FormatException)
        {
            return string.Format(CultureInfo.InvariantCulture, defaultText, args);
        }
    }
}
