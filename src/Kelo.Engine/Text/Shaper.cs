using SkiaSharp.HarfBuzz;

namespace Kelo.Engine.Text;

/// <summary>Glyphs of one font, positioned for a text size of 1.</summary>
/// <param name="IsColor">Its glyphs are pictures, which take no colour, outline or shadow.</param>
/// <param name="Skew">The horizontal slant to draw them with, for an italic that the font lacks.</param>
internal sealed record GlyphRun(SKTypeface Typeface, ushort[] Glyphs, SKPoint[] Points, bool IsColor, float Skew);

internal sealed record ShapedText(IReadOnlyList<GlyphRun> Runs, float Width, bool HasMyanmar);

/// <summary>
/// Shapes text with the embedded fonts, switching to the Myanmar one wherever that script appears, and to the emoji one for emoji.
/// Italic takes the italic face of the text font; the faces that have none are slanted, except the emoji, which are pictures.
/// </summary>
internal static class Shaper
{
    private enum Face
    {
        Latin,
        Myanmar,
        Emoji,
    }

    private const float ShapingSize = 512;
    private const float Slant = -0.2f;
    private const int MaxCached = 4096;

    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, (SKShaper Shaper, SKFont Font)> Fonts = [];
    private static readonly Dictionary<(string Text, bool Bold, bool Italic), ShapedText> Cache = [];

    public static ShapedText Shape(string text, bool bold, bool italic = false)
    {
        lock (Gate)
        {
            if (!Cache.TryGetValue((text, bold, italic), out var shaped))
            {
                if (Cache.Count >= MaxCached)
                {
                    Cache.Clear();
                }

                Cache[(text, bold, italic)] = shaped = ShapeRuns(text, bold, italic);
            }

            return shaped;
        }
    }

    private static ShapedText ShapeRuns(string text, bool bold, bool italic)
    {
        List<GlyphRun> runs = [];
        float x = 0;
        for (int start = 0, end; start < text.Length; start = end)
        {
            var face = FaceAt(text, start, bold, italic) ?? Face.Latin;
            end = Next(text, start);
            while (end < text.Length && (FaceAt(text, end, bold, italic) ?? face) == face)
            {
                end = Next(text, end);
            }

            bool hasItalic = face == Face.Latin && !bold;
            var (shaper, font) = Font(FileOf(face, bold, italic && hasItalic));
            var result = shaper.Shape(text[start..end], x, 0, font);
            runs.Add(new GlyphRun(
                shaper.Typeface,
                Array.ConvertAll(result.Codepoints, glyph => (ushort)glyph),
                Array.ConvertAll(result.Points, point => new SKPoint(point.X / ShapingSize, point.Y / ShapingSize)),
                face == Face.Emoji,
                italic && !hasItalic && face != Face.Emoji ? Slant : 0));
            x += result.Width;
        }

        return new ShapedText(runs, x / ShapingSize, text.Any(TextClusters.IsMyanmar));
    }

    private static int Next(string text, int index) => index + (char.IsSurrogatePair(text, index) ? 2 : 1);

    /// <summary>The face that the character at the index needs; null for a joiner or selector, which stays with its neighbours.</summary>
    private static Face? FaceAt(string text, int index, bool bold, bool italic)
    {
        int code = char.IsSurrogatePair(text, index) ? char.ConvertToUtf32(text[index], text[index + 1]) : text[index];
        return code switch
        {
            0x200C or 0x200D or 0xFE0E or 0xFE0F or 0x20E3 or (>= 0x1F3FB and <= 0x1F3FF) or (>= 0xE0020 and <= 0xE007F) => null,
            _ when TextClusters.IsMyanmar(text[index]) => Face.Myanmar,
            >= 0x1F000 and <= 0x1FAFF => Face.Emoji,

            // Symbols that the text font lacks, such as the sun or the heart.
            (>= 0x2190 and <= 0x21FF) or (>= 0x2300 and <= 0x27BF) or (>= 0x2B00 and <= 0x2BFF) when !Font(FileOf(Face.Latin, bold, italic)).Font.ContainsGlyph(code) => Face.Emoji,
            _ => Face.Latin,
        };
    }

    private static string FileOf(Face face, bool bold, bool italic) => face switch
    {
        Face.Emoji => "NotoColorEmoji",
        Face.Myanmar => $"NotoSansMyanmar-{(bold ? "Bold" : "Regular")}",
        _ => $"NotoSans-{(bold ? "Bold" : italic ? "Italic" : "Regular")}",
    };

    private static (SKShaper Shaper, SKFont Font) Font(string name)
    {
        if (!Fonts.TryGetValue(name, out var entry))
        {
            using var file = typeof(Shaper).Assembly.GetManifestResourceStream($"{name}.ttf")!;
            using var data = SKData.Create(file);
            var typeface = SKTypeface.FromData(data);
            Fonts[name] = entry = (new SKShaper(typeface), new SKFont(typeface, ShapingSize));
        }

        return entry;
    }
}
