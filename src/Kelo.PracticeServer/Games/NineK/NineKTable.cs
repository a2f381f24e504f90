using Kelo.PracticeServer.Tables;

namespace Kelo.PracticeServer.Games.NineK;

/// <summary>
/// A table of 9K or 9K2. This file has the requests and the comings and goings; the course of a hand is in NineKTable.Hand.cs.
/// </summary>
/// <param name="deals">The cards of each deal; a betting circle follows each.</param>
public sealed partial class NineKTable(TableSetup setup, params int[] deals) : Table(setup)
{
    private double turnEndsAt;

    /// <summary>Where each hand's cards come from; a shuffled deck unless set.</summary>
    public Func<Queue<Card>>? Shoe { get; set; }

    /// <summary>Those dealt into the running hand, from the dealer on; empty between hands.</summary>
    public IReadOnlyList<NineKHand> Hands { get; private set; } = [];

    /// <summary>The last hand that was shown down, as it stood then, for whoever checks the payments; the round as the journal numbers it.</summary>
    public (int Round, IReadOnlyList<(int AccountId, int[] Cards, long Staked, bool HasFolded)> Hands) LastSettled { get; private set; } = (0, []);

    /// <summary>Whose turn it is.</summary>
    public NineKHand? Actor { get; private set; }

    public long Pot => Hands.Sum(hand => hand.Staked);

    private List<NineKHand> Live => [.. Hands.Where(hand => !hand.HasFolded)];

    /// <summary>What a tip gives the croupier, at any table: the smallest chip.</summary>
    public const long TipPrice = 100;

    /// <summary>The zone command that gives the croupier a tip.</summary>
    public static ParamObject Tip(Request request) => (TableHall.Of(request.User) as NineKTable ?? throw new Refusal(ErrorCode.UnknownRoom)).TakeTip(request.User);

    public override void OnRequest(Request request)
    {
        var hand = Actor is { } actor && actor == HandOf(request.User) ? actor : throw new Refusal(ErrorCode.NotNow);
        try
        {
            Act(hand, request);
        }
        catch (Exception error) when (error is Refusal or ProtocolException)
        {
            // His client has put its buttons away.
            request.User.Send(TableWords.NineK.Begin, DescribeTurn(hand));
            throw;
        }
    }

    // Nobody is kept at this table: a leaver forfeits his stake instead.
    protected override bool IsInPlay(ServerUser user) => false;

    protected override bool MayChangeStake(ServerUser user) => true;

    protected override ParamObject PlayerInfo(ServerUser user) => new() { ["isPlayer"] = HandOf(user) is not null };

    protected override void OnSeated(ServerUser user) => CatchUp(user);

    protected override void OnLeaving(ServerUser user, Departure why)
    {
        if (HandOf(user) is { } hand)
        {
            Move(hand.Pocket, Pocket.House, hand.Staked, Reason.Forfeit);
            hand.HasLeft = true;
            if (!hand.HasFolded && Live.Count > 1)
            {
                Fold(hand);
            }
        }
    }

    private NineKHand? HandOf(ServerUser user) => Hands.FirstOrDefault(hand => hand.User == user && !hand.HasLeft);

    // Only this circle counts: a raise whose owner left before anyone had to answer it is not owed in the next.
    private long ToCall(NineKHand hand) => Math.Min(Hands.Max(other => other.InCircle) - hand.InCircle, MoneyOf(hand.User));

    private void Act(NineKHand hand, Request request)
    {
        switch (request.Cmd)
        {
            case TableWords.NineK.Cancel:
                Fold(hand);
                break;
            case TableWords.NineK.Follow:
                Bet(hand, ToCall(hand));
                break;
            case TableWords.NineK.Raise:
                long money = request.Params.Require<long>("money");
                Refusal.Unless(money > 0 && money >= ToCall(hand), ErrorCode.BadAmount);
                Bet(hand, money);
                break;
            default:
                throw new Refusal(ErrorCode.BadRequest);
        }
    }

    private void Bet(NineKHand hand, long amount)
    {
        bool raises = amount > ToCall(hand);
        PutIn(hand, amount);
        (hand.InCircle, hand.HasActed, Actor) = (hand.InCircle + amount, true, null);
        raisesInCircle += raises ? 1 : 0;
        Room.Broadcast(raises ? TableWords.NineK.Raise : TableWords.NineK.Follow, hand.Identify().Merge(new() { ["raiseMoney"] = amount }));
    }

    private void PutIn(NineKHand hand, long amount)
    {
        Move(Pocket.Wallet(hand.User.AccountId), hand.Pocket, amount, Reason.Bet);
        hand.Staked += amount;
        hand.IsAllIn = MoneyOf(hand.User) == 0;
    }

    private void Fold(NineKHand hand)
    {
        hand.HasFolded = true;
        if (Actor == hand || Live.Count == 1)
        {
            Actor = null;
        }

        PublishFolds();
        Room.Broadcast(TableWords.NineK.Cancel, hand.Identify());
    }

    private void PublishFolds() => Room.Set(new() { ["arrPlayerFold"] = Hands.Where(hand => hand.HasFolded).Select(hand => hand.PlayerId).ToArray() });

    /// <summary>Tells the others; the tipper gets the result as his reply.</summary>
    private ParamObject TakeTip(ServerUser user)
    {
        Refusal.Unless(MoneyOf(user) > TipPrice, ErrorCode.NotEnoughMoney);
        Move(Pocket.Wallet(user.AccountId), Pocket.House, TipPrice, Reason.Tip);
        var tip = new ParamObject { ["playerId"] = user.PlayerId, ["userId"] = user.AccountId, ["money"] = TipPrice };
        Room.Broadcast(TableWords.NineK.Tip, tip, except: user);
        return tip;
    }

    private ParamObject DescribeTurn(NineKHand hand) =>
        hand.Identify().Merge(new() { ["userName"] = hand.User.Name, ["time"] = (int)Math.Round(turnEndsAt - World.Timeline.Now) });

    /// <summary>Shows the running hand to someone who has missed its start.</summary>
    private void CatchUp(ServerUser user)
    {
        if (Hands.Count == 0)
        {
            return;
        }

        var own = HandOf(user);
        user.Send(TableWords.NineK.HandState, (own?.DescribeCards() ?? []).Merge(new()
        {
            ["d"] = Hands[0].PlayerId,
            ["numCards"] = Hands[0].Cards.Count,
            ["pot"] = Pot - Hands.Sum(hand => hand.InCircle),
            ["players"] = Hands.Select(hand => hand.Identify().Merge(new() { ["staked"] = hand.Staked - ante, ["inCircle"] = hand.InCircle })).ToArray(),
        }));
        if (Actor is { } actor)
        {
            user.Send(TableWords.NineK.Begin, DescribeTurn(actor));
        }
    }
}
