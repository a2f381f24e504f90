namespace Kelo.PracticeServer.Storage;

/// <summary>Why chips moved, as the journal records it.</summary>
public static class Reason
{
    public const string Opening = "opening balance";
    public const string Unfinished = "stake of an unfinished round";
    public const string Abandoned = "stake of a broken round";

    public const string Bet = "bet";
    public const string BetBack = "bet back";
    public const string BankUp = "bank put up";
    public const string BankBack = "bank taken back";
    public const string Won = "won";
    public const string Lost = "lost";

    /// <summary>Dice: all bets go to the house, which pays the winners' back with their gains.</summary>
    public const string BetsIn = "bets to the house";
    public const string Payout = "payout";

    /// <summary>9K: a leaver's chips stay in the pot, held by the house until the hand is settled.</summary>
    public const string Forfeit = "forfeit";
    public const string Pot = "pot";
    public const string Refund = "refund";
    public const string Tip = "tip";

    public const string StartingChips = "starting chips";
    public const string Welcome = "welcome";
    public const string Bonus = "bonus";
    public const string Reward = "reward";
    public const string Lifeline = "lifeline";
    public const string GiftCode = "gift code";
    public const string ShareCode = "share code";
    public const string ShareReward = "share reward";
    public const string Gift = "gift";
    public const string MailOpened = "mail opened";
    public const string Purchase = "purchase";
    public const string ShopGift = "shop gift";
    public const string Rename = "rename";
    public const string VaultIn = "into the vault";
    public const string VaultOut = "out of the vault";
    public const string BotPurse = "bot purse";

    /// <summary>Chips set by hand, by a test or an operator.</summary>
    public const string Adjustment = "adjustment";
}
