/*
 * Reads the client configuration once, in the constructor, into get-only properties. The update
 * settings come from its top level, the bundle name and the picture map from the first listLang
 * element of the chosen language.
 */
using System.Text.Json.Nodes;

namespace Kelo.Client.Core;

/// <summary>The client configuration file, read for one language.</summary>
public sealed class ClientConfig
{
    public ClientConfig(JsonNode jsonData, string langSelect)
    {
        versionAssets = jsonData.GetInt("versionAssets");
        isForceUpdate = jsonData.GetBool("isForceUpdate");
        versionClientNew = jsonData.GetString("versionClientNew");
        androidStore = jsonData.GetString("androidStore");
        var language = (jsonData.Member("listLang") as JsonArray)?.FirstOrDefault(element => element.GetString("lang") == langSelect);
        assetName = language.GetString("assetName");
        // A missing list counts as empty. The first repeated key ends the reading: of the keys a,
        // b, a, c only a and b are kept.
        foreach (var entry in language.Member("data") as JsonArray ?? [])
        {
            if (!mapDesToName.TryAdd(entry.GetString("des"), entry.GetString("name")))
            {
                break;
            }
        }
    }

    public int versionAssets { get; }

    public string assetName { get; }

    /// <summary>From a picture's key to its name inside the language bundle.</summary>
    public Dictionary<string, string> mapDesToName { get; } = [];

    public bool isForceUpdate { get; }

    public string versionClientNew { get; }

    public string androidStore { get; }
}
