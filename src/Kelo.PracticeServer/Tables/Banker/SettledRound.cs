namespace Kelo.PracticeServer.Tables.Banker;

/// <summary>A round as it stood when it was paid, for whoever checks the payments.</summary>
/// <param name="Round">As the journal numbers the table's rounds.</param>
/// <param name="Bank">What the bank held before the payments.</param>
/// <param name="Players">In the order in which the round went round, from the seat after the dealer's.</param>
public sealed record SettledRound(int Round, int[] DealerCards, long Bank, IReadOnlyList<SettledHand> Players);

/// <param name="Wallet">What the player held besides his bet.</param>
/// <param name="DealerCardsFaced">How many of the dealer's cards the hand was compared with, which can be before the dealer drew.</param>
public sealed record SettledHand(int AccountId, int[] Cards, long Bet, long Wallet, int DealerCardsFaced);
