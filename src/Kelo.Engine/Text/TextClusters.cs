using System.Globalization;

namespace Kelo.Engine.Text;

/// <summary>Finds the places where a text may be cut or a caret may stand.</summary>
public static class TextClusters
{
    private const char Virama = '\u1039';
    private const char Asat = '\u103A';

    public static bool IsMyanmar(char c) => c is (>= '\u1000' and <= '\u109F') or (>= '\uA9E0' and <= '\uA9FF') or (>= '\uAA60' and <= '\uAA7F');

    /// <summary>The end of the cluster that starts at <paramref name="index"/>.</summary>
    public static int Next(string text, int index)
    {
        // Unicode's own clusters part some Myanmar vowel signs and stacked consonants from their base.
        do
        {
            index += StringInfo.GetNextTextElementLength(text, index);
        }
        while (index < text.Length && (text[index - 1] == Virama || char.GetUnicodeCategory(text[index]) == UnicodeCategory.SpacingCombiningMark
            || (IsMyanmar(text[index]) && char.GetUnicodeCategory(text[index]) == UnicodeCategory.NonSpacingMark)));
        return index;
    }

    /// <summary>The last boundary at or before <paramref name="index"/>.</summary>
    public static int Floor(string text, int index)
    {
        int boundary = 0;
        while (boundary < text.Length && Next(text, boundary) is var next && next <= index)
        {
            boundary = next;
        }

        return boundary;
    }

    /// <summary>As much of the text as fits <paramref name="maxLength"/> without splitting a cluster.</summary>
    public static string Cut(string text, int maxLength) => text.Length <= maxLength ? text : text[..Floor(text, maxLength)];

    /// <summary>Like <see cref="Next"/>, but a Myanmar syllable keeps its final consonant.</summary>
    internal static int NextSyllable(string text, int index)
    {
        index = Next(text, index);
        while (index < text.Length && text.AsSpan(index + 1) is [Asat, ..] or ['\u1037', Asat, ..])
        {
            index = Next(text, index);
        }

        return index;
    }
}
