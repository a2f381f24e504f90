using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace Kelo.Client.Core;

/// <summary>The boot loader: texts, language, pictures, client configuration, bundle, device key and server status, in that order.</summary>
public sealed class ResourceManager(ProgressBar sliderLoading, IPurchasing purchasing) : Component
{
    private const string KeyFileName = "belvarwbd";
    private const int StoreProducts = 6;

    private OrderedDictionary<string, LanguageText> listLangureText = [];
    private Dictionary<string, LanguageSprite> listLangure = [];
    private string languageSystem = ConstantData.EN_LANG;

    private static GameConfigEntity Config => LogServerManager.Instance.gameConfig;

    private static IPreferences Preferences => IPreferences.Current;

    protected override void OnStart() => Run(onLoadSprite());

    private static void LoadIAP(IPurchasing store) =>
        store.OnBoot([.. Enumerable.Range(1, StoreProducts).Select(number => $"{ClientSettings.Current.AppIdentifier}.{number}")]);

    private static IEnumerable<Wait> genKeyDevice()
    {
        string path = DataFolder.Current.PathOf(KeyFileName)!;
        if (Path.Exists(path))
        {
            DataFolder.KeepPrivate(path);
            if (DataFolder.TryRead(path) is { Length: > 0 } key)
            {
                LoginKeys.Set(ConstantData.KEY_GENERATEDID, Encoding.UTF8.GetString(key));
            }
            else
            {
                Log.Info("the device key cannot be read");
            }

            yield break;
        }

        string now = CommonUtils.getCurrentTimestamp().ToString(CultureInfo.InvariantCulture);
        string signature = EncodeUtils.MD5Hash(now + LoginConfig.PRIVATE_KEY_GEN);
        var call = HttpCall.Get(EncodeUtils.FillTemplate(Config.url_list.PASSPORT_KEY_GEN, ("[sig]", signature), ("[timestamp]", now)));
        yield return call.Done;
        var reply = call.Json;
        if (reply.GetInt("errCode", -1) == 0 && reply.GetString("generatedId") is not "" and var generatedId)
        {
            DataFolder.TryWrite(path, Encoding.UTF8.GetBytes(generatedId));
            LoginKeys.Set(ConstantData.KEY_GENERATEDID, generatedId);
        }
    }

    private static IEnumerable<Wait> getStatusServer()
    {
        var call = HttpCall.Get(Config.url_list.URL_SERVER_INFO_STATUS);
        yield return call.Done;
        if (!call.Succeeded)
        {
            showPopupInternetError();
        }

        var status = call.Json.Member("maintance");
        MaintenanceConstant.IsMaintenance = status.GetBool("active", MaintenanceConstant.IsMaintenance);
        MaintenanceConstant.TimeCountDown = status.GetLong("countdown", MaintenanceConstant.TimeCountDown);
    }

    private static void showPopupInternetError() => BootPopups.ShowInternetError(" 4");

    /// <summary>Downloads a file that the boot cannot do without. When it is of no use, the boot ends in its popup.</summary>
    private IEnumerable<Wait> Require(string url, Func<HttpCall, bool> read)
    {
        var call = HttpCall.Get(url);
        yield return call.Done;
        FailUnless(call.Succeeded && read(call));
    }

    private void FailUnless(bool succeeded)
    {
        if (!succeeded)
        {
            showPopupInternetError();
            StopAllTasks();
        }
    }

    private IEnumerable<Wait> onLoadSprite()
    {
        LogServerManager.Instance.getUserIP();
        Game.Guard(purchasing, LoadIAP); // a store that fails must not hold up the boot
        yield return Wait.For(Require(Config.url_list.URL_ConfigText, readTextTranslate));
        yield return Progress(5);
        yield return Wait.For(Require(Config.url_list.URL_ConfigSprite, readConfigListSprite));
        yield return Progress(10);
        yield return Wait.For(ChooseLanguage());
        yield return Wait.For(FillStores());
        yield return Progress(110);

        yield return Wait.For(Require(Config.GetConfigClientJsonUrl(), readConfigClient));
        var client = ConfigClientManager.ClientConfig!;
        bool mustUpdate = client.isForceUpdate && client.versionClientNew != ClientSettings.Current.AppVersion;
        if (mustUpdate)
        {
            BootPopups.showPopupUpdateClient(client.androidStore);
        }

        yield return Wait.For(LoadAssetBundle.Instance.onDownLoadAssetLang(FailUnless));
        yield return Wait.For(genKeyDevice());
        yield return Wait.For(getStatusServer());
        if (!mustUpdate)
        {
            SceneLoader.LoadScene(MaintenanceConstant.IsMaintenance ? Scenes.Maintenance : Scenes.Login);
        }
    }

    /// <summary>The two lists make up the first 10 of 110 steps, and the pictures the rest.</summary>
    private Wait Progress(float steps)
    {
        sliderLoading.Value = steps / 110;
        return Wait.FixedStep;
    }

    private IEnumerable<Wait> ChooseLanguage()
    {
        languageSystem = Preferences.GetString(ConstantData.KEY_LANGUAGE);
        if (languageSystem == "")
        {
            yield return Wait.For(getLanguageByIp());
        }

        languageSystem = listLangureText.ContainsKey(languageSystem) ? languageSystem : ConstantData.EN_LANG;
        Preferences.SetString(ConstantData.KEY_LANGUAGE, languageSystem);
    }

    private IEnumerable<Wait> getLanguageByIp()
    {
        string address = "";
        yield return Wait.For(LogServerManager.Instance.ProbeAddress(found => address = found));
        var call = HttpCall.Get(EncodeUtils.FillTemplate(Config.url_list.URL_GET_LOCATION_BY_IP, ("[externalIP]", address)));
        yield return call.Done;
        if (!call.Succeeded)
        {
            showPopupInternetError();
        }

        string languageGetFromIp = (call.Succeeded ? call.Text : "") switch
        {
            ConstantData.COUNTRY_CODE_MM => ConstantData.MY_LANG,
            ConstantData.COUNTRY_CODE_TH => ConstantData.TH_LANG,
            ConstantData.COUNTRY_CODE_ID => ConstantData.ID_LANG,
            _ => ConstantData.EN_LANG,
        };
        languageSystem = listLangure.ContainsKey(languageGetFromIp) ? languageGetFromIp : ConstantData.EN_LANG;
    }

    private IEnumerable<Wait> FillStores()
    {
        if (listLangureText.TryGetValue(languageSystem, out var texts))
        {
            TextLanguageManager.MapText = texts.mapDesWithText;
            TextLanguageManager.MapLanguageGame = listLangureText.ToDictionary(language => language.Key, language => language.Value.name);
            TitleScreen.Relabel(Game.Scene);
        }

        if (listLangure.TryGetValue(languageSystem, out var sprites))
        {
            Dictionary<string, Picture> pictures = [];
            double deadline = Game.RealTime + ConstantData.TIMEOUT;
            foreach (var (index, entry) in sprites.data.Index())
            {
                yield return Wait.For(entry.Load(languageSystem, deadline - Game.RealTime, picture => pictures.TryAdd(entry.des, picture)));
                yield return Progress(((index + 1) * 100f / sprites.data.Count) + 10);
            }

            TextureManager.MapTexture = pictures;
        }
    }

    private bool readTextTranslate(HttpCall call) => (listLangureText = LanguageText.ReadFile(call.Text)).Count > 0;

    private bool readConfigListSprite(HttpCall call) => (listLangure = LanguageSprite.ReadList(call.Json)).Count > 0;

    private bool readConfigClient(HttpCall call)
    {
        if (call.Json is not JsonObject file)
        {
            return false;
        }

        ConfigClientManager.ClientConfig = new ClientConfig(file, languageSystem);
        return true;
    }
}
