using System.Globalization;

namespace Kelo.Client.Core;

/// <summary>Amounts and names as the player reads them.</summary>
public static class TextUtils
{
    private static readonly (float Unit, string Suffix)[] abbrevations = [(1_000_000_000, "B"), (1_000_000, "M"), (1_000, "K")];

    public static string FormatMoney(long money) => money.ToString("n0", CultureInfo.InvariantCulture);

    public static string FormatChips(double chips) => FormatMoney((long)Math.Round(chips, MidpointRounding.AwayFromZero));

    public static string FormatPrice(double value) => value.ToString("n2", CultureInfo.InvariantCulture);

    public static string FormatMoneySpace(long money) => FormatMoney(money).Replace(',', ' ');

    /// <summary>Rounds down to whole thousands, millions or billions: 1,500 is "1K". A float holds 7 digits, so 999,999,999 is "1B".</summary>
    public static string AbbreviateNumber(float number)
    {
        var (unit, suffix) = Array.Find(abbrevations, entry => entry.Unit <= MathF.Abs(number));
        return (unit == 0 ? number : MathF.Floor(number / unit)).ToString(CultureInfo.InvariantCulture) + suffix;
    }

    public static string FormatMoneyWithAbbreviateNumber(float money) => money is >= 0 and < 1_000_000 ? FormatChips(money) : AbbreviateNumber(money);

    public static string FormatName(string? name, int maxLength) => Shorten(name, maxLength, maxLength - 3);

    public static string FormatNameInGame(string? name) => SeatName.Of(name ?? "", TextClusters.Cut);

    // Cutting inside a Myanmar syllable would leave its marks on a dotted circle.
    private static string Shorten(string? name, int maxLength, int kept) =>
        name is null || maxLength < 0 ? "" : name.Length <= maxLength ? name : TextClusters.Cut(name, kept) + "...";
}
