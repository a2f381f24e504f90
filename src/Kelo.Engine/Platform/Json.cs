using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kelo.Engine.Platform;

/// <summary>Forgiving reads of JSON from outside. Objects keep the order of their members.</summary>
public static class Json
{
    private static readonly JsonDocumentOptions Options = new() { AllowDuplicateProperties = false, AllowTrailingCommas = true };

    /// <summary>The parsed text; null when it is not JSON.</summary>
    public static JsonNode? Parse(string text)
    {
        try
        {
            var node = JsonNode.Parse(text.TrimStart('\uFEFF'), documentOptions: Options);

            // Strings are unescaped only when read, and half a surrogate pair would throw in the reader's hands.
            _ = text.Contains(@"\ud", StringComparison.OrdinalIgnoreCase) ? node?.ToJsonString() : null;
            return node;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>A member of an object; null when it is absent or the node is no object.</summary>
    public static JsonNode? Member(this JsonNode? node, string name) => (node as JsonObject)?[name];

    /// <summary>A string member, or the text of a number or truth value.</summary>
    public static string GetString(this JsonNode? node, string name, string fallback = "") =>
        node.Member(name) is JsonValue value ? value.ToString() : fallback;

    public static long GetLong(this JsonNode? node, string name, long fallback = 0) =>
        decimal.TryParse(node.GetString(name), NumberStyles.Float, CultureInfo.InvariantCulture, out decimal number) && Math.Abs(number) <= long.MaxValue
            ? (long)number
            : fallback;

    public static int GetInt(this JsonNode? node, string name, int fallback = 0) =>
        node.GetLong(name, fallback) is var number and >= int.MinValue and <= int.MaxValue ? (int)number : fallback;

    public static double GetDouble(this JsonNode? node, string name, double fallback = 0) =>
        double.TryParse(node.GetString(name), CultureInfo.InvariantCulture, out double number) && double.IsFinite(number) ? number : fallback;

    public static bool GetBool(this JsonNode? node, string name, bool fallback = false) =>
        bool.TryParse(node.GetString(name), out bool truth) ? truth : fallback;
}
