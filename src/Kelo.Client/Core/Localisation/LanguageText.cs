using System.Text.Json.Nodes;

namespace Kelo.Client.Core;

/// <summary>One language of the downloaded text file.</summary>
public sealed record LanguageText(string lang, string name, IReadOnlyDictionary<string, string> mapDesWithText)
{
    /// <summary>The file's languages by code, in order. Damaged ones are left out, and a repeated code ends the reading.</summary>
    public static OrderedDictionary<string, LanguageText> ReadFile(string json)
    {
        OrderedDictionary<string, LanguageText> languages = [];
        foreach (var element in Json.Parse(json) as JsonArray ?? [])
        {
            if (Read(element) is { } language && !languages.TryAdd(language.lang, language))
            {
                break;
            }
        }

        return languages;
    }

    // A language's members count by their position; their names differ from file to file.
    private static LanguageText? Read(JsonNode? element)
    {
        if ((element as JsonObject)?.Select(member => member.Value).ToList() is not [JsonValue code, JsonValue name, JsonArray entries, ..])
        {
            return null;
        }

        Dictionary<string, string> texts = [];
        foreach (var entry in entries.Where(entry => entry.GetString("des").Length > 0))
        {
            texts.TryAdd(entry.GetString("des"), entry.GetString("msg"));
        }

        return new LanguageText(code.ToString(), name.ToString(), texts);
    }
}
