/*
 * Takes the player from the start of the login scene to the lobby. A web request first proves that
 * the network works, then a client connects to the game server, and a stored name and session log
 * in at once; without them the base form waits for a button. The buttons ask the passport service
 * over HTTP, store the name and session it grants and use them for the same server login. The
 * field isPublished decides who pumps and closes the client: this component before the connection
 * succeeds, the session after it.
 */
using Kelo.Rooms.Wire;

namespace Kelo.Client.Core;

/// <summary>The login scene's logic: it connects the one game-server client and logs it in, by the stored session or through the passport.</summary>
public sealed class LoginManager(LoginController mLoginControler) : Component
{
    private const int _timeInterval = 20; // seconds between the lag monitor's pings
    /// <summary>
    /// The failure count at which retrying stops, so at most three retries follow one another.
    /// </summary>
    private const int MaxTries = 4;
    private const double RetryPause = 1.5;

    /// <summary>
    /// Null until the first CreateConnect, and replaced by a new client on each further one.
    /// </summary>
    private RoomClient? gameClient;
    /// <summary>
    /// False while this component must pump the client and close it; true once the client has been
    /// handed to the session.
    /// </summary>
    private bool isPublished;
    private int failures;
    /// <summary>
    /// Game.RealTime at the last failure, against which Reconnect measures the gap to the next one.
    /// </summary>
    private double failedAt;

    private static GameConfigEntity Config => LogServerManager.Instance.gameConfig;

    private static IPreferences Preferences => IPreferences.Current;

    /// <summary>
    /// Read through LoginKeys, so an id still lying in the preferences is moved to the secrets
    /// before it is used.
    /// </summary>
    private static string DeviceId => LoginKeys.Get(ConstantData.KEY_DEVICE_ID);

    /// <summary>Erases everything stored. The boot writes some of it, so it runs again.</summary>
    public static void OnDeletePlayerRefs()
    {
        // Both stores must be empty before the reboot, or the stored session would log the same
        // player in again.
        Preferences.DeleteAll();
        ISecretStore.Current.DeleteAll();
        BootPopups.Reboot();
    }

    public void OnPlayNowBtnClicked() =>
        Run(GetLogin(PassportRequests.PlayNow(DeviceId, CommonUtils.GetFirstTimeStamp(), LoginKeys.Get(ConstantData.KEY_GENERATEDID))));

    public void OnFacebookBtnClicked() => ISocialSdk.Current.LogIn("public_profile", () =>
    {
        // The callback comes however the login ends, perhaps after the scene has gone. A cancelled
        // login leaves no token, and then nothing is asked of the passport.
        if (!IsDestroyed && ISocialSdk.Current.AccessToken is { } token)
        {
            Run(GetLogin(PassportRequests.Facebook(token), keepsDeviceId: true));
        }
    });

    public void OnLoginEmailClicked(string email, string password)
    {
        // Both values are kept before the passport answers, so they stay stored even when the
        // login is refused.
        Preferences.SetString(ConstantData.KEY_LOGINMAIL, email);
        ISecretStore.Current.Set(ConstantData.KEY_LOGINKEY, password);
        Run(GetLogin(PassportRequests.EmailLogin(email, password, CommonUtils.getCurrentTimestamp())));
    }

    /// <summary>
    /// Registering only reports the outcome. It stores no session and starts no server login, so
    /// the player still has to log in afterwards.
    /// </summary>
    public void OnRegisterClicked(string email, string password) =>
        Run(AskPassport(PassportRequests.Register(email, password, DeviceId, CommonUtils.GetFirstTimeStamp()), reply =>
            mLoginControler.ShowNoticePopup(reply.errorCode == 0
                ? LanguageHelper.GetText("login_registered", "Your account have been successfully registered!")
                : LanguageHelper.GetText("login_register_failed", "Failure to register"))));

    protected override void OnStart()
    {
        ISocialSdk.Current.ActivateApp();
        mLoginControler.SetTextFBButton(ISocialSdk.Current.AccessToken is not null);
        LobbyManager.Instance.ResetLocalData();
        // The flag outlives the scene, so it is cleared as it is read: the popup shows once, and
        // the next start of the scene connects as usual.
        if (ServerConnection.Instance.WasUnreadable)
        {
            ServerConnection.Instance.WasUnreadable = false;
            mLoginControler.ShowUnreadablePopup();
        }
        else
        {
            Run(CheckInternetConnection());
        }

        LogServerManager.Instance.getUserIP();
    }

    // Once the client is published, the session's own pump takes over.
    protected override void OnUpdate()
    {
        if (!isPublished)
        {
            gameClient?.ProcessEvents();
        }
    }

    /// <summary>
    /// A published client must survive this scene, because the lobby goes on using it.
    /// </summary>
    protected override void OnDestroy() => DropUnpublished();

    private static void StoreLogin(string name, string session)
    {
        Preferences.SetString(ConstantData.KEY_LOGIN_NAME, name);
        ISecretStore.Current.Set(ConstantData.KEY_LOGIN_SESSION, session);
    }

    /// <summary>
    /// The wait puts the scene change after the login handler has returned instead of inside it.
    /// </summary>
    private static IEnumerable<Wait> LoadLobbyScene()
    {
        yield return Wait.FixedStep;
        SceneLoader.LoadScene(Scenes.Preload);
    }

    private IEnumerable<Wait> CheckInternetConnection(double pause = 0)
    {
        mLoginControler.ShowLoading(true);
        if (pause > 0)
        {
            yield return Wait.RealSeconds(pause);
        }

        // The request serves as a probe: only its success counts here, and its body is not read.
        var call = HttpCall.Get(LoginConfig.GetUserConfigJsonUrl());
        yield return call.Done;
        if (call.Succeeded)
        {
            CreateConnect();
        }
        else
        {
            // A failed probe goes straight to the popup. Only failed or lost server connections
            // are counted and retried by Reconnect.
            mLoginControler.ShowNoInternetPopup();
        }
    }

    private void CreateConnect()
    {
        mLoginControler.ShowLoading(true);
        // Listeners go first, so nothing the old client reports while closing can reach the
        // handlers below and start another reconnect.
        gameClient?.RemoveAllListeners();
        // This has to run while isPublished still describes the old client; the next statement
        // resets it for the new one.
        DropUnpublished();
        (gameClient, isPublished) = (new RoomClient(Game.Registry.Require<Connector>(), Game.Clock, Game.Log, Game.Report), false);
        Own(gameClient.AddListener<ConnectionResult>(OnConnection));
        Own(gameClient.AddListener<ConnectionLost>(OnConnectionLost));
        Own(gameClient.AddListener<LoggedIn>(OnLogin));
        Own(gameClient.AddListener<LoginError>(error => OnLoginError(error.ErrorCode, error.ErrorMessage)));
        gameClient.Connect(Config.getKeyHash(), Config.port);
    }

    private void DropUnpublished()
    {
        if (!isPublished)
        {
            gameClient?.Disconnect();
        }
    }

    private void OnConnection(ConnectionResult result)
    {
        if (!result.Success)
        {
            Reconnect();
            return;
        }

        gameClient!.EnableLagMonitor(_timeInterval);
        // From here the rest of the game reaches the client through these two references, and
        // setting isPublished stops OnUpdate from pumping it a second time.
        GameServerConnection.Connection = ServerConnection.Instance.gameClient = gameClient;
        isPublished = true;
        mLoginControler.ShowError("");
        var (name, session) = (Preferences.GetString(ConstantData.KEY_LOGIN_NAME), ISecretStore.Current.Get(ConstantData.KEY_LOGIN_SESSION));
        // Either value missing means no usable login, as after OnLoginError, which empties both.
        if (name == "" || session == "")
        {
            mLoginControler.ChangeToBaseForm();
            mLoginControler.ShowLoading(false);
        }
        else
        {
            CallLoginServer(name, session);
        }
    }

    private void OnConnectionLost(ConnectionLost lost)
    {
        // Unreadable data would not improve with a new connection, so it is not retried; a manual
        // close was wanted, so it is ignored.
        if (lost.IsUnreadable)
        {
            mLoginControler.ShowUnreadablePopup();
        }
        else if (!lost.IsManual)
        {
            Reconnect();
        }
    }

    /// <summary>
    /// Failures no more than TIMEOUT apart add up; a longer gap starts again at 1, while a
    /// successful connection does not reset the count. Failures 1, 2 and 3 each probe again after
    /// 1.5 seconds, and the fourth shows the popup. The right side of the tuple is evaluated first,
    /// so the gap is measured from the previous failure.
    /// </summary>
    private void Reconnect()
    {
        (failures, failedAt) = (Game.RealTime - failedAt > ConstantData.TIMEOUT ? 1 : failures + 1, Game.RealTime);
        if (failures < MaxTries)
        {
            Run(CheckInternetConnection(RetryPause));
        }
        else
        {
            mLoginControler.ShowNoInternetPopup();
        }
    }

    /// <summary>A reply that cannot be read ends the flow; the overlay's time-out then tells the player.</summary>
    private IEnumerable<Wait> AskPassport(string url, Action<LoginResponseEntity> onReply)
    {
        mLoginControler.ShowLoading(true);
        var call = HttpCall.Get(url, Preferences.GetString(ConstantData.KEY_LANGUAGE));
        yield return call.Done;
        // The passport request is not repeated after a failure. The check runs instead and, if the
        // network is back, builds a new connection. Only the error is logged, since the address
        // carries secrets.
        if (!call.Succeeded)
        {
            Log.Info($"passport: {call.Error}");
            yield return Wait.For(CheckInternetConnection());
        }
        else if (LoginResponseEntity.Read(call.Json) is { } reply)
        {
            onReply(reply);
        }
    }

    private IEnumerable<Wait> GetLogin(string url, bool keepsDeviceId = false) => AskPassport(url, reply =>
    {
        if (reply.errorCode != 0)
        {
            // The service's own message wins; an empty one falls back to the text for the code,
            // and that to "Unknown error".
            mLoginControler.ShowNoticePopup(reply.msg is not "" ? reply.msg : LanguageHelper.GetErrText(reply.errorCode, LanguageHelper.GetText(LanguageHelper.UNKNOWN_ERROR, "Unknown error")));
        }
        else if (LoginProfileEntity.Read(reply.data) is { } profile)
        {
            // Stored before the server login, so the next start can skip the passport; a refusal
            // empties both again.
            StoreLogin(profile.name, profile.session);
            // A Facebook login writes the present id back instead of the profile's, so the device
            // keeps the id that its play-now account logs in with.
            LoginKeys.Set(ConstantData.KEY_DEVICE_ID, keepsDeviceId ? DeviceId : profile.device_id);
            Preferences.SetString(ConstantData.KEY_USER_ID, profile.userId);
            CallLoginServer(profile.name, profile.session);
        }
    });

    private void CallLoginServer(string name, string session)
    {
        mLoginControler.ShowLoading(true);
        mLoginControler.ShowError("");
        // The password stays empty because the session from the passport, sent among the
        // parameters, stands for it.
        gameClient?.Login(name, password: "", Config.zone, new()
        {
            ["session"] = session,
            ["clientVersion"] = ClientSettings.Current.AppVersion,
            ["identifier"] = ClientSettings.Current.AppIdentifier,
            ["ClientIP"] = Preferences.GetString(ConstantData.KEY_USER_IP),
        });
    }

    private void OnLogin(LoggedIn login)
    {
        var data = login.Data;
        // A LoggedIn event can still carry a refusal in its data, which then takes the same path
        // as a LoginError.
        if (data.GetInt(ConstantData.EXT_ERROR_CODE) is not GeneralErrorConstant.LOGIN_SUCCESS and var code)
        {
            OnLoginError(code, data.GetString(ConstantData.ERROR_MESSAGE) ?? "");
            return;
        }

        ServerConnection.Instance.IsLastJoinedRoom = data.GetBool("is_last_joined_room");
        GameServerConnection.RoleId = data.GetInt(ConstantData.ROLE_USER_ID);
        // The client lives on in the lobby, so its later events must no longer reach this scene,
        // where a lost connection would start a reconnect.
        gameClient!.RemoveAllListeners();
        Run(LoadLobbyScene());
    }

    private void OnLoginError(int code, string message)
    {
        // Emptying the stored login keeps the next connection from repeating the refused one:
        // OnConnection then shows the base form.
        StoreLogin("", "");
        mLoginControler.ChangeToBaseForm();
        mLoginControler.ShowLoading(false);
        mLoginControler.ShowError(LanguageHelper.GetErrText(code, message));
    }
}
