namespace Kelo.Client.Core;

/// <summary>The texts of the chosen language, as the last boot loaded them.</summary>
public sealed class TextLanguageManager
{
    private IReadOnlyDictionary<string, string>? texts;
    private IReadOnlyDictionary<string, string>? languages;
    private Action<string>? asked;

    public static IReadOnlyDictionary<string, string>? MapText { get => Store.texts; set => Store.texts = value; }

    /// <summary>The display name of every language on offer, by its code.</summary>
    public static IReadOnlyDictionary<string, string>? MapLanguageGame { get => Store.languages; set => Store.languages = value; }

    public static bool IsInitialized => MapText is not null && MapLanguageGame is not null;

    /// <summary>Told every key that is looked up, however the caller came by it, so that a test can see every key in use.</summary>
    public static Action<string>? Asked { get => Store.asked; set => Store.asked = value; }

    private static TextLanguageManager Store => Registry.Current.GetOrCreate<TextLanguageManager>();
}
