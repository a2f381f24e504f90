namespace Kelo.Client.Core;

/// <summary>What every scene behind the login has in common.</summary>
public static class SessionScene
{
    /// <summary>Gives a scene the session-wide handlers, the reconnect overlay, the keep-alive ping and the shared sound player.</summary>
    /// <returns>The client; null when there is none, in which case the login scene is on its way and the builder should stop.</returns>
    public static RoomClient? Equip(Scene scene)
    {
        if (!GameServerConnection.IsInitialized)
        {
            SceneLoader.LoadScene(Scenes.Login);
            return null;
        }

        ServerConnection.Instance.AddConnectionListener();
        scene.Attach(new DisconnectController());
        scene.Attach(new PingKeepConnect());
        scene.Attach(new AudioAllManager());
        return GameServerConnection.Connection;
    }
}
