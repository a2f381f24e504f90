namespace Kelo.Client.Table.Banker;

/// <summary>
/// The chips of a banker table: bet piles, the bank's pile and every flight between them. The bank's pile is always drawn
/// for the bank less what is still flying into it, so moves may overlap or be cut short. What is paid to a seat comes down on
/// its chip spot, on top of a bet that stays there, and stays until the round's reset.
/// </summary>
/// <param name="maxChipColum">A column is full when it holds more than this.</param>
public class KeloChipManager(TableScreen screen, Denominations denominations, int maxChipColum = 10) : Component
{
    /// <summary>Low enough that a full column stays clear of the shoe.</summary>
    public static readonly Vector2 BankPosition = new(0, 22);

    private const float deltaPosChip = 0.3f * Stage.Unit;
    private const double deltaTimeChip = 0.1;
    private const double LongestLaunch = 1.2;

    private readonly Dictionary<int, Bet> mapPlayerMoneyBetDrawed = [];

    /// <summary>How many chips stand on each chip spot, so that a payment goes on top of them.</summary>
    private readonly Dictionary<Vector2, int> landed = [];
    private readonly Node chipDealer = screen.Play.Add(new Node("Bank pile"), BankPosition);
    private readonly Node piles = screen.Play.Add(new Node("Piles") { Order = 2 });
    private long bank;
    private long inFlight;
    private long drawn;

    private int ColumnHeight => maxChipColum + 1;

    public bool HasBet(int playerId) => mapPlayerMoneyBetDrawed.ContainsKey(playerId);

    public long getChipBetedByPlayer(int playerId) => mapPlayerMoneyBetDrawed.GetValueOrDefault(playerId)?.Amount ?? 0;

    public void onDrawMoneyBet(int playerId, long moneyBet, Vector2 posCreate, Vector2 posDes)
    {
        var pile = onCreateAndChip(moneyBet, posCreate);
        var label = piles.Add(new KeloMoneyBetViewController(moneyBet) { Active = false }, posDes + new Vector2(SeatSpots.ChipLabelOffset, 0));
        mapPlayerMoneyBetDrawed[playerId] = new Bet(moneyBet, pile, label, posDes);
        landed[posDes] = landed.GetValueOrDefault(posDes) + pile.Children.Count;
        screen.Audio.startSoundMoveChipOne();
        pile.Run(PlaceBet(pile, posDes, label));
    }

    public void onDrawMoneyBank(long moneyBank)
    {
        bank = moneyBank;
        DrawBank();
    }

    /// <summary>A fresh bank flies in from the dealer's seat.</summary>
    public void onDrawMoneyDealerBet(long moneyBet, Vector2 posCreate)
    {
        bank = 0;
        MoveIntoBank(onCreateAndChip(moneyBet, posCreate), moneyBet);
    }

    public void onDrawChipBetToBank(int playerId)
    {
        if (TakeBet(playerId) is { } bet)
        {
            landed[bet.Spot] -= bet.Pile.Children.Count;
            MoveIntoBank(bet.Pile, bet.Amount);
        }
    }

    /// <summary>The bet is the player's again; it stays on his chip spot, where it already stands.</summary>
    public void onDrawChipBetBackToUser(int playerId)
    {
        if (TakeBet(playerId) is { } bet)
        {
            screen.Audio.startSoundMoveChipOne();
            bet.Pile.Run(moveListChip(bet.Pile, index => bet.Spot + PileOffset(index)));
        }
    }

    /// <summary>Pays a winner out of the bank, onto his chip spot.</summary>
    public void onPayBackToUser(Vector2 chipSpot, long moneyPayback) => PayOut(chipSpot, moneyPayback, landed.GetValueOrDefault(chipSpot));

    /// <summary>The dealer's withdrawal comes down a column away from his spot, beside his marker rather than on it.</summary>
    public void onDrawMoneyBankBackToDealer(long money, Vector2 chipSpot) => PayOut(chipSpot, money, Math.Max(landed.GetValueOrDefault(chipSpot), ColumnHeight));

    /// <summary>Removes the round's piles and labels; the bank stays.</summary>
    public void Reset()
    {
        mapPlayerMoneyBetDrawed.Clear();
        landed.Clear();
        piles.DestroyChildren();
        if (inFlight != 0)
        {
            Land(inFlight);
        }
    }

    /// <summary>Where chip n of a pile stands. Its columns lie 1, 3, 6 … units left of the first.</summary>
    internal Vector2 PileOffset(int n)
    {
        int column = n / ColumnHeight;
        return new(-column * (column + 1) / 2 * Stage.Unit, n % ColumnHeight * deltaPosChip);
    }

    /// <summary>Where chip n of the bank stands: its columns lie 1 unit apart, to the left.</summary>
    internal Vector2 BankOffset(int n) => new(-(n / ColumnHeight) * Stage.Unit, n % ColumnHeight * deltaPosChip);

    private Bet? TakeBet(int playerId)
    {
        var bet = mapPlayerMoneyBetDrawed.GetValueOrDefault(playerId);
        if (bet is not { Label.IsDestroyed: false })
        {
            return null;
        }

        bet.Label.Destroy();
        return bet;
    }

    // At the start the columns stand on one another, so that a pile never reaches across its seat.
    private Node onCreateAndChip(long money, Vector2 posCreate)
    {
        var pile = piles.Add(new Node("Pile"));
        foreach (var (index, value) in denominations.Split(money).Index())
        {
            pile.Add(new ChipController(value), posCreate + (PileOffset(index) * Vector2.UnitY));
        }

        return pile;
    }

    private void DrawBank()
    {
        long amount = Math.Max(0, bank - inFlight);
        if (amount != drawn)
        {
            drawn = amount;
            chipDealer.DestroyChildren();
            foreach (var (index, value) in denominations.Split(amount).Index())
            {
                chipDealer.Add(new ChipController(value), BankOffset(index));
            }
        }
    }

    private void MoveIntoBank(Node pile, long amount)
    {
        inFlight += amount;
        onDrawMoneyBank(bank + amount);
        screen.Audio.startSoundMoveChip();
        pile.Run(moveListChipAndRemove(pile, () => Land(amount)));
    }

    private void Land(long amount)
    {
        inFlight -= amount;
        DrawBank();
        if (inFlight == 0)
        {
            screen.Audio.stopSoundAction();
        }
    }

    /// <param name="below">How many chips the pile goes on top of.</param>
    private void PayOut(Vector2 chipSpot, long money, int below)
    {
        onDrawMoneyBank(Math.Max(0, bank - money));
        var pile = onCreateAndChip(money, BankPosition);
        landed[chipSpot] = below + pile.Children.Count;
        screen.Audio.startSoundMoveChipOne();
        pile.Run(moveListChip(pile, index => chipSpot + PileOffset(below + index)));
    }

    private IEnumerable<Wait> moveListChip(Node pile, Func<int, Vector2> place)
    {
        var chips = pile.Children.Cast<ChipController>().ToList();
        double interval = Math.Min(chips.Count > 10 ? deltaTimeChip / 2 : deltaTimeChip, LongestLaunch / chips.Count), start = Game.Time;
        foreach (var (index, chip) in chips.Index())
        {
            yield return Wait.Until(() => Game.Time + 1e-6 >= start + (index * interval));
            chip.moveToDesNotDelta(place(index));
        }

        yield return Wait.Until(() => !chips.Exists(chip => chip.isMove));
    }

    /// <summary>The amount comes up beside the pile once the chips are down, not ahead of them.</summary>
    private IEnumerable<Wait> PlaceBet(Node pile, Vector2 posDes, Node label)
    {
        yield return Wait.For(moveListChip(pile, index => posDes + PileOffset(index)));
        label.Active = true;
        label.Run(Tween.Pop(label));
    }

    // The chips come down where the bank's own stand, so that the bank's new pile takes their place.
    private IEnumerable<Wait> moveListChipAndRemove(Node pile, Action onArrived)
    {
        int below = chipDealer.Children.Count;
        yield return Wait.For(moveListChip(pile, index => BankPosition + BankOffset(below + index)));
        onArrived();
        pile.Destroy();
    }

    private sealed record Bet(long Amount, Node Pile, Node Label, Vector2 Spot);
}
