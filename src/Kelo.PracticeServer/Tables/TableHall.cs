/*
 * Keeps the list of open tables and the catalogue of games from which Open builds new ones. The
 * constructor hooks the hall into the zone's commands and invitations and the ledger's wallet
 * changes, and starts a routine on the timeline. Requests find their table through the sender's
 * room, whose logic is the table itself. Tables call back in turn: for a name while they are being
 * constructed, and when a user has been released or a broken round closes them.
 */
using Kelo.PracticeServer.Games;
using Kelo.PracticeServer.Games.NineK;

namespace Kelo.PracticeServer.Tables;

/// <summary>All tables, the games that can be dealt at them, and the zone commands sent from a table.</summary>
public sealed class TableHall
{
    /// <summary>
    /// Must stay in ascending order: a table looks up its own stake here and offers a run of
    /// neighbouring entries as its choices.
    /// </summary>
    public static readonly int[] Stakes = [100, 500, 1_000, 2_000, 5_000, 10_000, 20_000, 50_000, 100_000, 200_000, 500_000, 1_000_000];

    private const int MaxSuggestions = 20;

    private readonly PracticeWorld world;
    private readonly List<Table> tables = [];
    private int lastNumber;

    public TableHall(PracticeWorld world)
    {
        this.world = world;
        world.Zone.Handle(TableWords.ChangeTableBet, ChangeStake);
        world.Zone.Handle(TableWords.UsersSuggest, Suggest);
        world.Zone.Handle(TableWords.NineK.Tip, NineKTable.Tip);
        world.Zone.Inviting += OnInviting;
        // A changed balance is republished only for a user who sits at a table, since "playerInfo"
        // is built by that table.
        world.Ledger.WalletChanged += accountId =>
        {
            if (world.Zone.FindUser(accountId) is { } user)
            {
                Of(user)?.Publish(user);
            }
        };
        world.Timeline.Run(StirSleepingTables());
    }

    /// <summary>Raised after a user has left a table and is in no room.</summary>
    public event Action<ServerUser, Table>? Left;

    /// <summary>
    /// The first seat count is the default, so "9k" opened with 0 seats gets 9.
    /// </summary>
    public static IReadOnlyList<GameKind> Games { get; } =
    [
        new("kelotibzal", [5, 7, 9], setup => new KeloTable(setup)),
        new("samgong", [5, 7, 9], setup => new SamgongTable(setup)),
        new("pokdeng", [5, 7, 9], setup => new PokdengTable(setup)),
        new("9k", [9, 5], setup => new NineKTable(setup, 3)),
        new("9k2", [9, 5], setup => new NineKTable(setup, 2, 1)),
        new("hilo", [20], setup => new HiloTable(setup)),
        new("baucua", [20], setup => new BauCuaTable(setup)),
    ];

    public IReadOnlyList<Table> All => tables;

    /// <summary>The table at which a user sits.</summary>
    public static Table? Of(ServerUser user) => user.Room?.Logic as Table;

    /// <param name="seats">A size that the game does not offer gives its first.</param>
    public Table Open(string gameId, int stake, int seats = 0, bool isFast = false)
    {
        var game = Games.FirstOrDefault(kind => kind.Id == gameId) ?? throw new Refusal(ErrorCode.UnknownRoom);
        Refusal.Unless(Stakes.Contains(stake), ErrorCode.BadAmount);
        tables.Add(game.Create(new TableSetup(world, gameId, stake, game.SeatCounts.Contains(seats) ? seats : game.SeatCounts[0], isFast)));
        return tables[^1];
    }

    /// <summary>Takes away a table that is not awake.</summary>
    public void Close(Table table)
    {
        tables.Remove(table);
        world.Zone.RemoveRoom(table.Room);
    }

    /// <summary>
    /// One counter serves all games and never goes back, so names stay unique after tables close:
    /// "hilo-1" may be followed by "9k-2".
    /// </summary>
    internal string NextName(string gameId) => $"{gameId}-{++lastNumber}";

    internal void OnLeft(ServerUser user, Table table) => Left?.Invoke(user, table);

    private ParamObject ChangeStake(Request request)
    {
        var table = Of(request.User) ?? throw new Refusal(ErrorCode.UnknownRoom);
        // Read before the change, which overwrites the table's stake.
        long old = table.Stake;
        table.ChangeStake(request.User, request.Params.Require<long>("money"));
        var change = new ParamObject { ["roomId"] = table.Room.Id, ["oldMoneyReq"] = old, ["newMoneyReq"] = (long)table.Stake };
        // Only subscribers who are not in a game room are told here; the requester gets the same
        // data as the reply.
        foreach (var onlooker in world.Zone.SubscribersOf(table.Room.GroupId).Where(user => user.Room is not { IsGame: true }))
        {
            onlooker.Send(request.Cmd, change);
        }

        return change;
    }

    private ParamObject Suggest(Request request)
    {
        long needed = Of(request.User)?.MinMoney ?? throw new Refusal(ErrorCode.UnknownRoom);
        var people = world.Zone.Users.Where(user => user is { IsBot: false, IsOnline: true, Room: not { IsGame: true } } && MoneyOf(user) >= needed);
        // Made a list so that the bots funded next are the very ones suggested. People come first:
        // 17 of them leave room for 3 bots.
        var bots = world.Bots.Idle().Take(6).ToList();
        bots.Where(bot => MoneyOf(bot) < needed).ToList().ForEach(bot => world.Bots.Fund(bot, Of(request.User)!.Stake));
        return new()
        {
            ["users"] = people.Concat(bots).Take(MaxSuggestions).Select(user => new ParamObject
            {
                ["accountName"] = user.Name,
                ["fullName"] = user.Variables["fullName"],
                ["money"] = MoneyOf(user),
                ["vip"] = user.Variables["vip"],
                ["userId"] = user.AccountId,
            }).ToArray(),
        };
    }

    private long MoneyOf(ServerUser user) => world.Ledger.MoneyOf(user.AccountId);

    private void OnInviting(ServerUser sender, ServerUser recipient, ParamObject parameters)
    {
        if (recipient.IsBot && Of(sender) is { } table)
        {
            // The bot answers after a short delay, in which the table may fill or fall asleep, or
            // the bot sit down elsewhere, so everything is checked when the time comes.
            world.Timeline.After(world.Random.Between(1.5, 3), () =>
            {
                if (table.IsAwake && !table.Room.IsFull && Of(recipient) is null && MoneyOf(recipient) >= table.MinMoney)
                {
                    table.Seat(recipient);
                }
            });
        }
    }

    private IEnumerable<Pause> StirSleepingTables()
    {
        while (true)
        {
            yield return new Pause(0.5);
            // Awake tables stir their bots after each round; a sleeping one depends on this, and
            // only while its game's group has subscribers. One random table is tried per pass, so
            // with ten tables each gets its turn about every five seconds.
            if (tables.Count > 0 && world.Random.Pick(tables) is { IsAwake: false } table && world.Zone.SubscribersOf(table.Room.GroupId).Any())
            {
                table.StirBots();
            }
        }
    }
}
