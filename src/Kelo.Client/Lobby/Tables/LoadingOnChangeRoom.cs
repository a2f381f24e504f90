/*
 * Shows a loading scene and, one second after it starts, asks the server for another table at the
 * stored bet. Build goes to the login scene instead when the connection is not initialized. A
 * reply with an error code leads back to the lobby.
 */
namespace Kelo.Client.Lobby;

/// <summary>The scene between two tables: it asks for another table with the bet of the one just left.</summary>
public sealed class LoadingOnChangeRoom(RoomClient client) : Component
{
    private const string Command = "autoJRWithTableBet";
    private const double Delay = 1;

    public static void Build(Scene scene)
    {
        if (!GameServerConnection.IsInitialized)
        {
            SceneLoader.LoadScene(Scenes.Login);
            return;
        }

        scene.Add(new Image(Surfaces.Room));
        scene.Add(LoadingScript.Overlay("Loading", LanguageHelper.GetText("finding_table", "Finding another table...")));
        scene.Attach(new LoadingOnChangeRoom(GameServerConnection.Connection));
    }

    protected override void OnStart() => Run(Tween.After(Delay, Request));

    private void Request()
    {
        // Both subscriptions come before the send, so that the answer finds its listeners in
        // place.
        Own(TableJoins.FollowToTable(client));
        Own(client.OnReply(Command, response =>
        {
            if (response.ErrorCode != 0)
            {
                SceneLoader.LoadScene(Scenes.GameLobby);
            }
        }));
        // The bet goes out as -1 when none has been stored.
        client.SendToZone(Command, new()
        {
            ["tableBet"] = (long)IPreferences.Current.GetInt(ConstantData.KEY_CHANGE_ROOM_MONEY_REQ, -1),
            ["isChangeRoom"] = true,
            ["roomName"] = IPreferences.Current.GetString(ConstantData.KEY_ROOM_NAME),
        });
    }
}
