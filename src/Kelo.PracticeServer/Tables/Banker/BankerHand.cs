namespace Kelo.PracticeServer.Tables.Banker;

/// <summary>One player's part in a round.</summary>
public sealed class BankerHand(ServerUser user)
{
    public ServerUser User => user;

    public int PlayerId { get; } = user.PlayerId;

    public List<Card> Cards { get; } = [];

    /// <summary>The least and the most that he may bet; fixed when the betting opens.</summary>
    public (long Least, long Most) Limits { get; set; }

    /// <summary>0 until he has bet.</summary>
    public long Bet { get; set; }

    /// <summary>Whether he takes no more cards.</summary>
    public bool Stands { get; set; }

    /// <summary>Set when the hand has been compared with the dealer's, which can be before the showdown.</summary>
    public Verdict? Verdict { get; private set; }

    /// <summary>How many of the dealer's cards the hand was compared with.</summary>
    public int DealerCardsFaced { get; private set; }

    public Verdict Decide(IBankerRules rules, IReadOnlyList<Card> dealer)
    {
        (Verdict, DealerCardsFaced) = (Banker.Verdict.Of(rules, Cards, dealer), dealer.Count);
        return Verdict.Value;
    }
}
