using System.Text.Json.Nodes;

namespace Kelo.Client.Core;

/// <summary>The pictures of one language in the picture list.</summary>
public sealed record LanguageSprite(string lang, IReadOnlyList<SpriteEntity> data)
{
    /// <summary>By language code. A malformed element is dropped, and a repeated language ends the list.</summary>
    public static Dictionary<string, LanguageSprite> ReadList(JsonNode? list)
    {
        Dictionary<string, LanguageSprite> languages = [];
        foreach (var language in (list as JsonArray ?? []).Select(Read).OfType<LanguageSprite>())
        {
            if (!languages.TryAdd(language.lang, language))
            {
                break;
            }
        }

        return languages;
    }

    // The members go by position, whatever they are called.
    private static LanguageSprite? Read(JsonNode? element) =>
        element is JsonObject { Count: >= 2 } members && members[0] is JsonValue code && code.TryGetValue(out string? lang) && members[1] is JsonArray entries
            ? new(lang, [.. entries.Select(entry => new SpriteEntity(entry.GetString("des"), entry.GetString("name"), entry.GetString("url")))])
            : null;
}
