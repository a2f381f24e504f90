namespace Kelo.Client.Account;

/// <summary>The vault's packages of one value.</summary>
public sealed class SafeChipInScript : SafeChip
{
    public const float Width = 132;

    /// <param name="takeOut">Given the value and the count.</param>
    public SafeChipInScript(long value, int count, Action<long, int> takeOut)
        : base("Take out", value, Surfaces.Plate(Width, 204, Theme.Radius, Theme.Raised, Theme.Hairline), () => takeOut(value, count)) =>
        Chip.Add(new Image(Surfaces.Pill(84, 30, Theme.Well)) { new Label($"x{count}", Theme.Strong, 72) }, Anchor.Bottom, 12);
}
