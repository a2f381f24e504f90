namespace Kelo.PracticeServer.Tables.Banker;

/// <summary>
/// A table at which one player holds a bank and the others bet against it. This file has the bank and the requests;
/// the course of a round is in BankerTable.Round.cs.
/// </summary>
public abstract partial class BankerTable(TableSetup setup, IBankerRules rules) : Table(setup)
{
    private const int BankInStakes = 20;
    private const int Warnings = 3;

    private static readonly int[] QuickBetsInStakes = [1, 2, 5];

    private readonly HashSet<ServerUser> newcomers = [];
    private readonly Dictionary<ServerUser, int> firstFullRound = [];
    private long bankStaked;
    private int warningsLeft;
    private int lastDealerSeat;
    private int roundsEnded;
    private double stateEndsAt;

    public BankerState State { get; private set; } = BankerState.Stop;

    /// <summary>Who holds the bank; his stake pocket is the bank.</summary>
    public ServerUser? Dealer { get; private set; }

    public long Bank => Dealer is null ? 0 : World.Ledger[Pocket.Stake(Dealer.AccountId)];

    /// <summary>Who is offered the next bank ahead of the usual order.</summary>
    public ServerUser? NextDealer { get; set; }

    /// <summary>Where each round's cards come from; a shuffled deck unless set.</summary>
    public Func<Queue<Card>>? Shoe { get; set; }

    /// <summary>The last round that was paid; none before the first.</summary>
    public SettledRound? LastSettled { get; private set; }

    /// <summary>The hands of the running round, from the seat after the dealer's round to the dealer's own.</summary>
    public IReadOnlyList<BankerHand> Round { get; private set; } = [];

    protected IBankerRules Rules => rules;

    protected int TurnSeconds => IsFast ? 7 : 12;

    protected IEnumerable<BankerHand> Players => Round.SkipLast(1);

    private BankerHand DealerHand => Round[^1];

    public override void OnRequest(Request request)
    {
        var user = request.User;
        switch (request.Cmd)
        {
            case TableWords.Banker.GetTableInfo:
                SendTableInfo(user);
                break;
            case TableWords.Banker.PlayerBet:
                var bettor = HandOf(user, State == BankerState.PlayerBet && user != Dealer);
                PlaceBet(bettor, request.Params.Require<long>("amount"));
                Room.Broadcast(TableWords.Banker.PlayerBet, DescribeBet(bettor));
                break;
            case TableWords.Banker.Draw:
                var drawer = HandOf(user, State == (user == Dealer ? BankerState.DealerChooses : BankerState.PlayersDraw));
                Draw(drawer);
                Room.Broadcast(TableWords.Banker.NextCard, new() { ["listPlayerDrawMoreCard"] = new[] { drawer.PlayerId } });
                BotDecides(drawer);
                break;
            case TableWords.Banker.Stand:
                HandOf(user, State == BankerState.PlayersDraw && user != Dealer).Stands = true;
                break;
            case TableWords.Banker.ShowDownAll:
                HandOf(user, State == BankerState.DealerChooses && user == Dealer).Stands = true;
                break;
            case TableWords.Banker.ShowDownChosen:
                ShowDownDrawnHands(HandOf(user, State == BankerState.DealerChooses && user == Dealer));
                break;
            case TableWords.Banker.RequestExit:
                Dismiss(user, Departure.Asked);
                break;
            case TableWords.Banker.CancelExit:
                CancelDeparture(user);
                break;
            case TableWords.ChangeRoom:
                Dismiss(user, Departure.ChangingTable);
                break;
            case TableWords.KickUser:
                Kick(user, request.Params.Require<int>("userId"));
                break;
            case TableWords.Banker.LogDealtCards:
                break;
            default:
                throw new Refusal(ErrorCode.BadRequest);
        }
    }

    protected internal override long ReserveOf(ServerUser user) => Round.Where(hand => hand.User == user).Sum(hand => hand.Bet) * (IBankerRules.MaxMultiplier - 1);

    // One who deals, or has bet, waits for the round's end; one dealt in who has bet nothing yet may go at once.
    protected override bool IsInPlay(ServerUser user) => user == Dealer || Round.Any(hand => hand.User == user && hand.Bet > 0);

    protected override bool MayChangeStake(ServerUser user) => user == Dealer;

    protected override void OnSeated(ServerUser user)
    {
        newcomers.Add(user);
        firstFullRound.TryAdd(user, roundsEnded + (State == BankerState.Stop ? 1 : 2)); // the count of rounds ended once he has seen one whole
    }

    protected override void OnLeaving(ServerUser user, Departure why)
    {
        Round = [.. Round.Where(hand => hand.User != user || user == Dealer)]; // a player who had bet nothing takes no hand along
        newcomers.Remove(user);
        firstFullRound.Remove(user);
        if (why == Departure.ChangingTable)
        {
            user.Send(TableWords.ChangeRoom);
        }
    }

    protected override ParamObject PlayerInfo(ServerUser user)
    {
        var hand = Round.FirstOrDefault(hand => hand.User == user);
        var info = new ParamObject { ["isDealer"] = user == Dealer, ["isPlaying"] = hand is not null };
        if (hand is { Limits: ( > 0 and var least, var most) })
        {
            info["keloQuickBet"] = new ParamObject
            {
                ["keloVolumeToBet"] = most,
                ["keloArrQuickBetSize"] = QuickBetsInStakes.Select(times => times * least).Where(amount => amount <= most).ToArray(),
            };
        }

        return info;
    }

    /// <summary>A dealer who leaves, has gone away or has nobody left to deal to, breaks the game off and takes his bank along.</summary>
    protected override IEnumerable<Pause> BeforeDepartures() =>
        Dealer is { } dealer && (!IsStaying(dealer) || !Humans.Any() || !Ready.Any(user => user != dealer)) ? BreakOff() : [];

    /// <summary>Whether a dealer may go on dealing: he has not asked to leave, and his session has not ended.</summary>
    private bool IsStaying(ServerUser dealer) => !IsLeaving(dealer) && !dealer.IsAway;

    private IEnumerable<Pause> BreakOff()
    {
        Room.Broadcast(TableWords.Banker.BreakGame, new() { ["dealerId"] = Dealer!.PlayerId, ["dealerWithdrawMoney"] = Withdraw() });
        yield return new Pause(1.6);
    }

    /// <summary>The hand of a user who may act now.</summary>
    protected BankerHand HandOf(ServerUser user, bool isHisTurn) =>
        Round.FirstOrDefault(hand => isHisTurn && hand.User == user && !hand.Stands) ?? throw new Refusal(ErrorCode.NotNow);

    protected void EnterState(BankerState state, int seconds = 0)
    {
        (State, stateEndsAt) = (state, World.Timeline.Now + seconds);
        Room.Set(new() { ["gameState"] = (int)state });
        Room.Broadcast(TableWords.Banker.ChangeState, DescribeState());
    }

    /// <summary>Tells a client that has just arrived what it has missed of the round.</summary>
    protected virtual void CatchUp(ServerUser user)
    {
        var own = Round.FirstOrDefault(hand => hand.User == user);
        if (State is not (BankerState.Showdown or BankerState.Stop) && Round.Count > 0)
        {
            user.Send(TableWords.Banker.AllPlayerBet, DescribeBets());
            if (DealerHand.Cards.Count > 0)
            {
                user.Send(TableWords.Banker.Dealing, DescribeDeal(own));
                user.Send(TableWords.Banker.NextCard, new() { ["listPlayerDrawMoreCard"] = Round.Where(HasDrawn).Select(hand => hand.PlayerId).ToArray() });
                foreach (var natural in Players.Where(hand => hand.Verdict is not null && Rules.IsNatural(hand.Cards)))
                {
                    user.Send(TableWords.Banker.KeloHand, Describe(natural, "cards"));
                }
            }

            if (stateEndsAt - World.Timeline.Now >= 1 && !(State == BankerState.PlayerBet && own is { Bet: > 0 }))
            {
                user.Send(TableWords.Banker.ChangeState, DescribeState());
            }
        }
    }

    private ParamObject DescribeState() =>
        new() { ["gameState"] = (int)State, ["countDownInSeconds"] = (int)Math.Max(0, Math.Round(stateEndsAt - World.Timeline.Now)) };

    private void SendTableInfo(ServerUser user)
    {
        user.Send(TableWords.Banker.TableInfo, new()
        {
            ["arrPlayerUserId"] = Round.Select(hand => hand.User.AccountId).ToArray(),
            ["dealerPlayerId"] = Dealer?.PlayerId ?? -1,
            ["gameState"] = (int)State,
            ["bankAccount"] = Bank,
        });
        if (newcomers.Remove(user))
        {
            CatchUp(user);
        }
    }

    private void Kick(ServerUser owner, int accountId)
    {
        var target = Players.FirstOrDefault(hand => hand.User.AccountId == accountId)?.User;
        Refusal.Unless(Room.Variables.GetInt("owner") == owner.AccountId && target is not null && target != owner, ErrorCode.NotAllowed);
        Refusal.Unless(Round.Count(hand => !IsLeaving(hand.User)) > 2, ErrorCode.NotNow);
        Dismiss(target, Departure.Kicked);
        target.Send(TableWords.BeingKicked);
        owner.Send(TableWords.KickUser);
    }

    /// <summary>
    /// The one offered the bank ahead of the usual order, else the next in seat order who can afford a bank and has sat
    /// through a whole round here. A person new to a table is not made its first dealer; one who has reserved his exit is not ready.
    /// </summary>
    private ServerUser? ChooseDealer(List<ServerUser> ready)
    {
        bool IsSettled(ServerUser user) => user.IsBot || roundsEnded >= firstFullRound.GetValueOrDefault(user);
        var able = ready.FindAll(user => MoneyOf(user) >= (long)BankInStakes * Stake);
        var settled = ready.Exists(IsSettled) ? able.FindAll(IsSettled) : able; // at a table of newcomers only, someone must begin
        return able.Find(user => user == NextDealer)
            ?? settled.Find(user => user.PlayerId > lastDealerSeat && (lastDealerSeat > 0 || user.IsBot))
            ?? settled.FirstOrDefault();
    }

    private void StakeBank()
    {
        bankStaked = Math.Min((long)BankInStakes * Stake, MoneyOf(Dealer!));
        Move(Pocket.Wallet(Dealer!.AccountId), Pocket.Stake(Dealer.AccountId), bankStaked, Reason.BankUp);
        PublishBank();
        if (!Dealer.IsBot)
        {
            Dealer.Send("notifyIngame", new() { ["content"] = BankNotice.ComesTo(bankStaked) });
        }
    }

    /// <summary>Counts the warnings of a bank that has tripled.</summary>
    /// <returns>Whether the dealer's turn is over.</returns>
    private bool CountWarning()
    {
        if (warningsLeft > 0)
        {
            return --warningsLeft == 0 || Bank == 0;
        }

        warningsLeft = Bank >= 3 * bankStaked ? Warnings : 0;
        return Bank == 0;
    }

    /// <summary>Gives the dealer what is in the bank; the deal passes on.</summary>
    private long Withdraw()
    {
        var (dealer, bank) = (Dealer!, Bank);
        Move(Pocket.Stake(dealer.AccountId), Pocket.Wallet(dealer.AccountId), bank, Reason.BankBack);
        (Dealer, warningsLeft) = (null, 0);
        PublishBank();
        return bank;
    }

    private void PublishBank() => Room.Set(new() { ["moneyBank"] = (double)Bank, ["warningCountDown"] = warningsLeft });
}
