using Kelo.PracticeServer.Tables;

namespace Kelo.PracticeServer.Games.NineK;

/// <summary>One player's part in a hand. It outlives his seat, as his chips stay in the pot when he leaves.</summary>
public sealed class NineKHand(ServerUser user)
{
    public ServerUser User => user;

    public int PlayerId { get; } = user.PlayerId;

    public List<Card> Cards { get; } = [];

    /// <summary>All that he has put in, the ante included.</summary>
    public long Staked { get; internal set; }

    public bool HasFolded { get; internal set; }

    public bool IsAllIn { get; internal set; }

    /// <summary>The part of <see cref="Staked"/> that still stands in front of his seat.</summary>
    internal long InCircle { get; set; }

    internal bool HasActed { get; set; }

    internal bool HasLeft { get; set; }

    /// <summary>The house keeps a leaver's chips, since he needs his stake pocket for the next table.</summary>
    internal Pocket Pocket => HasLeft ? Pocket.House : Pocket.Stake(user.AccountId);

    internal ParamObject Identify() => new() { ["playerId"] = PlayerId, ["userId"] = user.AccountId };

    internal ParamObject DescribeCards(int from = 0) =>
        new() { ["typeCards"] = (int)NineKRules.Kind(Cards), ["cardsValue"] = Cards.Points(), ["cards"] = Cards[from..].Values() };
}
