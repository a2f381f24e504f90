using Kelo.Client.Table;

namespace Kelo.Client.Games.NineK;

/// <summary>The chips of a hand: the bets before the seats, the pot with its label, and their flights. It decides no amount.</summary>
public sealed class Chip9kManager : Component
{
    private static readonly Vector2 PosChipDealer = Stage.Units(0, 3);
    private static readonly Vector2 PosTipDealer = Stage.Units(0, 4.5f);

    private readonly Game9KSound game9KSound;
    private readonly Dictionary<int, ChipGroup> raiseGroups = [];
    private readonly Node groups;
    private readonly Node tips;
    private readonly Image panelPot = new(Surfaces.Pill(152, 32, Tags.Black)) { Active = false };
    private readonly SlidingNumber potNumber;
    private ChipGroup? chipDealer;

    public Chip9kManager(TableScreen screen, Game9KSound game9KSound)
    {
        this.game9KSound = game9KSound;
        screen.Play.Add(panelPot, PosChipDealer - new Vector2(0, 40));
        panelPot.Add(new Label(Language9K.POT, Theme.Small.Left.In(Theme.Cream), 42), -64, 0);
        potNumber = screen.Play.Attach(new SlidingNumber(panelPot.Add(new Label("0", Theme.Money.Right, 84) { Name = "Pot total" }, 64, 0)));
        (groups, tips) = (screen.Play.Add(new Node("Chips") { Order = 2 }), screen.Play.Add(new Node { Order = 2 }));
    }

    /// <summary>Whether a plain move is heard. Bets always are.</summary>
    public bool SoundsPlainMoves { get; set; }

    /// <summary>Clears the felt and ends all flights.</summary>
    public void ResetDealer()
    {
        StopAllTasks();
        groups.DestroyChildren();
        raiseGroups.Clear();
        (chipDealer, panelPot.Active) = (null, false);
        potNumber.SetNumber(0);
    }

    public ChipGroup onCreateAndChip(string name, long money, Vector2 position) => groups.Add(new ChipGroup(name)).Add(money, position);

    public void onMoveChip(ChipGroup group, Vector2 target, long money)
    {
        if (SoundsPlainMoves && money > 0)
        {
            game9KSound.startSoundMoveChipOne();
        }

        group.ShowLabel(money);
        group.Run(group.MoveOneByOne(target));
    }

    /// <summary>Adds to the chips that a player has before him in this circle. Their label shows his whole stake.</summary>
    public void onMoveChipRaise(int playerId, SeatSpots spots, long money, long stake)
    {
        if (money > 0)
        {
            var group = raiseGroups.GetValueOrDefault(playerId) ?? groups.Add(new ChipGroup($"Bet{playerId}"));
            raiseGroups[playerId] = group.Add(money, spots.Seat);
            game9KSound.startSoundMoveChipOne();
            group.MoveAtOnce(spots.Chips);
            group.ShowLabel(stake);
        }
    }

    /// <summary>Hands over the circle's groups, so that the next bets start new ones.</summary>
    public List<ChipGroup> TakeRaises()
    {
        List<ChipGroup> raises = [.. raiseGroups.Values];
        raiseGroups.Clear();
        return raises;
    }

    /// <summary>Flies groups into the pot, whose label counts to a new total.</summary>
    public void onMoveToDealerList(IEnumerable<ChipGroup> bets, long total)
    {
        var flight = groups.Add(new ChipGroup("Merge", isWide: true));
        foreach (var bet in bets)
        {
            flight.Absorb(bet);
        }

        ShowTotal(total);
        Run(moveListChipAndRemove(flight));
    }

    /// <summary>Shows a pot whose chips this client did not see arrive.</summary>
    public void LayPot(long total)
    {
        ShowTotal(total);
        RebuildPot(total);
    }

    /// <summary>Empties the pot into one group for each seat that is paid; it ends when they have arrived.</summary>
    public IEnumerable<Wait> onPayBackChip(IEnumerable<(Vector2 Seat, long Money)> payments)
    {
        ResetDealer();
        var flights = payments.Select(payment => (Group: onCreateAndChip("PayBack", payment.Money, PosChipDealer), payment.Seat, payment.Money)).ToList();
        flights.ForEach(flight => onMoveChip(flight.Group, PosChipDealer.MoveTowards(flight.Seat, 2 * Stage.Unit), flight.Money));
        yield return Wait.RealSeconds(0.3);
        flights.ForEach(flight => onMoveChip(flight.Group, flight.Seat, flight.Money));
        yield return Wait.RealSeconds(1);
        flights.ForEach(flight => flight.Group.Destroy());
    }

    /// <summary>A tip is no part of the hand, and flies on when that ends.</summary>
    public void Tip(Vector2 from, long money)
    {
        var group = tips.Add(new ChipGroup("Tip") { ChipSpeed = 4 }).Add(money, from);
        onMoveChip(group, PosTipDealer, money);
        game9KSound.startSoundMoveChip();
        group.Run(Tween.After(0.5, () =>
        {
            game9KSound.stopSoundAction();
            group.Destroy();
        }));
    }

    private IEnumerable<Wait> moveListChipAndRemove(ChipGroup flight)
    {
        yield return Wait.For(flight.MoveOneByOne(PosChipDealer));
        yield return Wait.Until(() => !flight.IsMoving);
        flight.Destroy();
        RebuildPot((chipDealer?.Value ?? 0) + flight.Value);
    }

    private void ShowTotal(long total)
    {
        panelPot.Active = true;
        potNumber.SetNumber(total);
    }

    private void RebuildPot(long value)
    {
        chipDealer?.Destroy();
        chipDealer = groups.Add(new ChipGroup("Pot chips", isWide: true)).Add(value, PosChipDealer);
    }
}
