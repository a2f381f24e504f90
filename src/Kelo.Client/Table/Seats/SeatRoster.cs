namespace Kelo.Client.Table;

/// <summary>Seats the room's players round the table by their player ids, with the own seat always at the front.</summary>
public class SeatRoster(TableScreen screen) : Component
{
    private readonly IReadOnlyList<SeatSpots> layout = SeatLayout.For(screen.Room.MaxUsers);
    private readonly int myPlayerId = screen.Me.PlayerId;
    private readonly Dictionary<User, PlayerController> views = [];
    private readonly List<Node> emptySeats = [];

    public int MaxUserOnDeck => screen.Room.MaxUsers;

    /// <summary>The seat views in the room's order, the own one among them.</summary>
    public IEnumerable<PlayerController> Views => screen.Room.Players.Select(views.GetValueOrDefault).OfType<PlayerController>();

    protected TableScreen Screen => screen;

    /// <summary>The seat view of a player; null when that seat is empty.</summary>
    public PlayerController? this[int playerId] => views.Values.FirstOrDefault(view => view.PlayerUser.PlayerId == playerId);

    /// <summary>How many seats after the own a player sits; 0 for an id that is no seat.</summary>
    public int getSeatIndexByPlayerId(int playerId) => IsSeat(playerId) ? (playerId - myPlayerId + MaxUserOnDeck) % MaxUserOnDeck : 0;

    /// <summary>A seat's places, whether or not someone sits there; null for an id that is no seat.</summary>
    public SeatSpots? SpotsOf(int playerId) => IsSeat(playerId) ? layout.ElementAtOrDefault(getSeatIndexByPlayerId(playerId)) : null;

    /// <summary>Where a player's seat view stands; null without one.</summary>
    public Vector2? getPosPlayerByPlayerId(int playerId) => this[playerId]?.Position;

    public void stopCountDownByPlayerId(int playerId) => this[playerId]?.stopCountDown();

    public void stopCountDownAll()
    {
        foreach (var view in Views)
        {
            view.stopCountDown();
        }
    }

    protected override void OnCreate()
    {
        emptySeats.AddRange(layout.Take(MaxUserOnDeck).Select(spots => screen.Seats.Add(EmptySeat.Create(screen), spots.Seat)));
        Own(screen.Client.AddListener<UserEnteredRoom>(OnUserJoinRoom));
        Own(screen.Client.AddListener<UserExitedRoom>(OnUserExitRoom));
        foreach (var user in screen.Room.Players)
        {
            Seat(user);
        }
    }

    private bool IsSeat(int playerId) => playerId >= 1 && playerId <= MaxUserOnDeck;

    private void Seat(User user)
    {
        if (!views.ContainsKey(user) && SpotsOf(user.PlayerId) is { } spots)
        {
            int index = getSeatIndexByPlayerId(user.PlayerId);
            views[user] = screen.Seats.Add(new PlayerController(screen, user, isMoneyInDeck: true) { IndexSeat = index }, spots.Seat);
            emptySeats[index].Active = false;
        }
    }

    private void OnUserJoinRoom(UserEnteredRoom entered)
    {
        if (entered.Room == screen.Room)
        {
            Seat(entered.User);
        }
    }

    private void OnUserExitRoom(UserExitedRoom exited)
    {
        if (exited.Room != screen.Room)
        {
            return;
        }

        if (exited.User.IsItMe)
        {
            SceneLoader.LoadScene(Scenes.GameLobby);
        }
        else if (views.Remove(exited.User, out var view))
        {
            emptySeats[view.IndexSeat].Active = true;
            view.Destroy();
        }
    }
}
