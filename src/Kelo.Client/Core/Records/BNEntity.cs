using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Kelo.Client.Core;

/// <summary>A banner of the lobby.</summary>
/// <param name="action">What a click does: "payment", "link" or "ilink".</param>
/// <param name="nameLocal">The cache file's name. A banner that gives none is named after its picture's address, so that it never shows another's picture.</param>
/// <param name="w">The banner's width on screen; 0 when the picture's own size is meant.</param>
/// <param name="h">Its height, likewise.</param>
public sealed record BNEntity(int isShow, string action, string imgUrl, string nameLocal, string uLink, float w = 0, float h = 0)
{
    public static BNEntity Create(JsonNode? json)
    {
        string imgUrl = json.GetString("imgUrl");
        return new(
            json.GetInt("isShow"), json.GetString("action"), imgUrl, json.GetString("nameLocal", NameOf(imgUrl)), json.GetString("uLink"), (float)json.GetDouble("w"), (float)json.GetDouble("h"));
    }

    /// <summary>The picture's cache file; null when its name would lead elsewhere.</summary>
    public string? PathLocal() => DataFolder.Current.PathOf("BN", nameLocal);

    private static string NameOf(string imgUrl) => $"{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(imgUrl)))[..32]}.png";
}
