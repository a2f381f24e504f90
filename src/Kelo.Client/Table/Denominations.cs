namespace Kelo.Client.Table;

/// <summary>A set of chip values, ascending.</summary>
public sealed class Denominations(params long[] values)
{
    /// <summary>The most chips that are ever drawn for one amount.</summary>
    public const int MaxChips = 1000;

    public IReadOnlyList<long> Values => values;

    /// <summary>The index of the largest value not above the amount; 0 for an amount below them all.</summary>
    public int getIndexMustyMax(long money) => Math.Max(0, Array.FindLastIndex(values, value => value <= money));

    public long LargestWithin(long money) => values[getIndexMustyMax(money)];

    /// <summary>The chips for an amount, largest first. A rest below the smallest value still takes a chip.</summary>
    public List<long> Split(long money)
    {
        List<long> chips = [];
        for (; money > 0 && chips.Count < MaxChips; money -= chips[^1])
        {
            chips.Add(LargestWithin(money));
        }

        return chips;
    }
}
