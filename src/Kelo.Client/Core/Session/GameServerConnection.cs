namespace Kelo.Client.Core;

/// <summary>Holds the one client. A scene that has touched it reports the window's background, foreground and end to the server.</summary>
public sealed class GameServerConnection : Component
{
    public static bool IsInitialized => Held.Client is not null;

    /// <summary>Setting a client disconnects the one before it.</summary>
    public static RoomClient Connection
    {
        get
        {
            WatchApp();
            return Held.Client ?? throw new InvalidOperationException("No client has connected yet.");
        }

        set
        {
            WatchApp();
            if (Held.Client != value)
            {
                Held.Client?.Disconnect();
            }

            Held.Client = value;
        }
    }

    /// <summary>The own account id; -1 until the zone login.</summary>
    public static int RoleId { get => Held.RoleId; set => Held.RoleId = value; }

    private static Holder Held => Registry.Current.GetOrCreate<Holder>();

    protected override void OnAppEvent(AppEvent appEvent)
    {
        var client = Connection;
        switch (appEvent)
        {
            case AppEvent.Background:
                client.SendToZone(ConstantData.EXT_ON_BACKGROUND);
                break;
            case AppEvent.Foreground when client.IsConnected:
                client.SendToZone(ConstantData.EXT_ON_FOREGROUND);
                break;
            case AppEvent.Foreground:
                Log.Info("back in the foreground without a connection");
                SceneLoader.LoadScene(Scenes.Awake);
                break;
            case AppEvent.Quit:
                client.Disconnect();
                break;
        }
    }

    private static void WatchApp() => Registry.Current.GetOrCreate(static () => Game.Current.Scene.Attach(new GameServerConnection()));

    private sealed class Holder
    {
        public RoomClient? Client { get; set; }

        public int RoleId { get; set; } = -1;
    }
}
