/*
 * Parses the embedded settings.json once, as the class is initialised, and keeps its entries as
 * typed properties for the life of the process. CheckSignature hashes the signed text with Md5 and
 * refuses the request when the result differs.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Kelo.PracticeServer.Services;

/// <summary>The values that the services share with the client: those of the shipped settings.json.</summary>
public static class SharedSettings
{
    /// <summary>
    /// Must stay above the properties: static initialisers run in the order of the text, and a
    /// property placed before it would find null.
    /// </summary>
    private static readonly JsonNode File = JsonNode.Parse(EmbeddedFiles.Read("settings.json"))!;

    public static string AppId { get; } = (string)File["appId"]!;

    public static string AppVersion { get; } = (string)File["appVersion"]!;

    public static string AppIdentifier { get; } = (string)File["appIdentifier"]!;

    public static string PlayNowSalt { get; } = (string)File["playNowSalt"]!;

    public static string SignatureSalt { get; } = (string)File["signatureSalt"]!;

    public static string DeviceKeySalt { get; } = (string)File["deviceKeySalt"]!;

    public static string AnalyticsKey { get; } = (string)File["analyticsKey"]!;

    public static int ConfigFillerLength { get; } = (int)File["configFillerLength"]!;

    public static IReadOnlyList<int> KeyHashOffsets { get; } = [.. File["keyHashOffsets"]!.AsArray().Select(offset => (int)offset!)];

    /// <summary>
    /// Gives 32 lower-case hex digits, and CheckSignature compares exactly, so a signature in
    /// capitals is refused.
    /// </summary>
    public static string Md5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.ASCII.GetBytes(text)));

    /// <summary>Refuses a request whose signature is not that of the signed text.</summary>
    public static void CheckSignature(string signature, string signed) => Refusal.Unless(signature == Md5(signed), ErrorCode.BadSignature);
}
