namespace Kelo.PracticeServer.Storage;

/// <summary>A place where chips lie.</summary>
public readonly record struct Pocket(int AccountId, string Kind)
{
    /// <summary>Where new chips come from and spent ones go. It alone may be overdrawn.</summary>
    public static Pocket House => Wallet(0);

    /// <summary>The chips that a player can spend: his "money".</summary>
    public static Pocket Wallet(int accountId) => new(accountId, "wallet");

    /// <summary>What a player has riding on a table: his bets, or the bank that he holds as dealer.</summary>
    public static Pocket Stake(int accountId) => new(accountId, "stake");

    public static Pocket Vault(int accountId) => new(accountId, "vault");
}

/// <param name="Reason">One of <see cref="Storage.Reason"/>'s, as the journal records it.</param>
public readonly record struct Transfer(Pocket From, Pocket To, long Amount, string Reason);

/// <summary>A round of a table, to which movements of chips belong. Rounds count from 1.</summary>
public readonly record struct TableRound(string Table, int Round);

/// <summary>One movement in the journal.</summary>
public sealed record Entry(long Id, DateTimeOffset Time, Pocket From, Pocket To, long Amount, string Reason, TableRound? At);
