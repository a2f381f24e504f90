namespace Kelo.Client.Account;

/// <summary>A value that can be put into the vault.</summary>
public sealed class SafeChipOutScript : SafeChip
{
    public SafeChipOutScript(long value, Action<long> deposit)
        : base("Deposit", value, Surfaces.Plate(143, 168, Theme.Radius, Theme.Violet, Theme.Hairline), () => deposit(value)) =>
        Chip.Add(new Image(Surfaces.Pill(26, 26, Theme.Green)) { new Image(Icon.Plus.ToPicture(18, Theme.White)) }, Anchor.TopRight, 8);
}
