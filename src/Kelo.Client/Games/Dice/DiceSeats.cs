/*
 * Keeps a PlayerController for the player and for each other user in the room, and answers where a
 * user's chips start and land. OnCreate seats the users already present, and the enter and exit
 * events then add and remove seats. A newcomer gets the lowest free seat number, which decides his
 * position; numbers beyond the visible places put him off the table. ShowOccupancy has to follow
 * each change of mapUserOther, since the empty-seat marks and the hidden count are derived from
 * it.
 */
using System.Globalization;
using Kelo.Client.Table;

namespace Kelo.Client.Games.Dice;

/// <summary>The own seat, eight seats for the others in order of arrival, and a count of those beyond them.</summary>
public abstract class DiceSeats(TableScreen screen) : Component
{
    private const double ExitAnswerSeconds = 2;

    private static readonly Vector2 OwnSeat = new(-472, -258);
    private static readonly Vector2 transPosUserGroup = new(478, -228);
    private static readonly Vector2 posUserOutDeck = Stage.Units(-30, -8);

    /// <summary>
    /// The order matters: seat numbers count from 1 and point into this list, as do the marks in
    /// emptySeats.
    /// </summary>
    private static readonly Vector2[] listTransformSeat =
        [new(-562, 66), new(562, 66), new(-478, 212), new(478, 212), new(-536, -84), new(536, -84), new(-312, 300), new(312, 300)];

    private readonly OrderedDictionary<User, PlayerController> mapUserOther = [];
    private readonly List<Node> emptySeats = [];
    private readonly Label tx_totalUserHide = new("0", Theme.Strong.In(Theme.Cream)) { Name = "Other players" };

    public PlayerController player { get; } = screen.Seats.Add(new PlayerController(screen, screen.Me, isMoneyInDeck: false), OwnSeat);

    public IEnumerable<PlayerController> Others => mapUserOther.Values;

    /// <summary>The seat of an account, the own included; null for one that is not in the room.</summary>
    public PlayerController? findUserByUserId(int userId) => Others.Prepend(player).FirstOrDefault(seat => seat.AccountId == userId);

    /// <summary>Where a player's chips start and land. Those out of sight, or gone, share the group's point.</summary>
    public Vector2 getPosUserById(int userId) => findUserByUserId(userId) is { } seat && IsInSight(seat.IndexSeat) ? seat.Position : transPosUserGroup;

    public static void updateMoneyUserOther(PlayerController seat) => seat.updateMoneyWithAnimation(seat.Balance);

    public void updateMoneyUserMe(long money) => player.updateMoneyWithAnimation(money);

    public void updateMoneyUserOndeck()
    {
        foreach (var seat in Others.Prepend(player))
        {
            ShowBalance(seat);
        }
    }

    public void OnClickExitRoom(bool isReserveQuit)
    {
        // False sends nothing.
        if (isReserveQuit)
        {
            screen.Client.SendToRoom(HiloUtils.CMD_DECK_REUQEST_EXIT_ROOM);
        }
    }

    public virtual void userMeExitRoom(ParamObject data)
    {
        int lobby = data.GetInt("lobby");
        // Another value loads no scene here; once the player has left the room, the delayed load
        // in OnUserExitRoom still takes him to the game lobby.
        if (lobby is HiloUtils.EXIT_ROOM_SCENE_LIST_GAME or HiloUtils.EXIT_ROOM_SCENE_LIST_ROOM)
        {
            SceneLoader.LoadScene(lobby == HiloUtils.EXIT_ROOM_SCENE_LIST_GAME ? Scenes.Lobby : Scenes.GameLobby);
        }
    }

    protected abstract void ShowBalance(PlayerController seat);

    protected override void OnCreate()
    {
        // Created in the order of the places, because ShowOccupancy matches the mark at index 0
        // with seat 1.
        emptySeats.AddRange(listTransformSeat.Select(place => screen.Seats.Add(EmptySeat.Create(screen), place)));
        var group = screen.Seats.Add(new Image(Surfaces.Panel(88, 44, 22)) { Name = "Group" }, transPosUserGroup);
        group.Add(new Image(Icon.Person.ToPicture()), -18, 0);
        group.Add(tx_totalUserHide, 16, 0);
        Own(screen.Client.AddListener<UserEnteredRoom>(OnUserJoinRoom));
        Own(screen.Client.AddListener<UserExitedRoom>(OnUserExitRoom));
        foreach (var user in screen.Room.Players)
        {
            cloneViewOtherPlayer(user);
        }
    }

    /// <summary>
    /// Tests only the upper bound, so it expects a number of 1 or more. With eight places, seat 8
    /// is in sight and seat 9 is not.
    /// </summary>
    private static bool IsInSight(int indexSeat) => indexSeat <= listTransformSeat.Length;

    private static Vector2 getPosPlayerOther(int indexSeat) => IsInSight(indexSeat) ? listTransformSeat[indexSeat - 1] : posUserOutDeck;

    /// <summary>
    /// With seats 1, 2 and 4 taken, the range 1 to 4 leaves 3. The range has one number more than
    /// there are seats, so at least one is left and First cannot fail.
    /// </summary>
    private int getIndexSeatUser() => Enumerable.Range(1, mapUserOther.Count + 1).Except(Others.Select(seat => seat.IndexSeat)).First();

    private void cloneViewOtherPlayer(User user)
    {
        // A user who is both in the room's list and announced by an enter event gets only one
        // seat.
        if (!user.IsItMe && !mapUserOther.ContainsKey(user))
        {
            // The number is chosen before the user joins the map, so his own seat doesn't count as
            // taken.
            int index = getIndexSeatUser();
            var seat = new PlayerController(screen, user, isMoneyInDeck: false) { IndexSeat = index };
            mapUserOther[user] = screen.Seats.Add(seat, getPosPlayerOther(index));
            ShowOccupancy();
        }
    }

    private void ShowOccupancy()
    {
        // Ten others give 2; eight or fewer give 0.
        tx_totalUserHide.Text = Math.Max(0, mapUserOther.Count - listTransformSeat.Length).ToString(CultureInfo.InvariantCulture);
        foreach (var (index, mark) in emptySeats.Index())
        {
            mark.Active = !Others.Any(seat => seat.IndexSeat == index + 1);
        }
    }

    private void OnUserJoinRoom(UserEnteredRoom entered)
    {
        if (entered.Room == screen.Room)
        {
            cloneViewOtherPlayer(entered.User);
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
            // The exit answer says where to go; without a usable one the player would be left at a dead table.
            Run(Tween.After(ExitAnswerSeconds, () => SceneLoader.LoadScene(Scenes.GameLobby)));
        }
        else if (mapUserOther.Remove(exited.User, out var seat))
        {
            // Nobody moves up: the remaining players keep their numbers, and the freed one becomes
            // available to a later arrival.
            seat.Destroy();
            ShowOccupancy();
        }
    }
}
