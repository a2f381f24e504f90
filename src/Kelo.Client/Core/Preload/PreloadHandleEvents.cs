/*
 * Runs the loads between login and lobby as one chain of coroutines, each taken from
 * OnPreloadData's list and finished before the next starts. Requests to the game server go out
 * from the load methods, while replies come in through OnExtensionResponse, which writes to the
 * shared store or sets a flag. AwaitReply joins the two by polling that state until it changes,
 * the connection drops or time runs out. A required load that fails ends in FailUnless, which
 * shows the popup and stops the chain, so the lobby is not opened.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Kelo.Client.Core;

/// <summary>Fills the session store after a login, one load after the other, and then opens the lobby.</summary>
public sealed class PreloadHandleEvents(PreloadDataScript view) : Component
{
    private readonly TopUpCatalogueReader topUp = new();
    private RoomClient gameClient = null!;
    private bool isHasResponseTopvip;
    private bool isFinishGetChanel;

    private static LobbyManager Store => LobbyManager.Instance;

    private static GameConfigEntity Config => LogServerManager.Instance.gameConfig;

    protected override void OnStart()
    {
        // Without a connection there is nothing to load from, so the scene is left before
        // gameClient, still null here, can be used.
        if (!GameServerConnection.IsInitialized)
        {
            SceneLoader.LoadScene(Scenes.Awake);
            return;
        }

        gameClient = GameServerConnection.Connection;
        ServerConnection.Instance.SendInitBuddyListRequest();
        // The listeners are in place before the loads run, so that the first reply finds them.
        Own(gameClient.AddListener<ExtensionResponse>(OnExtensionResponse));
        Own(gameClient.AddListener<ConnectionLost>(OnUnreadable));
        Run(OnPreloadData());
    }

    /// <summary>
    /// The two built-in games go in only when the store has no games; a list that is already there
    /// is kept.
    /// </summary>
    private static IEnumerable<Wait> OnLoadGame()
    {
        if (Store.Games.Count == 0)
        {
            Store.SetGames(LobbyManager.GAME_KELOTIBZAL);
            Store.SetGames(LobbyManager.GAME_HILO);
        }

        yield break;
    }

    /// <summary>
    /// The store's profile is set last, and setting it is what ends the wait in OnLoadProfile.
    /// </summary>
    private static void OnExtGetProfile(ParamObject data)
    {
        var profile = UserProfileEntity.Create(data);
        LogServerManager.Instance.onSendLogLogin(profile.userId.ToString(CultureInfo.InvariantCulture));
        PushController.Intance.sendPushTags(profile);
        (Store.UserProfile, Store.IsShowChangeName) = (profile, false);
    }

    private IEnumerable<Wait> OnPreloadData()
    {
        // Calling an iterator method runs none of its body, so each load begins only when Wait.For
        // reaches it. Finish must stay last, as it leaves the scene.
        IEnumerable<Wait>[] steps = [OnLoadDefaultConfig(), OnLoadProfile(), OnLoadTopVip(), OnLoadGame(), OnLoadBM(), Finish()];
        foreach (var (index, step) in steps.Index())
        {
            FailUnless(gameClient.IsConnected);
            // Six steps give 0, 20, 40, 60, 80 and 100: dividing by one less than the count fills
            // the bar as Finish begins.
            view.ShowProgress(index * 100 / (steps.Length - 1));
            yield return Wait.FixedStep;
            yield return Wait.For(step);
        }

        static IEnumerable<Wait> Finish()
        {
            IPreferences.Current.SetInt(ConstantData.KEY_NEED_RQ_BN, 1);
            IPreferences.Current.SetInt(ConstantData.KEY_POPUP_INVITATION_ENABLE, 1);
            SceneLoader.LoadScene(Scenes.Lobby);
            yield break;
        }
    }

    /// <summary>The login scene tells the player, rather than the notice of a lost connection.</summary>
    private void OnUnreadable(ConnectionLost lost)
    {
        // Other losses are left to the IsConnected checks of OnPreloadData and AwaitReply.
        if (lost.IsUnreadable)
        {
            // Stopped first, or a pending AwaitReply could notice the lost connection and raise
            // the popup as well.
            StopAllTasks();
            ServerConnection.Instance.WasUnreadable = true;
            SceneLoader.LoadScene(Scenes.Login);
        }
    }

    /// <summary>
    /// Gives its caller no result to test: a failure ends the loading by stopping the tasks.
    /// </summary>
    private void FailUnless(bool succeeded)
    {
        if (!succeeded)
        {
            PreloadDataScript.ShowErrorConnectionPopup();
            StopAllTasks();
        }
    }

    /// <summary>
    /// Success is judged by hasArrived alone, so a reply that came just before the connection
    /// dropped still counts. The deadline is taken when the wait begins: started at 100 seconds, it
    /// gives up at 130.
    /// </summary>
    private IEnumerable<Wait> AwaitReply(Func<bool> hasArrived)
    {
        double deadline = Game.RealTime + ConstantData.TIMEOUT;
        yield return Wait.Until(() => hasArrived() || !gameClient.IsConnected || Game.RealTime >= deadline);
        FailUnless(hasArrived());
    }

    private IEnumerable<Wait> OnLoadDefaultConfig()
    {
        var call = HttpCall.Get(LoginConfig.GetUserConfigJsonUrl());
        yield return call.Done;
        if (call.Succeeded && ConfigFile.Unwrap(call.Text) is { } file)
        {
            (Store.UserConfig, Store.GameHighlightConfig, Store.GameAutoJrConfig) = (new UserConfigEntity(file), Config.game_highlight, Config.game_autojr);
        }
        else
        {
            FailUnless(false);
        }
    }

    /// <summary>
    /// Both requests carry the same parameters, but only the profile is waited for; the reply about
    /// friend requests merely sets a notice when it comes.
    /// </summary>
    private IEnumerable<Wait> OnLoadProfile()
    {
        var parameters = new ParamObject { ["ClientIP"] = IPreferences.Current.GetString(ConstantData.KEY_USER_IP) };
        gameClient.SendToZone(ConstantData.EXT_BUDDY_GET_REQ_BUDDY, parameters);
        gameClient.SendToZone(ConstantData.GET_PROFILE_CMD, parameters);
        yield return Wait.For(AwaitReply(() => Store.UserProfile is not null));
    }

    /// <summary>
    /// Over HTTP the list is optional: a reply that is not an array adds no rows, and loading goes
    /// on. Asked of the game server, a missing reply stops the loading.
    /// </summary>
    private IEnumerable<Wait> OnLoadTopVip()
    {
        if (Config.vipUrl == "")
        {
            gameClient.SendToZone(ConstantData.EXT_TOP_VIP);
            yield return Wait.For(AwaitReply(() => isHasResponseTopvip));
            yield break;
        }

        var call = HttpCall.Get(Config.vipUrl);
        yield return call.Done;
        foreach (var row in call.Json as JsonArray ?? [])
        {
            Store.SetTopVipItem(TopVipEntity.Create(row));
        }
    }

    private IEnumerable<Wait> OnLoadBM()
    {
        yield return Wait.For(topUp.OnLoadBMConfig());
        // With no amounts configured, AddChannel would turn every channel down, so the server is
        // not asked.
        if (Store.ConfigBM.Count > 0)
        {
            gameClient.SendToZone(ConstantData.EXT_BOMMAU_GET_ENABLE_CHANEL, CommonUtils.ServerDataParam());
            yield return Wait.For(AwaitReply(() => isFinishGetChanel));
        }
    }

    private void OnExtensionResponse(ExtensionResponse response)
    {
        // An error code leaves data null. A refused profile is then ignored and runs into
        // AwaitReply's timeout, while top VIP and channel replies still release their waits, with
        // nothing to add.
        var data = response.ErrorCode == 0 ? response.Params.GetObject("data") : null;
        switch (response.Cmd)
        {
            case ConstantData.GET_PROFILE_CMD when data is not null:
                OnExtGetProfile(data);
                break;
            case ConstantData.EXT_BUDDY_GET_REQ_BUDDY when data is not null:
                Store.IsNewBuddyNotice = data["listReqFriend"] is Array { Length: > 0 }; // also for the account logged in before this one
                break;
            case ConstantData.EXT_TOP_VIP:
                isHasResponseTopvip = true;
                Array.ForEach(data?.GetArray<ParamObject>("lVip") ?? [], row => Store.SetTopVipItem(TopVipEntity.Create(row)));
                break;
            case ConstantData.EXT_BOMMAU_GET_ENABLE_CHANEL:
                isFinishGetChanel = true;
                topUp.OnExtGetBMChanel(data);
                break;
            case ConstantData.USER_BANNED:
                StopAllTasks(); // the lobby would take the logout handler away again
                ServerConnection.Instance.OnBannedWhilePreloading();
                Run(AwaitReply(() => false)); // the logout ends the scene, if it is ever answered
                break;
        }
    }
}
