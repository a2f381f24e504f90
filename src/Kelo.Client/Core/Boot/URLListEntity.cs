using System.Text.Json.Nodes;

namespace Kelo.Client.Core;

/// <summary>The addresses of the operator's web services.</summary>
public sealed class URLListEntity(JsonNode? file = null)
{
    public string CONFIG_URL_CLIENT { get; init; } = file.GetString(nameof(CONFIG_URL_CLIENT));

    public string PASSPORT_KEY_GEN { get; init; } = file.GetString(nameof(PASSPORT_KEY_GEN));

    public string PASSPORT_URL { get; init; } = file.GetString(nameof(PASSPORT_URL));

    public string URL_ConfigSprite { get; init; } = file.GetString(nameof(URL_ConfigSprite));

    public string URL_ConfigText { get; init; } = file.GetString(nameof(URL_ConfigText));

    public string URL_Log_OpenApp { get; init; } = file.GetString(nameof(URL_Log_OpenApp));

    public string URL_Log_Login { get; init; } = file.GetString(nameof(URL_Log_Login));

    public string URL_AssetBundle { get; init; } = file.GetString(nameof(URL_AssetBundle));

    public string URL_GET_LOCATION_BY_IP { get; init; } = file.GetString(nameof(URL_GET_LOCATION_BY_IP));

    public string IAP_VALIDATE_URL { get; init; } = file.GetString(nameof(IAP_VALIDATE_URL));

    public string URL_SERVER_INFO_STATUS { get; init; } = file.GetString(nameof(URL_SERVER_INFO_STATUS));
}
