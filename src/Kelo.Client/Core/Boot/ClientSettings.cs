using System.Text.Json.Nodes;

namespace Kelo.Client.Core;

/// <summary>The values that this build shares with its operator's services, read from settings.json.</summary>
public sealed class ClientSettings
{
    /// <summary>The configuration host that stands for the practice server of this process.</summary>
    public const string PracticeHost = "practice";

    private readonly JsonObject file;

    private ClientSettings(JsonObject file)
    {
        this.file = file;
        ConfigHost = Text("configHost", "a host name, or http:// and a loopback address", host => BaseOf(host) is not null);
        ReachabilityUrl = Text("reachabilityUrl", "empty or a web address", url => url == "" || WebAddress.TryParse(url, out _));
        AppVersion = Text("appVersion", "a version such as 1.0.0", DataFolder.IsPlainName);
        AppIdentifier = Text("appIdentifier", "a package name", DataFolder.IsPlainName);
        AppId = Text("appId", "three digits", id => id.Length == 3 && id.All(char.IsAsciiDigit));
        PlayNowSalt = Salt("playNowSalt", 11);
        SignatureSalt = Salt("signatureSalt", 27);
        DeviceKeySalt = Salt("deviceKeySalt", 32);
        privateKey = Salt("analyticsKey", 21);
        PushAppId = Text("pushAppId", "a UUID", id => Guid.TryParseExact(id, "D", out _));
        DefaultBundleName = Text("defaultBundleName", "a file name", DataFolder.IsPlainName);
        ConfigFillerLength = Number(file["configFillerLength"]) is int length and >= 0 ? length : throw Bad("configFillerLength", "a count");
        KEY_HASH_OFFSETS = file["keyHashOffsets"] is JsonArray { Count: 4 } offsets && offsets.All(offset => Number(offset) is not null)
            ? [.. offsets.Select(offset => Number(offset)!.Value)]
            : throw Bad("keyHashOffsets", "four whole numbers");
    }

    public static ClientSettings Current => Registry.Current.Require<ClientSettings>();

    public string ConfigHost { get; private set; }

    /// <summary>Whether the services are a practice server's, so that stand-ins may answer for the phone's.</summary>
    public bool IsPractice => new Uri(ConfigBase).IsLoopback;

    /// <summary>Asked before a payment page opens; when empty, the configuration file is.</summary>
    public string ReachabilityUrl { get; }

    public string ConfigBase => BaseOf(ConfigHost)!;

    public string AppVersion { get; }

    public string AppIdentifier { get; }

    public string AppId { get; }

    public string PlayNowSalt { get; }

    public string SignatureSalt { get; }

    public string DeviceKeySalt { get; }

    public string privateKey { get; }

    public string PushAppId { get; }

    public string DefaultBundleName { get; }

    public int ConfigFillerLength { get; }

    public IReadOnlyList<int> KEY_HASH_OFFSETS { get; }

    /// <exception cref="FormatException">With one line that names the bad key.</exception>
    public static ClientSettings Parse(string json) =>
        new(Json.Parse(json) as JsonObject ?? throw new FormatException("settings.json is not a JSON object."));

    /// <summary>Points the client at the practice server, whose port is known only once it listens.</summary>
    public void UsePracticeServer(Uri address) => ConfigHost = address.GetLeftPart(UriPartial.Authority);

    // The configuration names every other service, so it travels in clear on this machine only.
    private static string? BaseOf(string host) =>
        WebAddress.TryParse(host.Contains("://") ? host : $"https://{host}", out var address) && (address.Scheme == "https" || address.IsLoopback)
            ? address.AbsoluteUri.TrimEnd('/')
            : null;

    private static int? Number(JsonNode? node) => node is JsonValue value && value.TryGetValue(out int number) ? number : null;

    private static FormatException Bad(string key, string expected) => new($"settings.json: \"{key}\" must be {expected}.");

    private string Text(string key, string expected, Func<string, bool> isValid) =>
        file[key] is JsonValue value && value.TryGetValue(out string? text) && isValid(text) ? text : throw Bad(key, expected);

    private string Salt(string key, int length) =>
        Text(key, $"{length} printable ASCII characters", salt => salt.Length == length && salt.All(c => c is >= ' ' and <= '~'));
}
