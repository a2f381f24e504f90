using Kelo.Client.Table;

namespace Kelo.Client.Games.NineK;

/// <param name="Money">Below 0 for a refund that is in truth a loss.</param>
public sealed record Payment9K(int PlayerId, long Money);

public sealed record ShownHand9K(int PlayerId, int[] Cards, string Label);

/// <summary>The end of a hand.</summary>
/// <param name="Winner">An account id, where all others are player ids.</param>
public sealed record Finish9K(int Winner, long WinMoney, ShownHand9K[] Hands, Payment9K[] Refunds)
{
    public static Finish9K Read(ParamObject data) => new(
        data.Require<int>("winer"),
        data.Amount("winMoney"),
        [.. data.Require<ParamObject[]>("cardsForUser").Select(hand => new ShownHand9K(hand.PlayerId(), hand.Cards(), HandLabel.Read(hand)))],
        [.. data.Require<ParamObject[]>("moneyRefund").Select(refund => new Payment9K(refund.PlayerId(), WireMoney.Clamp(refund.Require<long>("money"))))]);
}

/// <param name="InCircle">The part of the stake that is not in the pot yet.</param>
public sealed record Stake9K(int PlayerId, long Staked, long InCircle);

/// <summary>A running hand, as it is told to someone who missed its start.</summary>
/// <param name="MyCards">Empty for a watcher.</param>
public sealed record HandState9K(int Dealer, int NumCards, long Pot, Stake9K[] Players, int[] MyCards, string MyLabel)
{
    public static HandState9K Read(ParamObject data) => new(
        data.GetInt("d"),
        Math.Clamp(data.Require<int>("numCards"), 0, Messages9K.HandSize),
        data.Amount("pot"),
        [.. data.Require<ParamObject[]>("players").Select(player => new Stake9K(player.PlayerId(), player.Amount("staked"), player.Amount("inCircle")))],
        data.ContainsKey("cards") ? data.Cards() : [],
        HandLabel.Read(data));
}

/// <summary>Checked readers of the keys that the messages share.</summary>
internal static class Messages9K
{
    public const int HandSize = 3;

    public static int PlayerId(this ParamObject data) => data.Require<int>("playerId");

    public static long Amount(this ParamObject data, string key) =>
        data.Require<long>(key) is >= 0 and var amount ? WireMoney.Clamp(amount) : throw new ProtocolException($"\"{key}\" is negative");

    public static int[] Cards(this ParamObject data) =>
        data.Require<int[]>("cards") is { Length: <= HandSize } cards ? CardModel.Checked(cards) : throw new ProtocolException("too many cards in a hand");
}
