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

public readonly record struct Transfer(Pocket From, Pocket To, long Amount);
