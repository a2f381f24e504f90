namespace Kelo.Client.Core;

/// <summary>What the scenes from which a table can be joined have in common.</summary>
public static class TableJoins
{
    public const int TooPoorToJoin = 19;
    public const int TooPoorForAnyTable = 20;

    /// <summary>Loads the table scene when a game room is joined. A game without one leaves the listeners as they are.</summary>
    public static IDisposable FollowToTable(RoomClient client) => client.AddListener<RoomJoined>(joined =>
    {
        if (joined.Room.IsGame && LobbyManager.Instance.GetSceneGame(joined.Room.GroupId) is { Length: > 0 } scene)
        {
            client.RemoveAllListeners();
            SceneLoader.LoadScene(scene);
        }
    });
}
