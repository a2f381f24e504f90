namespace Kelo.Harness.Soaks;

/// <summary>
/// Each game's rules as its rules page tells them to a player, written out once more apart from the server's, so that the books
/// judge every payment by what was dealt or thrown and a slip in the server's rules cannot balance them. Cards are wire values:
/// the rank is the value mod 13 with the ace first, the suit the value div 13 (spades, hearts, diamonds, clubs).
/// </summary>
public static class RulePages
{
    /// <summary>What a tip at 9K gives the croupier.</summary>
    public const long Tip = 100;

    /// <summary>How many cards each hand is dealt at a banker game.</summary>
    public static int Dealt(string game) => game == "samgong" ? 3 : 2;

    /// <summary>Whether a hand as dealt is shown and settled at once: an 8 or 9 in two cards, or at Samgong three face cards.</summary>
    public static bool IsNatural(string game, int[] hand) => hand.Length == Dealt(game) && game switch
    {
        "samgong" => SamgongKind(hand) == 3,
        _ => Points(hand) >= 8,
    };

    /// <summary>Whether a hand may take another card: one to two cards that are no natural, or at Samgong up to five while below 30.</summary>
    public static bool MayDraw(string game, int[] hand) => game == "samgong" ? hand.Length < 5 && hand.Sum(Pips) < 30 : hand.Length == 2 && !IsNatural(game, hand);

    /// <summary>What a bet of 1 brings the player against the dealer: the winning hand's multiplier, won or lost, or 0 for a tie.</summary>
    public static int AgainstDealer(string game, int[] player, int[] dealer)
    {
        var (mine, theirs) = (Standing(game, player), Standing(game, dealer));
        int sign = game switch
        {
            "samgong" => mine.CompareTo(theirs) > 0 ? 1 : -1, // the dealer wins ties
            _ => Math.Sign(mine.CompareTo(theirs)),
        };
        return sign * (sign > 0 ? Pays(game, player) : Pays(game, dealer));
    }

    /// <summary>How many times the bet a hand is paid when it wins.</summary>
    public static int Pays(string game, int[] hand) => game switch
    {
        "kelotibzal" when IsTrips(hand) => 5,
        "kelotibzal" => IsSuited(hand) ? hand.Length : 1,
        "samgong" => SamgongKind(hand) switch { 3 => 3, 2 => 2, _ => 1 },
        "pokdeng" => PokdengKind(hand) switch
        {
            5 or 4 => 1,
            3 or 2 => 5,
            1 => 3,
            _ when IsSuited(hand) => hand.Length,
            _ => hand.Length == 2 && Rank(hand[0]) == Rank(hand[1]) ? 2 : 1,
        },
        _ => throw new HarnessFailure($"No rules page pays hands at {game}."),
    };

    /// <summary>What each hand gets back of the pot at 9K, by its index.</summary>
    /// <param name="hands">Each with all that it has put in, the ante included.</param>
    public static long[] PotShares(IReadOnlyList<(int[] Cards, long Staked, bool HasFolded)> hands)
    {
        var shares = new long[hands.Count];
        var bestFirst = Enumerable.Range(0, hands.Count).Where(index => !hands[index].HasFolded).OrderByDescending(index => NineKStanding(hands[index].Cards)).ToList();

        // The best takes from everyone as much as he staked; the next best, from what is left, up to his own stake, and so on.
        long reached = 0;
        foreach (int taker in bestFirst.Where(index => hands[index].Staked > reached))
        {
            shares[taker] = hands.Sum(hand => Math.Clamp(hand.Staked, reached, hands[taker].Staked) - reached);
            reached = hands[taker].Staked;
        }

        // Only folded hands staked more than anyone still in, and the best hand gets that too.
        shares[bestFirst[0]] += hands.Sum(hand => Math.Max(0, hand.Staked - reached));
        return shares;
    }

    /// <summary>How many times its stake a door wins on a throw, 0 when it loses.</summary>
    public static int Rate(string game, int door, int[] dice)
    {
        int sum = dice.Sum();
        return (game, door) switch
        {
            ("baucua", < 6) => dice.Count(face => face == door + 1),
            ("hilo", 0) => sum <= 10 ? 1 : 0,
            ("hilo", 1) => sum == 11 ? 6 : 0,
            ("hilo", 2) => sum >= 11 ? 1 : 0,
            ("hilo", < 9) => dice.Count(face => face == door - 2),
            ("hilo", < 24) => HiloPairs[door - 9].All(dice.Contains) ? 5 : 0,
            _ => throw new HarnessFailure($"{game} has no door {door}."),
        };
    }

    /// <summary>The pairs of faces of the Hilo board, from 1-2 to 5-6.</summary>
    private static readonly int[][] HiloPairs =
        [[1, 2], [1, 3], [1, 4], [1, 5], [1, 6], [2, 3], [2, 4], [2, 5], [2, 6], [3, 4], [3, 5], [3, 6], [4, 5], [4, 6], [5, 6]];

    /// <summary>Higher is better; a tie of standings is a tie of hands.</summary>
    private static (int Kind, int Points, int Rank, int Suit) Standing(string game, int[] hand) => game switch
    {
        "kelotibzal" => (Points(hand), -hand.Length, HighCard(hand).Rank, HighCard(hand).Suit),
        "samgong" => (SamgongKind(hand), SamgongKind(hand) is 1 or 2 ? hand.Sum(Pips) : 0, 0, 0),
        "pokdeng" => (PokdengKind(hand), PokdengKind(hand) == 0 ? Points(hand) : 0, 0, 0),
        _ => throw new HarnessFailure($"No rules page ranks hands at {game}."),
    };

    /// <summary>Samgong 3, small 2, points 1, zonk 0.</summary>
    private static int SamgongKind(int[] hand) =>
        hand.Length == 3 && hand.All(card => Rank(card) > 10) ? 3 : hand.Sum(Pips) > 30 ? 0 : hand.Length == 5 ? 2 : 1;

    /// <summary>Pok 9 is 5, pok 8 4, three of a kind 3, straight flush 2, three face cards 1, points 0.</summary>
    private static int PokdengKind(int[] hand) => hand switch
    {
        { Length: 2 } when Points(hand) == 9 => 5,
        { Length: 2 } when Points(hand) == 8 => 4,
        _ when IsTrips(hand) => 3,
        _ when IsRun(hand) && IsSuited(hand) => 2,
        { Length: 3 } when hand.All(card => Rank(card) > 10) => 1,
        _ => 0,
    };

    private static (int Kind, int Points, int Rank, int Suit) NineKStanding(int[] hand)
    {
        bool faces = hand.Length == 3 && hand.All(card => Rank(card) > 10), run = IsRun(hand), suited = hand.Length == 3 && IsSuited(hand);
        int kind = IsTrips(hand) ? 5 : run && suited ? 4 : faces ? 3 : run ? 2 : suited ? 1 : 0;
        return (kind, kind == 0 ? Points(hand) : 0, HighCard(hand).Rank, HighCard(hand).Suit);
    }

    private static int Rank(int card) => (card % 13) + 1;

    private static int Pips(int card) => Math.Min(Rank(card), 10);

    private static int Points(int[] hand) => hand.Sum(Pips) % 10;

    private static bool IsSuited(int[] hand) => hand.Select(card => card / 13).Distinct().Count() == 1;

    private static bool IsTrips(int[] hand) => hand.Length == 3 && hand.Select(Rank).Distinct().Count() == 1;

    /// <summary>Three ranks in a row, the ace before the two or after the king.</summary>
    private static bool IsRun(int[] hand)
    {
        var ranks = hand.Select(Rank).Order().ToArray();
        return hand.Length == 3 && (ranks.SequenceEqual([1, 12, 13]) || (ranks[1] == ranks[0] + 1 && ranks[2] == ranks[1] + 1));
    }

    /// <summary>The ace ranks highest, and of one rank spades are best, clubs worst.</summary>
    private static (int Rank, int Suit) HighCard(int[] hand) => hand.Select(card => (Rank: Rank(card) == 1 ? 14 : Rank(card), Suit: 3 - (card / 13))).Max();
}
