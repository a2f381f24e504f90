/*
 * Serves the lobby's requests: looking at a game's list, taking a seat, changing tables and
 * creating one. The first player to look at a game brings about its waiting room and its stock of
 * tables with bots; later ones just join the room. Quick join, table change and creation demand a
 * waiting player, through GameOf or IsWaiting, and end in Table.Seat. A human who leaves a table
 * while online goes back to the waiting room. Tables opened for a player are kept in
 * playersTables, from which a routine on the timeline closes those no longer awake.
 */
using Kelo.PracticeServer.Tables;

namespace Kelo.PracticeServer.Lobby;

/// <summary>Finds players their tables. A player who looks at a game's list waits in that game's own room, from which his client reads the group.</summary>
public sealed class Seating
{
    /// <summary>A stake is comfortable when the balance holds it this many times.</summary>
    private const int ComfortableStakes = 100;

    /// <summary>What the client's switch shows until it is touched.</summary>
    private const int UnchosenSeats = 5;

    private const int RoomSize = 1000;
    /// <summary>
    /// Stakes up to this one get a second table in Stock.
    /// </summary>
    private const int BusiestStake = 20_000;
    private const double SweepSeconds = 10;

    private readonly PracticeWorld world;
    private readonly Dictionary<string, ServerRoom> waitingRooms = [];
    /// <summary>
    /// Holds what OpenFor opened; the tables from Stock are not in it, so the sweep leaves them
    /// alone.
    /// </summary>
    private readonly List<Table> playersTables = [];

    /// <summary>
    /// The world's Zone, Tables and Timeline must exist before this runs, since it hooks into all
    /// three.
    /// </summary>
    internal Seating(PracticeWorld world)
    {
        this.world = world;
        var zone = world.Zone;
        zone.Handle("subcribeGroup", Subscribe);
        zone.Handle("unSubcribeGroup", Unsubscribe);
        zone.Handle("suggestPivot", request => new() { ["pivots"] = StakesWithin(MoneyOf(request.User) / Table.MinStakes) });
        // A room that is missing or is no table, such as a waiting room, becomes null here, which
        // Seat refuses as UnknownRoom.
        zone.Handle("joinRoom", request => Seat(request.User, zone.FindRoom(request.Params.Require<int>("roomId"))?.Logic as Table));
        zone.Handle("autoJLR", request => Seat(request.User, TableHall.Of(request.User)));
        zone.Handle("autoJR", QuickJoin);
        zone.Handle("autoJRWithTableBet", ChangeTable);
        zone.Handle("createRoom", Create);
        zone.Inviting += FillInvitation;
        world.Tables.Left += OnLeft;
        world.Timeline.Run(CloseDesertedTables());
    }

    /// <summary>The tables of the list at which a player is looking that have a seat for him.</summary>
    internal List<Table> OpenTo(ServerUser user) =>
        [.. world.Tables.All.Where(table => table.Room.GroupId == user.Room?.GroupId && !table.Room.IsFull && table.MinMoney <= MoneyOf(user))];

    /// <summary>
    /// A table's room shares its GroupId with the waiting room, so the room itself is compared and
    /// not its group.
    /// </summary>
    internal bool IsWaiting(ServerUser user) => user.Room is { } room && waitingRooms.ContainsValue(room);

    private long MoneyOf(ServerUser user) => world.Ledger.MoneyOf(user.AccountId);

    private string GameOf(ServerUser user) => IsWaiting(user) ? user.Room!.GroupId : throw new Refusal(ErrorCode.NotNow);

    private ParamObject Subscribe(Request request)
    {
        string gameId = request.Params.Require<string>("groupId");
        var game = TableHall.Games.FirstOrDefault(kind => kind.Id == gameId) ?? throw new Refusal(ErrorCode.UnknownRoom);
        Refusal.Unless(TableHall.Of(request.User) is null, ErrorCode.NotNow);
        Wait(request.User, game);
        return new() { ["groupId"] = gameId };
    }

    private ParamObject Unsubscribe(Request request)
    {
        var (user, gameId) = (request.User, request.Params.Require<string>("groupId"));
        if (user.Room is { } room && room.GroupId == gameId)
        {
            // The room may be his table's, which has the same group; without this, closing the
            // list would pull a seated player out of his table's room.
            Refusal.Unless(!room.IsGame, ErrorCode.NotNow);
            room.Remove(user);
        }

        world.Zone.Unsubscribe(user, gameId);
        return new() { ["groupId"] = gameId };
    }

    private void OnLeft(ServerUser user, Table table)
    {
        if (user is { IsBot: false, IsOnline: true } && TableHall.Games.FirstOrDefault(kind => kind.Id == table.Room.GroupId) is { } game)
        {
            Wait(user, game);
        }
    }

    private void Wait(ServerUser user, GameKind game)
    {
        if (!waitingRooms.TryGetValue(game.Id, out var room))
        {
            room = waitingRooms[game.Id] = world.Zone.CreateRoom($"lobby_{game.Id}", game.Id, RoomSize);
            Stock(game);
        }

        world.Zone.Subscribe(user, game.Id);
        room.Add(user);
    }

    private void Stock(GameKind game)
    {
        // The stakes run through once and then, up to BusiestStake, again, while index goes on
        // counting. So the seat counts rotate: with three of them, tables 0, 1, 2 and 3 take
        // counts 0, 1, 2 and 0.
        foreach (var (index, stake) in TableHall.Stakes.Concat(TableHall.Stakes.Where(stake => stake <= BusiestStake)).Index())
        {
            var table = world.Tables.Open(game.Id, stake, game.SeatCounts[index % game.SeatCounts.Count]);
            // Next excludes its upper bound: a table of five draws 2 to 4 bots, and one of nine is
            // clamped to 7 and draws 2 to 6.
            table.AddBots(world.Random.Next(2, Math.Clamp(table.Room.MaxUsers, 3, 7)));
        }
    }

    private static ParamObject? Seat(ServerUser user, Table? table)
    {
        Refusal.Unless(table is not null, ErrorCode.UnknownRoom);
        table.Seat(user);
        return null;
    }

    /// <summary>Every stake up to the given one, lowest first; the client shows the highest that it has buttons for.</summary>
    private static int[] StakesWithin(long most) => [.. TableHall.Stakes.TakeWhile(stake => stake <= most)];

    private ParamObject? QuickJoin(Request request)
    {
        var (user, gameId) = (request.User, GameOf(request.User));
        // With 500,000 chips the limit is 5,000, and the highest stake within it is taken; a
        // balance too small for any stake falls back to the first.
        int comfortable = StakesWithin(MoneyOf(user) / ComfortableStakes).LastOrDefault(TableHall.Stakes[0]);
        // False sorts before true, so a table at or below the comfortable stake beats a dearer one
        // however near. Then the nearest stake wins, then the fuller table. With no open table
        // this is null, which ends in the refusal below.
        var table = OpenTo(user).MinBy(table => (table.Stake > comfortable, Math.Abs(table.Stake - comfortable), -table.Room.Users.Count));
        return Seat(user, table ?? throw new Refusal(ErrorCode.TooPoorForAnyTable) { Details = new() { ["groupId"] = gameId } });
    }

    private ParamObject? ChangeTable(Request request)
    {
        var (user, bet, left) = (request.User, request.Params.Require<long>("tableBet"), request.Params.GetString("roomName"));
        // A player who is seated fails IsWaiting even if other tables match, and is refused
        // further down, at the latest by GameOf in OpenFor.
        if (OpenTo(user).FindAll(table => table.Stake == bet && table.Room.Name != left) is [_, ..] others && IsWaiting(user))
        {
            return Seat(user, world.Random.Pick(others));
        }

        // The bet arrives as a long; its being equal to one of the int stakes is what keeps the
        // cast below from losing anything.
        Refusal.Unless(TableHall.Stakes.Any(stake => stake == bet), ErrorCode.BadAmount);
        OpenFor(user, (int)bet, seats: 0, isFast: false).AddBots(2);
        return null;
    }

    private ParamObject? Create(Request request)
    {
        int seats = request.Params.ContainsKey("maxUser") ? request.Params.GetInt("maxUser") : UnchosenSeats;
        OpenFor(request.User, request.Params.Require<int>("money"), seats, request.Params.GetBool("isFast"));
        return null;
    }

    private Table OpenFor(ServerUser user, int stake, int seats, bool isFast)
    {
        // The least balance is read from the table itself, so the table is opened first and closed
        // again for a player who cannot afford it.
        var table = world.Tables.Open(GameOf(user), stake, seats, isFast);
        if (MoneyOf(user) < table.MinMoney)
        {
            world.Tables.Close(table);
            throw new Refusal(ErrorCode.TooPoorToJoin);
        }

        // Listed before seating, so that the sweep knows the table even if Seat throws.
        playersTables.Add(table);
        table.Seat(user);
        return table;
    }

    // What the inviter's client says of him and his table is not taken on trust.
    private void FillInvitation(ServerUser sender, ServerUser recipient, ParamObject parameters) => parameters.Merge(new()
    {
        ["roomId"] = (long)sender.Room!.Id,
        ["moneyRoom"] = sender.Room.Variables["moneyReq"],
        ["username"] = sender.Variables["fullName"],
        ["moneyUser"] = (double)MoneyOf(sender),
    });

    private IEnumerable<Pause> CloseDesertedTables()
    {
        while (true)
        {
            yield return new Pause(SweepSeconds);
            // FindAll returns a list of its own, so playersTables can shrink inside the loop.
            foreach (var table in playersTables.FindAll(table => !table.IsAwake))
            {
                playersTables.Remove(table);
                world.Tables.Close(table);
            }
        }
    }
}
