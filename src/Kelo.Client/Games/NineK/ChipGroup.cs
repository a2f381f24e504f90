using Kelo.Client.Table;

namespace Kelo.Client.Games.NineK;

/// <summary>Chips that move together, and the label that they show where they land. The group itself stays at the origin.</summary>
public sealed class ChipGroup(string name) : Node(name)
{
    private const float deltaChip = 4;
    private const float LabelGap = 22;
    private const int ColumnHeight = 12;
    private const int MaxLaunchTicks = 25;

    private static readonly float[] Columns = [0, -35, 35];

    private readonly List<ChipController> chips = [];
    private Node? label;

    /// <summary>What the chips are worth, which is the amount rounded up to whole chips.</summary>
    public long Value { get; private set; }

    public float ChipSpeed { get; init; } = 2;

    public bool IsMoving => chips.Exists(chip => chip.isMove);

    /// <summary>Stacks chips for an amount at a point.</summary>
    public ChipGroup Add(long money, Vector2 at)
    {
        foreach (var (index, value) in HiloUtils.listMoneyMusty.Split(money).Take(Denominations.MaxChips - chips.Count).Index())
        {
            chips.Add(Add(new ChipController(value) { move_speed = ChipSpeed }, at + PlaceInPile(index)));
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
            chips[index].moveToDesNotDelta(target + PlaceInPile(index));
        }
    }

    /// <summary>One chip leaves each tick; a large pile sends several, so that it is gone in half a second.</summary>
    public IEnumerable<Wait> MoveOneByOne(Vector2 target)
    {
        int perTick = 1 + (chips.Count / MaxLaunchTicks);
        for (int index = 0; index < chips.Count; index++)
        {
            chips[index].moveToDesNotDelta(target + PlaceInPile(index));
            if ((index + 1) % perTick == 0)
            {
                yield return Wait.FixedStep;
            }
        }
    }

    public void ShowLabel(long money, Vector2 pile)
    {
        label?.Destroy();
        if (money > 0)
        {
            label = Tags.Pill(TextUtils.FormatMoney(money), Theme.Well, Theme.Cream, height: 24);
            float side = pile.X + LabelGap + label.Size.X < Stage.Width / 2 ? 1 : -1;
            Add(label, pile + new Vector2(side * (LabelGap + (label.Size.X / 2)), 0)).Order = 1;
        }
    }

    /// <summary>A tall pile grows columns to its sides before it rises further.</summary>
    private static Vector2 PlaceInPile(int index)
    {
        var (column, level) = Math.DivRem(index, ColumnHeight);
        return new Vector2(Columns[column % Columns.Length], (level + (column / Columns.Length * ColumnHeight)) * deltaChip);
    }
}
