namespace Kelo.Client.Core;

/// <summary>The session, across scenes: it pumps the client, watches the connection, and ends the session on a loss, a logout or a ban.</summary>
public sealed partial class ServerConnection : Component
{
    private const double BanNoticeDelay = 0.75;

    private IDisposable[] handlers = [];
    private FrameTask? countDownEnumerator;

    /// <summary>Set while a ban is being carried out.</summary>
    private bool isLoadSceneAsync;

    public static ServerConnection Instance =>
        Registry.Current.GetOrCreate(static () => Game.Current.Persistent.Add(new Node(nameof(ServerConnection))).Attach(new ServerConnection()));

    /// <summary>The client to pump; null once the session has been dropped.</summary>
    public RoomClient? gameClient
    {
        get;
        set
        {
            countDownEnumerator?.Stop(); // a countdown of one session must never end the next
            field = value;
        }
    }

    /// <summary>Whether the server still holds the seat that the player had before this login.</summary>
    public bool IsLastJoinedRoom { get; set; }

    /// <summary>
    /// Set when the session ended because the server sent what the client cannot read, until the login scene has told the
    /// player. Logging in again by itself would only meet the same message, again and again.
    /// </summary>
    public bool WasUnreadable { get; set; }

    /// <summary>Registers the session-wide handlers, in place of any that are still there.</summary>
    public void AddConnectionListener()
    {
        Array.ForEach(handlers, handler => handler.Dispose());
        handlers = gameClient is not { } client ? [] :
        [
            client.AddListener<ConnectionLost>(OnConnectionLost),
            client.AddListener<ConnectionRetry>(_ => GUIManager.Instance.NotifyGUIEvent(GUIEvent.GUI_NOTIFY_CONNECTION_RETRY)),
            client.AddListener<ConnectionResume>(_ => GUIManager.Instance.NotifyGUIEvent(GUIEvent.GUI_NOTIFY_CONNECTION_RESUME)),
            client.AddListener<UserVariablesUpdated>(OnUserVariablesUpdate),
            client.AddListener<LoggedOut>(_ => Run(EndPassportSession())),
            client.AddListener<PingPong>(_ => RestartWatchdog()),
            client.AddListener<BuddyMessageReceived>(OnBuddyMessage),
            client.AddListener<ExtensionResponse>(OnExtensionResponse),
        ];
    }

    public void LogOutOnClick() => gameClient?.Logout();

    /// <summary>Starts the ban sequence from the one scene that runs without the session-wide handlers.</summary>
    public void OnBannedWhilePreloading()
    {
        AddConnectionListener();
        OnBanned();
    }

    /// <summary>Lets go of the client, so that neither its events nor its silence can change the scene any more.</summary>
    public void EndSession()
    {
        gameClient?.RemoveAllListeners();
        gameClient?.Disconnect();
        gameClient = null;
        isLoadSceneAsync = false;
    }

    protected override void OnUpdate()
    {
        // What arrives while a scene is on its way out is for the next one.
        if (!Game.IsLeavingScene)
        {
            gameClient?.ProcessEvents();
        }
    }

    private void OnConnectionLost(ConnectionLost lost)
    {
        if (!lost.IsManual)
        {
            WasUnreadable |= lost.IsUnreadable;
            Drop();
        }
    }

    private void RestartWatchdog()
    {
        countDownEnumerator?.Stop();
        countDownEnumerator = Run(CountDownPingPong());
    }

    private IEnumerable<Wait> CountDownPingPong()
    {
        yield return Wait.RealSeconds(ConstantData.TIMEOUT);
        Log.Info($"count down ping pong time out:{ConstantData.TIMEOUT}");
        Drop();
    }

    private void Drop()
    {
        EndSession();
        SceneLoader.LoadScene(Scenes.Login);
    }

    private void OnBanned()
    {
        if (!isLoadSceneAsync)
        {
            isLoadSceneAsync = true;
            LogOutOnClick();
        }
    }

    private IEnumerable<Wait> EndPassportSession()
    {
        var (client, wasBanned) = (gameClient, isLoadSceneAsync);
        countDownEnumerator?.Stop();
        client?.RemoveAllListeners();
        LoadingController.Instance.ShowLoading(true);

        // The player is out of the zone already, so a passport that fails must not keep him in a dead scene.
        var call = HttpCall.Get(PassportRequests.Logout(ISecretStore.Current.Get(ConstantData.KEY_LOGIN_SESSION), CommonUtils.getCurrentTimestamp()));
        ISecretStore.Current.Set(ConstantData.KEY_LOGIN_SESSION, "");
        IPreferences.Current.SetString(ConstantData.KEY_LOGIN_NAME, "");
        yield return call.Done;
        if (!call.Succeeded)
        {
            Log.Info($"error:{call.Error}");
        }

        SceneLoader.LoadScene(Scenes.Login);
        isLoadSceneAsync = false;
        if (wasBanned)
        {
            yield return Wait.Seconds(BanNoticeDelay);
            GUIManager.Instance.NotifyGUIEvent(GUIEvent.GUI_NOTIFY_USER_BANNED);
        }
    }
}
