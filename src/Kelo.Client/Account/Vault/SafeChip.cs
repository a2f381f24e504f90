namespace Kelo.Client.Account;

/// <summary>A button for packages of one value. The heap on it grows with the value.</summary>
public abstract class SafeChip : Node
{
    /// <summary>The least value of each heap but the smallest.</summary>
    private static readonly long[] abbrevations = [1_000_000, 10_000_000, 100_000_000, 1_000_000_000, 10_000_000_000];

    protected SafeChip(string verb, long value, Picture face, Action onClick)
    {
        string caption = TextUtils.AbbreviateNumber(value);
        Size = face.Size;
        Chip = Add(new Button($"{verb} {caption}", face, onClick));
        Chip.Add(new Image(Treasure.Pile(abbrevations.Count(least => least <= value)), 116, 104) { KeepsAspect = true }, 0, (Size.Y / 2) - 62);
        Chip.Add(new Label(caption, Theme.Title.Sized(28), Size.X - 20), 0, (Size.Y / 2) - 134);
    }

    protected Button Chip { get; }
}
