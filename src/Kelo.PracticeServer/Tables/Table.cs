namespace Kelo.PracticeServer.Tables;

public enum Departure
{
    Asked,
    ChangingTable,
    Absent,
    OutOfMoney,
    Kicked,
}

/// <summary>What all tables share: seats, the stake, leaving between rounds, and the bots' comings and goings.</summary>
public abstract class Table : IRoomLogic
{
    private const double SeatHeldSeconds = 90;
    private const double PlaysOnSeconds = 120;
    private const double AbandonAgainSeconds = 5;

    // The stake is offered with the two below it, where there are two.
    private const int ChoicesBelow = 2;

    private readonly OrderedDictionary<ServerUser, Departure> leaving = [];
    private readonly Dictionary<ServerUser, double> lastSeen = [];
    private readonly Dictionary<ServerUser, double> keptUntil = [];
    private IDisposable? rounds;
    private double playsUntil = double.NegativeInfinity;

    protected Table(TableSetup setup)
    {
        (World, Stake, IsFast) = (setup.World, setup.Stake, setup.IsFast);
        int first = Math.Clamp(Array.FindLastIndex(TableHall.Stakes, stake => stake <= Stake) - ChoicesBelow, 0, TableHall.Stakes.Length - TableWords.StakeChoices);
        StakeChoices = TableHall.Stakes[first..(first + TableWords.StakeChoices)];
        Room = World.Zone.CreateRoom(World.Tables.NextName(setup.GameId), setup.GameId, setup.Seats, this, new()
        {
            ["moneyReq"] = Stake,
            ["listBetMoney"] = StakeChoices,
        });
    }

    public ServerRoom Room { get; }

    public int Stake { get; private set; }

    public int[] StakeChoices { get; }

    /// <summary>How many stakes a player needs to sit down.</summary>
    public const int MinStakes = 5;

    /// <summary>What a player needs to sit down.</summary>
    public long MinMoney => (long)MinStakes * Stake;

    public int RoundsPlayed { get; private set; }

    /// <summary>Whether the bots stay as they are instead of coming and going.</summary>
    public bool KeepsBots { get; set; }

    /// <summary>Whether rounds are being dealt. A table sleeps once no person has sat at it for a while.</summary>
    public bool IsAwake => rounds is not null;

    public IEnumerable<ServerUser> Humans => Room.Users.Where(user => !user.IsBot);

    /// <summary>Bots that a newcomer would see seated, and that mean to stay.</summary>
    public IEnumerable<ServerUser> BotsInSight => Room.Users.Take(SeatsInSight).Where(user => user.IsBot && !leaving.ContainsKey(user));

    /// <summary>How many of the others, in order of arrival, a newcomer sees in seats.</summary>
    protected virtual int SeatsInSight => Room.MaxUsers;

    protected PracticeWorld World { get; }

    protected bool IsFast { get; }

    /// <summary>Those who can be dealt into the next round, by seat.</summary>
    protected List<ServerUser> Ready =>
        [.. Room.Users.Where(user => !user.IsAway && !leaving.ContainsKey(user) && MoneyOf(user) >= Stake).OrderBy(user => user.PlayerId)];

    /// <summary>
    /// Seats a user, or brings one who already has a seat here back to it. One who comes back, after a lost connection,
    /// still leaves when the round ends if he had asked to; his new table scene does not show that, so he is told.
    /// </summary>
    public void Seat(ServerUser user)
    {
        bool isBack = user.Room == Room;
        if (!isBack)
        {
            Refusal.Unless(user.Room is not { IsGame: true }, ErrorCode.NotNow);
            Refusal.Unless(!Room.IsFull, ErrorCode.RoomFull);
            Refusal.Unless(MoneyOf(user) >= MinMoney, ErrorCode.TooPoorToJoin);
            Publish(user);
        }

        if (leaving.TryGetValue(user, out var why) && why == Departure.Absent)
        {
            leaving.Remove(user); // he is here again
        }

        lastSeen[user] = World.Timeline.Now;
        Room.Add(user, user.IsBot && !Room.IsFull ? World.Random.Pick([.. Room.FreeSeats()]) : null);
        UpdateOwner();
        OnSeated(user);
        if (isBack && leaving.TryGetValue(user, out var reserved) && reserved is Departure.Asked or Departure.ChangingTable)
        {
            string notice = reserved == Departure.ChangingTable ? "you_have_reserved_change_room" : "you_have_reserved_exit_room";
            user.Send("notifyIngame", new() { ["content"] = TextCatalog.Both(notice) });
        }

        if (!user.IsBot)
        {
            rounds ??= World.Timeline.Run(Deal(), onBroken: Abandon);
        }
    }

    public void AddBots(int count)
    {
        for (; count > 0 && !Room.IsFull; count--)
        {
            Seat(World.Bots.Hire(Stake));
        }
    }

    /// <summary>Has a user leave: at once if he has no part in the round, else when it is over.</summary>
    public void Dismiss(ServerUser user, Departure why)
    {
        if (leaving.GetValueOrDefault(user) != Departure.Kicked)
        {
            leaving[user] = why;
        }

        if (!IsInPlay(user))
        {
            Release(user, leaving[user]);
        }
    }

    public abstract void OnRequest(Request request);

    public virtual void OnLeaveRequest(ServerUser user) => Dismiss(user, Departure.Asked);

    internal void ChangeStake(ServerUser user, long stake)
    {
        Refusal.Unless(MayChangeStake(user), ErrorCode.NotAllowed);
        Refusal.Unless(StakeChoices.Any(choice => choice == stake), ErrorCode.BadAmount);
        Refusal.Unless(MoneyOf(user) >= (long)MinStakes * stake, ErrorCode.NotEnoughMoney);
        Stake = (int)stake;
        Room.Set(new() { ["moneyReq"] = Stake }, listed: true);
    }

    /// <summary>Keeps a bot at the table for a while, as one who has invited someone to it.</summary>
    internal void Keep(ServerUser bot, double seconds) => keptUntil[bot] = World.Timeline.Now + seconds;

    /// <summary>Lets a bot come or go. Bots keep a person company and always leave a seat free.</summary>
    internal void StirBots()
    {
        if (KeepsBots)
        {
            return;
        }

        var bots = Room.Users.Where(user => user.IsBot && !leaving.ContainsKey(user) && keptUntil.GetValueOrDefault(user) < World.Timeline.Now).ToList();
        int free = Room.MaxUsers - Room.Users.Count;
        if (bots.Count > 0 && (free == 0 || (bots.Count > 2 && World.Random.Chance(0.12))))
        {
            Dismiss(World.Random.Pick(bots), Departure.Asked);
        }
        else if (free > 1 && (bots.Count < 2 || World.Random.Chance(0.2)))
        {
            AddBots(1);
        }
    }

    /// <summary>Sets the user's "playerInfo". It is called by itself whenever his wallet changes.</summary>
    protected internal void Publish(ServerUser user) => user.Set(new() { ["playerInfo"] = PlayerInfo(user).Merge(new() { ["moneyIngame"] = MoneyOf(user) }) });

    /// <summary>One round, which leaves the clients time for their animations. It also runs with too few players, and then only waits.</summary>
    protected abstract IEnumerable<Pause> PlayRound();

    /// <summary>What the running round may still take from the user's wallet, on top of his bet.</summary>
    protected internal virtual long ReserveOf(ServerUser user) => 0;

    /// <summary>Whether the user has chips on the table, which keeps him from leaving.</summary>
    protected abstract bool IsInPlay(ServerUser user);

    /// <summary>The game's own keys of "playerInfo".</summary>
    protected virtual ParamObject PlayerInfo(ServerUser user) => [];

    protected virtual bool MayChangeStake(ServerUser user) => false;

    protected virtual void OnSeated(ServerUser user)
    {
    }

    /// <summary>The last moment to tell a user something before he is taken out of the room.</summary>
    protected virtual void OnLeaving(ServerUser user, Departure why)
    {
    }

    /// <summary>Runs between rounds, once it is known who will leave.</summary>
    protected virtual IEnumerable<Pause> BeforeDepartures() => [];

    public bool IsLeaving(ServerUser user) => leaving.ContainsKey(user);

    protected void CancelDeparture(ServerUser user)
    {
        if (leaving.GetValueOrDefault(user) == Departure.Asked)
        {
            leaving.Remove(user);
        }
    }

    protected long MoneyOf(ServerUser user) => World.Ledger.MoneyOf(user.AccountId);

    /// <summary>Moves chips in the name of the round that is being played, or of the next one between rounds.</summary>
    protected void Move(IReadOnlyList<Transfer> transfers) => World.Ledger.Move(transfers, new TableRound(Room.Name, RoundsPlayed + 1));

    protected void Move(Pocket from, Pocket to, long amount, string reason) => Move([new Transfer(from, to, amount, reason)]);

    /// <summary>Has a bot think for a moment and then make a request like any player, unless that comes too late.</summary>
    protected void BotSends(ServerUser bot, string cmd, ParamObject? parameters = null, double longestThought = 2.4) =>
        World.Timeline.After(World.Random.Between(0.6, longestThought), () =>
        {
            try
            {
                Refusal.Unless(bot.Room == Room, ErrorCode.NotNow);
                OnRequest(new Request(bot, cmd, parameters ?? []));
            }
            catch (Refusal)
            {
                // The round has moved on; the bot is treated like a player who let his time run out.
            }
        });

    private IEnumerable<Pause> Deal()
    {
        yield return new Pause(0.6); // for the newcomer's table to appear
        while (Humans.Any() || World.Timeline.Now < playsUntil)
        {
            foreach (var pause in PlayRound())
            {
                yield return pause;
            }

            RoundsPlayed++;
            yield return new Pause(0.1);
            FindLeavers();
            StirBots();
            foreach (var pause in BeforeDepartures())
            {
                yield return pause;
            }

            leaving.Where(entry => !IsInPlay(entry.Key)).ToList().ForEach(entry => Release(entry.Key, entry.Value));
            Chatter();
        }

        rounds = null;
    }

    /// <summary>
    /// A round that broke down cannot be trusted to go on: the stakes go back, and the table closes. A full disk, which may
    /// well have broken the round, puts that off until the database can keep it.
    /// </summary>
    private void Abandon()
    {
        rounds?.Dispose();
        rounds = null;
        try
        {
            Move([.. Room.Users.Select(user => user.AccountId).Select(id => new Transfer(Pocket.Stake(id), Pocket.Wallet(id), World.Ledger[Pocket.Stake(id)], Reason.Abandoned))]);
            Room.Users.ToList().ForEach(user => Release(user, Departure.Asked));
            World.Tables.Close(this);
        }
        catch (Refusal refusal) when (refusal.Code == ErrorCode.NotSaved)
        {
            World.Timeline.After(AbandonAgainSeconds, Abandon);
        }
    }

    private void FindLeavers()
    {
        foreach (var user in Room.Users)
        {
            lastSeen[user] = user.IsAway ? lastSeen[user] : World.Timeline.Now;
            if (World.Timeline.Now - lastSeen[user] > SeatHeldSeconds)
            {
                leaving.TryAdd(user, Departure.Absent);
            }
            else if (MoneyOf(user) < Stake && !IsInPlay(user))
            {
                leaving.TryAdd(user, Departure.OutOfMoney);
            }
        }
    }

    private void Release(ServerUser user, Departure why)
    {
        leaving.Remove(user);
        lastSeen.Remove(user);
        keptUntil.Remove(user);
        playsUntil = user.IsBot ? playsUntil : World.Timeline.Now + PlaysOnSeconds;
        OnLeaving(user, why);
        Room.Remove(user);
        UpdateOwner();
        World.Tables.OnLeft(user, this);
    }

    /// <summary>The table belongs to the person who has sat at it longest.</summary>
    private void UpdateOwner()
    {
        int owner = (Humans.FirstOrDefault() ?? Room.Users.FirstOrDefault())?.AccountId ?? 0;
        if (owner != Room.Variables.GetInt("owner"))
        {
            Room.Set(new() { ["owner"] = owner });
        }
    }

    private void Chatter()
    {
        var random = World.Random;
        if (!KeepsBots && random.Chance(0.3) && Room.Users.Where(user => user.IsBot).ToList() is [_, ..] bots)
        {
            bool isEmoji = random.Chance(0.4);
            Room.Say(random.Pick(bots), isEmoji ? TableWords.ChatEmoji : TableWords.ChatPhrase, new() { ["type"] = isEmoji ? 0 : 1, ["value"] = random.Next(isEmoji ? TableWords.ChatFaces : TableWords.ChatPhrases) });
        }
    }
}
