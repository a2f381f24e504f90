namespace Kelo.Client.Account;

/// <summary>A button for packages of one value. Its heap grows with the value, and the chip in front tells values of one heap apart.</summary>
public abstract class SafeChip : Node
{
    /// <summary>The least value of each heap but the smallest.</summary>
    private static readonly long[] abbrevations = [1_000_000, 10_000_000, 100_000_000, 1_000_000_000, 10_000_000_000];

    protected SafeChip(string verb, long value, Picture face, Action onClick)
    {
        string caption = TextUtils.AbbreviateNumber(value);
        Size = face.Size;
        Chip = Add(new Button($"{verb} {caption}", face, onClick));
        Chip.Add(new Image(Treasure.Pile(abbrevations.Count(least => least <= value)), 108, 96) { KeepsAspect = true }, 8, (Size.Y / 2) - 58);
        Chip.Add(new Image(ChipArt.Of(value), 54, 54), -32, (Size.Y / 2) - 84);
        Chip.Add(new Label(caption, Theme.Title.Sized(28), Size.X - 20), 0, (Size.Y / 2) - 134);
    }

    protected Button Chip { get; }
}
