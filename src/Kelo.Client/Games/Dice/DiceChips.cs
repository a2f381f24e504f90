using Kelo.Client.Table;

namespace Kelo.Client.Games.Dice;

/// <summary>Every chip of the round, and its flights between the seats, the doors and the dealer.</summary>
public sealed class DiceChips(IReadOnlyList<Door> listGate, Vector2 seatDealer) : Component
{
    private const float ChipScale = 0.7f;
    private const float SettleSpeed = 4;

    /// <summary>From the middle of a portrait to where its winnings come down, towards the middle of the table.</summary>
    private const float BesidePortrait = 80;

    private readonly OrderedDictionary<int, List<ChipController>> mapChipClone = [];
    private readonly OrderedDictionary<int, List<ChipController>> mapUserWithChipClone = [];
    private readonly Dictionary<(int Door, int UserId), List<ChipController>> mapUserGateChipClone = [];
    private readonly List<FrameTask> payouts = [];

    public bool IsEmpty => mapChipClone.Count == 0;

    public bool HasBet(int door, int userId) => mapUserGateChipClone.ContainsKey((door, userId));

    /// <param name="from">Null for a bet that already lies on its door.</param>
    public void drawBet(BettingInfoEntity bet, Vector2? from) => Stake(bet.door, bet.userId, FaceOf(bet), bet.count, from);

    public void drawAllIn(int door, int userId, Vector2 from) => Stake(door, userId, ChipController.AllInFace, 1, from);

    public void RemoveBets(int userId)
    {
        foreach (var (key, chips) in mapUserGateChipClone.Where(entry => entry.Key.UserId == userId).ToList())
        {
            chips.ForEach(chip => chip.Destroy());
            mapChipClone[key.Door].RemoveAll(chip => chip.IsDestroyed);
            mapUserGateChipClone.Remove(key);
        }
    }

    /// <summary>Lights the winning doors and sends the chips of the others to the dealer.</summary>
    public void processChipSumChip(DiceResult result)
    {
        foreach (var (door, gate) in listGate.Index())
        {
            gate.IsWinner = result.Rates.ContainsKey(door);
            if (!gate.IsWinner && mapChipClone.TryGetValue(door, out var chips))
            {
                Run(moveListChip([.. chips], chip => chip.moveToDes(seatDealer)));
            }
        }
    }

    /// <summary>The dealer pays each winning door.</summary>
    public void processPayBack(DiceResult result)
    {
        foreach (var bets in result.Bets.Where(bet => result.Rates.ContainsKey(bet.door) && IsDoor(bet.door)).GroupBy(bet => bet.door))
        {
            payouts.Add(Run(moveListChip([.. bets.SelectMany(bet => payBackToGate(bet, result.Rates[bet.door]))], listGate[bets.Key].Receive)));
        }
    }

    /// <summary>Every winner takes his winnings and his winning stakes, which come down beside his portrait rather than on it.</summary>
    public void processChipToUser(DiceResult result, Func<int, Vector2> seatOf)
    {
        payouts.ForEach(payout => payout.Stop()); // or a long one would call chips back to its door
        foreach (var (userId, winnings) in mapUserWithChipClone)
        {
            var portrait = seatOf(userId);
            var seat = portrait + new Vector2(portrait.X < 0 ? BesidePortrait : -BesidePortrait, 0);
            Run(moveListChip(winnings, chip => chip.moveToDes(seat)));
            foreach (int door in result.Rates.Keys)
            {
                Run(moveListChip([.. mapUserGateChipClone.GetValueOrDefault((door, userId), [])], chip => chip.moveToDes(seat)));
            }
        }
    }

    public void Reset()
    {
        StopAllTasks();
        payouts.Clear();
        Node.DestroyChildren();
        mapChipClone.Clear();
        mapUserWithChipClone.Clear();
        mapUserGateChipClone.Clear();
        foreach (var gate in listGate)
        {
            gate.IsWinner = false;
        }
    }

    private static Picture FaceOf(BettingInfoEntity bet) => ChipArt.Of(HiloUtils.listMoneyMusty.Values[HiloUtils.getIndexMusty(bet.money)]);

    private static List<ChipController> ListOf<TKey>(IDictionary<TKey, List<ChipController>> map, TKey key) =>
        map.TryGetValue(key, out var chips) ? chips : map[key] = [];

    /// <summary>The more chips there are, the faster they follow each other.</summary>
    private IEnumerable<Wait> moveListChip(List<ChipController> chips, Action<ChipController> launch)
    {
        var (atOnce, pause) = chips.Count switch { <= 20 => (1, 0.05), <= 70 => (1, 0.005), <= 300 => (10, 0.05), _ => (100, 0.05) };
        double start = Game.Time;
        foreach (var (index, chip) in chips.Index())
        {
            // By the clock, since a pause may be shorter than a frame.
            double due = start + (index / atOnce * pause) - Game.Time;
            if (due > 1e-6)
            {
                yield return Wait.Seconds(due);
            }

            chip.move_speed = SettleSpeed;
            launch(chip);
        }
    }

    private bool IsDoor(int door) => door >= 0 && door < listGate.Count;

    private void Stake(int door, int userId, Picture face, int count, Vector2? from)
    {
        if (!IsDoor(door))
        {
            return;
        }

        var chips = cloneChips(door, face, count, from ?? listGate[door].Spot);
        ListOf(mapUserGateChipClone, (door, userId)).AddRange(chips);
        chips.ForEach(listGate[door].Receive);
    }

    private List<ChipController> payBackToGate(BettingInfoEntity bet, int rate)
    {
        var chips = cloneChips(bet.door, FaceOf(bet), (long)bet.count * rate, seatDealer);
        ListOf(mapUserWithChipClone, bet.userId).AddRange(chips);
        return chips;
    }

    private List<ChipController> cloneChips(int door, Picture face, long count, Vector2 position)
    {
        var onDoor = ListOf(mapChipClone, door);
        int drawn = (int)Math.Clamp(count, 0, Denominations.MaxChips - onDoor.Count);
        List<ChipController> chips = [.. Enumerable.Range(0, drawn).Select(_ => Node.Add(new ChipController(face) { Scale = new Vector2(ChipScale) }, position))];
        onDoor.AddRange(chips);
        return chips;
    }
}
