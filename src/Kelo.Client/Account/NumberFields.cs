using System.Globalization;

namespace Kelo.Client.Account;

/// <summary>Text fields for ids, counts and amounts.</summary>
public static class NumberFields
{
    /// <summary>As many digits as always fit an int.</summary>
    public const int IntDigits = 9;

    public const int LongDigits = 18;

    public static TextField Create(string name, float width, string placeholder, int digits = IntDigits)
    {
        var field = Controls.Field(name, width, placeholder, Theme.ButtonHeight);
        (field.IsNumeric, field.MaxLength) = (true, digits);
        return field;
    }

    /// <summary>Null unless the field holds a whole number of that type.</summary>
    public static T? Read<T>(this TextField field)
        where T : struct, IBinaryInteger<T> =>
        T.TryParse(field.Text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : null;
}
