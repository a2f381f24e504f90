namespace Kelo.Rooms;

/// <summary>What the client's animations at a table take, which the table's server leaves them before it goes on.</summary>
public static class TablePace
{
    /// <summary>The banner that opens a round.</summary>
    public const double StartBanner = 1.5;

    /// <summary>The Hilo bowl's shake, after the banner and before the bets.</summary>
    public const double BowlShake = 3;

    /// <summary>Between two cards of a banker table's deal.</summary>
    public const double CardDealt = 0.05;

    /// <summary>A banker table's own cards shown face up, after a deal or a draw.</summary>
    public const double CardsShown = 1;

    /// <summary>Between two cards of a 9K table's deal.</summary>
    public const double NineKCardDealt = 0.1;

    /// <summary>Each step of a banker table's settlement: the hands, the outcomes, every payment and the bank's withdrawal.</summary>
    public const double SettlementStep = 1;
}
