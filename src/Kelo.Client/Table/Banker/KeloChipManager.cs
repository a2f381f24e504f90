namespace Kelo.Client.Table.Banker;

/// <summary>
/// The chips of a banker table: bet piles, the bank's pile and every flight between them. The bank's pile is always drawn
/// for the bank less what is still flying into it, so moves may overlap or be cut short.
/// </summary>
/// <param name="maxChipColum">How many chips a column holds.</param>
public class KeloChipManager(TableScreen screen, Denominations denominations, int maxChipColum = 11) : Component
{
    public static readonly Vector2 BankPosition = new(0, 74);

    private const float deltaPosChip = 5;
    private const double deltaTimeChip = 0.1;
    private const double LongestLaunch = 1.2;

    private readonly Dictionary<int, Bet> mapPlayerMoneyBetDrawed = [];
    private readonly Node chipDealer = screen.Play.Add(new Node("Bank pile"), BankPosition);
    private readonly Node piles = screen.Play.Add(new Node("Piles") { Order = 2 });
    private long bank;
    private long inFlight;
    private long drawn;

    public bool HasBet(int playerId) => mapPlayerMoneyBetDrawed.ContainsKey(playerId);

    public long getChipBetedByPlayer(int playerId) => mapPlayerMoneyBetDrawed.GetValueOrDefault(playerId)?.Amount ?? 0;

    public void onDrawMoneyBet(int playerId, long moneyBet, Vector2 posCreate, Vector2 posDes)
    {
        var pile = onCreateAndChip(moneyBet, posCreate);
        var label = piles.Add(new KeloMoneyBetViewController(moneyBet) { Active = false }, posDes + new Vector2(SeatSpots.ChipLabelOffset, 0));
        mapPlayerMoneyBetDrawed[playerId] = new Bet(moneyBet, pile, label);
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
            MoveIntoBank(bet.Pile, bet.Amount);
        }
    }

    public void onDrawChipBetBackToUser(int playerId, Vector2 posPlayer)
    {
        if (TakeBet(playerId) is { } bet)
        {
            SendHome(bet.Pile, posPlayer);
        }
    }

    /// <summary>Pays a winner, or the dealer who withdraws, out of the bank.</summary>
    public void onPayBackToUser(Vector2 posPlayer, long moneyPayback)
    {
        onDrawMoneyBank(Math.Max(0, bank - moneyPayback));
        SendHome(onCreateAndChip(moneyPayback, BankPosition), posPlayer);
    }

    /// <summary>Removes the round's piles and labels; the bank stays.</summary>
    public void Reset()
    {
        mapPlayerMoneyBetDrawed.Clear();
        piles.DestroyChildren();
        if (inFlight != 0)
        {
            Land(inFlight);
        }
    }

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

    private Node onCreateAndChip(long money, Vector2 posCreate)
    {
        var pile = piles.Add(new Node("Pile"));
        foreach (var (index, value) in denominations.Split(money).Index())
        {
            pile.Add(new ChipController(value), posCreate + (Offset(index) * Vector2.UnitY));
        }

        return pile;
    }

    private Vector2 Offset(int index) => new(-(index / maxChipColum) * Stage.Unit, index % maxChipColum * deltaPosChip);

    private void DrawBank()
    {
        long amount = Math.Max(0, bank - inFlight);
        if (amount != drawn)
        {
            drawn = amount;
            chipDealer.DestroyChildren();
            var chips = denominations.Split(amount);
            var centring = new Vector2(-Offset(Math.Max(0, chips.Count - 1)).X / 2, 0);
            foreach (var (index, value) in chips.Index())
            {
                chipDealer.Add(new ChipController(value), Offset(index) + centring);
            }
        }
    }

    private void MoveIntoBank(Node pile, long amount)
    {
        inFlight += amount;
        onDrawMoneyBank(bank + amount);
        screen.Audio.startSoundMoveChip();
        pile.Run(moveListChipAndRemove(pile, BankPosition, () => Land(amount)));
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

    private void SendHome(Node pile, Vector2 seat)
    {
        screen.Audio.startSoundMoveChipOne();
        pile.Run(moveListChipAndRemove(pile, seat, () => { }));
    }

    private IEnumerable<Wait> moveListChip(Node pile, Vector2 posDes)
    {
        var chips = pile.Children.Cast<ChipController>().ToList();
        double interval = Math.Min(chips.Count > 10 ? deltaTimeChip / 2 : deltaTimeChip, LongestLaunch / chips.Count), start = Game.Time;
        foreach (var (index, chip) in chips.Index())
        {
            yield return Wait.Until(() => Game.Time + 1e-6 >= start + (index * interval));
            chip.moveToDesNotDelta(posDes + Offset(index));
        }

        yield return Wait.Until(() => !chips.Exists(chip => chip.isMove));
    }

    /// <summary>The amount comes up beside the pile once the chips are down, not ahead of them.</summary>
    private IEnumerable<Wait> PlaceBet(Node pile, Vector2 posDes, Node label)
    {
        yield return Wait.For(moveListChip(pile, posDes));
        label.Active = true;
        label.Run(Tween.Pop(label));
    }

    private IEnumerable<Wait> moveListChipAndRemove(Node pile, Vector2 posDes, Action onArrived)
    {
        yield return Wait.For(moveListChip(pile, posDes));
        onArrived();
        yield return Wait.For(Tween.Fade(pile, 0, 0.15));
        pile.Destroy();
    }

    private sealed record Bet(long Amount, Node Pile, Node Label);
}
