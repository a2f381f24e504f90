using System.Text.Json.Nodes;

namespace Kelo.PracticeServer;

/// <summary>The texts that the server hands out, gathered from the files in Texts/.</summary>
public static class TextCatalog
{
    /// <summary>Key, then language code.</summary>
    public static IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> All { get; } = Load();

    public static string? English(string key) => All.GetValueOrDefault(key)?["en"];

    /// <summary>The English and the Myanmar text in one line, for a message to a player whose language the server does not know.</summary>
    public static string Both(string key) => $"{In("en", key)} · {In("my", key)}";

    /// <summary>The text in that language, or else in English.</summary>
    public static string? In(string language, string key) => All.GetValueOrDefault(key) is { } texts ? texts.GetValueOrDefault(language, texts["en"]) : null;

    private static Dictionary<string, IReadOnlyDictionary<string, string>> Load()
    {
        var assembly = typeof(TextCatalog).Assembly;
        Dictionary<string, IReadOnlyDictionary<string, string>> texts = [];
        foreach (string name in assembly.GetManifestResourceNames().Where(name => name.StartsWith("Texts/", StringComparison.Ordinal)).Order())
        {
            using var file = assembly.GetManifestResourceStream(name)!;
            foreach (var (key, languages) in JsonNode.Parse(file)!.AsObject())
            {
                texts[key] = languages!.AsObject().ToDictionary(text => text.Key, text => (string)text.Value!);
            }
        }

        return texts;
    }
}
