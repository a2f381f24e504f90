namespace Kelo.Client.Games.Dice;

/// <summary>The parts of a dice table that its round drives.</summary>
/// <param name="BetControls">The doors and buttons that only work while betting is open.</param>
/// <param name="Rebet">One of them, which works only while there are bets of the last round to repeat.</param>
public sealed record DiceTableView(
    DiceSeats Seats,
    List<Control> BetControls,
    Control Rebet,
    DiceChips Chips,
    HiloMoneyBetManager Totals,
    HiloMustyManager ChipButtons,
    DiceBowl Bowl,
    ClockController Clock,
    HistoryManager History,
    HiloAnimaController Effects,
    AudioHiloManager Audio);
