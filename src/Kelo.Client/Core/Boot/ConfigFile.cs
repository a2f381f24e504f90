using System.Text;
using System.Text.Json.Nodes;

namespace Kelo.Client.Core;

/// <summary>The remote configuration's wrapping: Base64 of the Base64 of the JSON followed by filler.</summary>
public static class ConfigFile
{
    /// <summary>The JSON object inside a reply's body; null when it does not unwrap.</summary>
    public static JsonObject? Unwrap(string body)
    {
        int filler = LoginConfig.CONFIG_FILLER_LENGTH;
        return Decode(body) is { } padded && padded.Length >= filler && Decode(padded[..^filler]) is { } json ? Json.Parse(json) as JsonObject : null;
    }

    private static string? Decode(string base64)
    {
        byte[] bytes = new byte[base64.Length];
        return Convert.TryFromBase64String(base64, bytes, out int length) ? Encoding.UTF8.GetString(bytes, 0, length) : null;
    }
}
