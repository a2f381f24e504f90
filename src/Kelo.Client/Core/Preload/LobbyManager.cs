namespace Kelo.Client.Core;

/// <summary>The session store: what the player takes from scene to scene, and which scenes belong to which game.</summary>
public sealed class LobbyManager
{
    public const string GAME_HILO = "hilo";
    public const string GAME_9K = "9k";
    public const string GAME_9K2 = "9k2";
    public const string GAME_BAUCUA = "baucua";
    public const string GAME_KELOTIBZAL = "kelotibzal";
    public const string GAME_POKDENG = "pokdeng";
    public const string GAME_SAMGONG = "samgong";

    private const int StoreChannel = 0;

    /// <summary>The prices of the store's products, which are numbered in this order.</summary>
    private static readonly long[] StoreAmounts = [1300, 6600, 13000, 26000, 66000, 132000];

    private static readonly Dictionary<string, GameItemModel> mapGames = new GameItemModel[]
    {
        new(GAME_HILO, Scenes.Hilo),
        new(GAME_9K, Scenes.NineK),
        new(GAME_9K2, Scenes.NineK2),
        new(GAME_BAUCUA, Scenes.Baucua),
        new(GAME_KELOTIBZAL, Scenes.KeloTibZal),
        new(GAME_POKDENG, Scenes.Pokdeng),
        new(GAME_SAMGONG, Scenes.Samgong),
    }.ToDictionary(game => game.gameId);

    private readonly Stack<string> previousScenes = [];

    public static LobbyManager Instance => Registry.Current.GetOrCreate<LobbyManager>();

    public List<TopVipEntity> TopVipItems { get; } = [];

    /// <summary>The games that have a tile in the lobby, in order.</summary>
    public List<string> Games { get; } = [];

    /// <summary>The package prices that each top-up channel may offer.</summary>
    public OrderedDictionary<int, List<long>> ConfigBM { get; } = [];

    public OrderedDictionary<int, BomMauChanelInfo> BomMauChanelInfos { get; } = [];

    public UserProfileEntity? UserProfile { get; set; }

    public UserConfigEntity? UserConfig { get; set; }

    public IReadOnlyList<BNEntity>? ListBannerConfig { get; set; }

    public GameHighlightEntity? GameHighlightConfig { get; set; }

    public GameAutoJREntity? GameAutoJrConfig { get; set; }

    /// <summary>Whether the lobby has offered the free change of name since this login.</summary>
    public bool IsShowChangeName { get; set; }

    public bool IsNewBuddyNotice { get; set; }

    public bool IsPurchaseInProgress { get; set; }

    /// <summary>Whether the server has just let the player go from a table whose bet he could no longer cover, which the table list then tells him.</summary>
    public bool HasLeftTableOutOfChips { get; set; }

    public bool IsFistAutoOpenInbox { get; set; } = true;

    public bool HasSound { get; set; }

    public bool InitGame(string groupId) => mapGames.ContainsKey(groupId);

    /// <summary>The game's table scene; empty for an unknown game.</summary>
    public string GetSceneGame(string groupId) => mapGames.GetValueOrDefault(groupId)?.gameSceneName ?? "";

    public string GetSceneGameLobby(string groupId) => mapGames.GetValueOrDefault(groupId)?.gameLobbySceneName ?? "";

    public bool IsGameHighlight(string gameName) => !InitGame(gameName) || (GameHighlightConfig?[gameName] ?? true);

    public bool IsGameAutoJr(string gameName) => InitGame(gameName) && (GameAutoJrConfig?[gameName] ?? false);

    public void SetPreviousScene(string sceneName) => previousScenes.Push(sceneName);

    /// <summary>Takes the scene to go back to; empty when there is none.</summary>
    public string GetPreviousScene() => previousScenes.TryPop(out string? scene) ? scene : "";

    public void SetTopVipItem(TopVipEntity item) => TopVipItems.Add(item);

    public void SetGames(string gameName) => Games.Add(gameName);

    public void SetConfigBM(int id, long value)
    {
        ConfigBM.TryAdd(id, []);
        ConfigBM[id].Add(value);
    }

    public void SetBomMauChanelInfo(int id, string cateName, string displayName) => BomMauChanelInfos[id] = new(id, cateName, displayName);

    public void AddBomMauChanelInfoData(int id, BomMauItemEntity item)
    {
        int product = id == StoreChannel ? Array.IndexOf(StoreAmounts, (long)item.amount) + 1 : 0;
        BomMauChanelInfos.GetValueOrDefault(id)?.AddBomMauItem(product > 0 ? item with { itemidAndroid = $"{ClientSettings.Current.AppIdentifier}.{product}" } : item);
    }

    /// <summary>Forgets what belonged to the last login.</summary>
    public void ResetLocalData()
    {
        previousScenes.Clear();
        Games.Clear();
        TopVipItems.Clear();
        BomMauChanelInfos.Clear();
        (GameHighlightConfig, UserProfile, UserConfig) = (null, null, null);
        (IsPurchaseInProgress, IsFistAutoOpenInbox) = (false, true);
    }
}
