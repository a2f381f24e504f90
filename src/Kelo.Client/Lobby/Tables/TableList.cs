namespace Kelo.Client.Lobby;

/// <summary>The tables of the chosen level, kept current as they open, fill, change their bet and close.</summary>
public sealed class TableList(RoomClient client, Action<int> joinRoom) : Component
{
    private readonly Label emptyNote = new(LanguageHelper.GetText("no_tables", "No tables at this level yet. Create one!"), Theme.Note.Sized(22));
    private readonly OrderedDictionary<Room, RoomLevel> totalRooms = [];
    private List<Room> shown = [];
    private ScrollList list = null!;
    private VirtualList tiles = null!;
    private LevelSlider levels = null!;

    protected override void OnCreate()
    {
        // A tile stays with its table while both are in view, so that a click which has begun on it still lands.
        tiles = new(4, 300, 180, () => new TableItemScript(joinRoom), (tile, index) => ((TableItemScript)tile).Show(shown[index])) { KeyOf = index => shown[index] };
        list = Controls.List("Tables", 1216, 448, tiles);
        levels = Node.Add(new LevelSlider(RoomLevels.StartLevel(ServerConnection.Instance.GetMoney()), OnChangeRoomLevel), 0, 226);
        Node.Add(list, 0, -36).Add(emptyNote);
    }

    protected override void OnStart()
    {
        // Coming from a table, the scene may start before the server has put the player back into the game's own room.
        Own(client.AddListener<RoomJoined>(_ => GetRooms()));
        Own(client.AddListener<RoomAdded>(added => OnRoomAdded(added.Room)));
        Own(client.AddListener<RoomRemoved>(removed => OnRoomRemoved(removed.Room)));
        Own(client.AddListener<UserCountChanged>(changed => OnUserCountChanged(changed.Room)));
        Own(client.OnSuccess(ConstantData.CHANGE_TABLE_BET, OnChangeTableBet));
        GetRooms();
    }

    private static RoomLevel LevelOf(Room room) => RoomLevels.GetKeyByMoneyReq(TableItemScript.BetOf(room));

    private bool Belongs(Room room) => room.IsGame && room.GroupId == client.LastJoinedRoom?.GroupId;

    private void GetRooms()
    {
        totalRooms.Clear();
        foreach (var room in client.Rooms.Where(Belongs))
        {
            totalRooms[room] = LevelOf(room);
        }

        OnRoomItemsChanged();
    }

    private void OnChangeRoomLevel()
    {
        OnRoomItemsChanged();
        list.Offset = 0;
    }

    private void OnRoomAdded(Room room)
    {
        if (Belongs(room) && !room.IsJoined && totalRooms.TryAdd(room, LevelOf(room)))
        {
            OnRoomItemsChanged();
        }
    }

    private void OnRoomRemoved(Room room)
    {
        if (totalRooms.Remove(room))
        {
            OnRoomItemsChanged();
        }
    }

    private void OnUserCountChanged(Room room)
    {
        if (totalRooms.TryGetValue(room, out var level) && level == levels.Level)
        {
            OnRoomItemsChanged();
        }
    }

    // The table is looked for where its old bet put it; one listed elsewhere is left where it is.
    private void OnChangeTableBet(ParamObject change)
    {
        int roomId = change.GetInt("roomId");
        var oldLevel = RoomLevels.GetKeyByMoneyReq(change.GetLong("oldMoneyReq"));
        if (totalRooms.FirstOrDefault(entry => entry.Key.Id == roomId && entry.Value == oldLevel).Key is { } room)
        {
            totalRooms.Remove(room);
            totalRooms[room] = RoomLevels.GetKeyByMoneyReq(change.GetLong("newMoneyReq"));
            OnRoomItemsChanged();
        }
    }

    private void OnRoomItemsChanged()
    {
        shown = [.. totalRooms.Where(entry => entry.Value == levels.Level).Select(entry => entry.Key)
            .OrderBy(room => room.UserCount == room.MaxUsers).ThenByDescending(TableItemScript.BetOf)];
        tiles.Reset(shown.Count);
        emptyNote.Active = shown.Count == 0;
    }
}
