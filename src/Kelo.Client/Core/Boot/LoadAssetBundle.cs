namespace Kelo.Client.Core;

/// <summary>Loads and keeps the bundle of pictures that differ by language.</summary>
public sealed class LoadAssetBundle
{
    public static LoadAssetBundle Instance => Registry.Current.GetOrCreate<LoadAssetBundle>();

    private Bundle? AssetBundleLang { get; set; }

    /// <summary>The chosen language's picture for a key; null when the scene is to keep its own.</summary>
    public Picture? FindPicture(string key) =>
        ConfigClientManager.ClientConfig?.mapDesToName.GetValueOrDefault(key) is { } name ? AssetBundleLang?.Find(name) : null;

    /// <param name="onDone">Told whether the bundle was loaded.</param>
    public IEnumerable<Wait> onDownLoadAssetLang(Action<bool> onDone)
    {
        var client = ConfigClientManager.ClientConfig!;
        string fileName = client.assetName == "" ? ClientSettings.Current.DefaultBundleName : client.assetName;
        return Bundle.Load(LogServerManager.Instance.gameConfig.getURLAssetBundleLanguage(fileName), client.versionAssets, bundle =>
        {
            if (bundle is null)
            {
                Log.Info("error:the language bundle cannot be loaded");
            }

            AssetBundleLang = bundle ?? AssetBundleLang;
            onDone(bundle is not null);
        });
    }
}
