using Kelo.Client.Table;

namespace Kelo.Client.Games.NineK;

/// <summary>Chips that move together, and the label that travels beside them. The group itself stays at the origin.</summary>
/// <param name="isWide">Whether it has the room to grow side columns, as the pot has and a bet has not.</param>
public sealed class ChipGroup(string name, bool isWide = false) : Node(name)
{
    private const float deltaChip = 4;
    private const float LabelGap = 22;
    private const float MaxLabelWidth = 80;
    private const int WideLevels = 12;
    private const int NarrowLevels = 6;
    private const int MaxLaunchTicks = 25;

    private static readonly float[] Columns = [0, -35, 35, -70, 70];

    private readonly List<ChipController> chips = [];
    private Node? label;

    /// <summary>What the chips are worth, which is the amount rounded up to whole chips.</summary>
    public long Value { get; private set; }

    public float ChipSpeed { get; init; } = 2;

    public bool IsMoving => chips.Exists(chip => chip.isMove);

    /// <summary>Stacks chips for an amount at a point.</summary>
    public ChipGroup Add(long money, Vector2 at)
    {
        var values = HiloUtils.listMoneyMusty.Split(money).Take(Denominations.MaxChips - chips.Count).ToList();
        foreach (var (index, value) in values.Index())
        {
            chips.Add(Add(new ChipController(value) { move_speed = ChipSpeed }, at + PlaceInPile(index, values.Count)));
            Value += value;
        }

        return this;
    }

    /// <summary>Takes over another group's chips where they are, and ends that group.</summary>
    public void Absorb(ChipGroup other)
    {
        chips.AddRange(other.chips.Select(Add));
        Value += other.Value;
        other.Destroy();
    }

    public void MoveAtOnce(Vector2 target)
    {
        for (int index = 0; index < chips.Count; index++)
        {
            chips[index].moveToDesNotDelta(target + PlaceInPile(index, chips.Count));
        }
    }

    /// <summary>One chip leaves each tick; a large pile sends several, so that it is gone in half a second.</summary>
    public IEnumerable<Wait> MoveOneByOne(Vector2 target)
    {
        int perTick = 1 + (chips.Count / MaxLaunchTicks);
        for (int index = 0; index < chips.Count; index++)
        {
            chips[index].moveToDesNotDelta(target + PlaceInPile(index, chips.Count));
            if ((index + 1) % perTick == 0)
            {
                yield return Wait.FixedStep;
            }
        }
    }

    public void ShowLabel(long money)
    {
        label?.Destroy();
        if (money > 0 && chips.Count > 0)
        {
            label = Tags.Pill(TextUtils.FormatMoney(money), Tags.Black, Theme.Cream, height: 24);
            float scale = Math.Min(1, MaxLabelWidth / label.Size.X);
            (label.Scale, label.Order) = (new Vector2(scale), 1);
            Add(label).Run(Follow(label, new Vector2(LabelGap + (scale * label.Size.X / 2), 0)));
        }
    }

    /// <summary>A pile that has used up its room packs its chips closer, so that it never covers its neighbours.</summary>
    private Vector2 PlaceInPile(int index, int count)
    {
        int levels = isWide ? WideLevels : NarrowLevels;
        int perColumn = Math.Max(levels, isWide ? (count + Columns.Length - 1) / Columns.Length : count);
        var (column, level) = Math.DivRem(index, perColumn);
        return new Vector2(Columns[column], level * deltaChip * levels / perColumn);
    }

    private IEnumerable<Wait> Follow(Node tag, Vector2 offset)
    {
        while (true)
        {
            tag.Position = chips[0].Position + offset;
            yield return Wait.EndOfFrame;
        }
    }
}
