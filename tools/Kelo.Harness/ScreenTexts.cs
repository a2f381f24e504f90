using System.Text.RegularExpressions;
using Kelo.Client.Core;
using Kelo.PracticeServer;

namespace Kelo.Harness;

/// <summary>What a player reads, against the served texts: no text key on screen, no English where his language has its own
/// words, and no key asked for that the server does not serve.</summary>
public static partial class ScreenTexts
{
    // English texts that have words of their own in Myanmar, by the key that serves them.
    private static readonly Dictionary<string, string> EnglishWithMyanmar = TextCatalog.All
        .Where(text => text.Value["my"] != text.Value["en"] && text.Value["my"].Any(Kelo.Engine.Text.TextClusters.IsMyanmar))
        .GroupBy(text => text.Value["en"]).ToDictionary(texts => texts.Key, texts => texts.First().Key);

    private static readonly HashSet<string> MyanmarTexts = [.. TextCatalog.All.Values.Select(text => text["my"])];

    /// <summary>Keys that need not be served: a language's own page in place of the configured one, and the words of a success,
    /// where the server's own stand.</summary>
    public static bool IsOptional(string key) => key is "fanpage" or "group" or "error_0" || key.EndsWith("_rule_url", StringComparison.Ordinal);

    /// <summary>"en" or "my", as the client has chosen.</summary>
    public static string Language(Play play) => play.Preferences.GetString(ConstantData.KEY_LANGUAGE) is "my" ? "my" : "en";

    /// <exception cref="HarnessFailure">The screen shows or the client has asked for a text that it should not.</exception>
    public static void Check(Play play, string screen)
    {
        var faults = Faults(play).ToList();
        HarnessFailure.Unless(faults.Count == 0, $"{screen}: {string.Join(" ", faults)}");
    }

    public static IEnumerable<string> Faults(Play play)
    {
        var unserved = play.KeysAsked.Where(key => !TextCatalog.All.ContainsKey(key) && !IsOptional(key)).Order().ToList();
        if (unserved.Count > 0)
        {
            yield return $"The client asked for texts that are not served: {string.Join(", ", unserved)}.";
        }

        // The boot screen speaks before the texts have come; the gift and language confirms keep their English title and buttons.
        var texts = Shown(play);
        bool myanmar = Language(play) == "my" && play.Scene != Scenes.Awake;
        if (texts.Contains("CANCEL"))
        {
            texts.ExceptWith(["OK", "Gift"]);
        }

        foreach (string text in texts)
        {
            if (KeyLike().IsMatch(text) || (TextCatalog.All.ContainsKey(text) && !TextCatalog.All.Values.Any(served => served["en"] == text)))
            {
                yield return $"It shows the text key \"{text}\".";
            }
            else if (myanmar && !MyanmarTexts.Contains(text) && EnglishWithMyanmar.TryGetValue(WithoutAmount().Replace(text, ""), out string? key))
            {
                yield return $"It shows \"{text}\" in English, where \"{key}\" has Myanmar words.";
            }
        }
    }

    /// <summary>The texts on screen, but for pages, whose words are their own.</summary>
    public static HashSet<string> Shown(Play play) => [.. play.Visible<Label>().Where(label => !InPage(label)).Select(label => label.PlainText).Where(text => text.Length > 0)];

    /// <summary>The captions of the controls on screen: what their own labels say, the labels of controls within them apart.</summary>
    public static HashSet<string> Captions(Play play) =>
        [.. play.Visible<Label>().Where(label => !InPage(label) && OwnerOf(label) is Button or Toggle or TextField).Select(label => label.PlainText).Where(text => text.Length > 0)];

    private static Control? OwnerOf(Node? node) => node is null or Control ? (Control?)node : OwnerOf(node.Parent);

    private static bool InPage(Node? node) => node is not null && (node is PageView || InPage(node.Parent));

    [GeneratedRegex("^[a-z][a-z0-9]*(_[a-z0-9]+)+$")]
    private static partial Regex KeyLike();

    // "MAX:20,000", "Call 2,000", "Raise $1,000"
    [GeneratedRegex(@"[ :]\$?[0-9][0-9,.]*[KMB]?$")]
    private static partial Regex WithoutAmount();
}
