using SkiaSharp.HarfBuzz;

namespace Kelo.Engine.Text;

/// <summary>Glyphs of one font, positioned for a text size of 1.</summary>
internal sealed record GlyphRun(SKTypeface Typeface, ushort[] Glyphs, SKPoint[] Points);

internal sealed record ShapedText(IReadOnlyList<GlyphRun> Runs, float Width, bool HasMyanmar);

/// <summary>Shapes text with the embedded fonts, switching to the Myanmar one wherever that script appears.</summary>
internal static class Shaper
{
    private const float ShapingSize = 512;
    private const int MaxCached = 4096;

    private static readonly Lock Gate = new();
    private static readonly Dictionary<(bool Myanmar, bool Bold), (SKShaper Shaper, SKFont Font)> Fonts = [];
    private static readonly Dictionary<(string Text, bool Bold), ShapedText> Cache = [];

    public static ShapedText Shape(string text, bool bold)
    {
        lock (Gate)
        {
            if (!Cache.TryGetValue((text, bold), out var shaped))
            {
                if (Cache.Count >= MaxCached)
                {
                    Cache.Clear();
                }

                Cache[(text, bold)] = shaped = ShapeRuns(text, bold);
            }

            return shaped;
        }
    }

    private static ShapedText ShapeRuns(string text, bool bold)
    {
        List<GlyphRun> runs = [];
        float x = 0;
        for (int start = 0, end; start < text.Length; start = end)
        {
            bool myanmar = TextClusters.IsMyanmar(text[start]);
            end = start + 1;
            while (end < text.Length && (TextClusters.IsMyanmar(text[end]) == myanmar || text[end] is '\u200C' or '\u200D'))
            {
                end++;
            }

            var (shaper, font) = Font(myanmar, bold);
            var result = shaper.Shape(text[start..end], x, 0, font);
            runs.Add(new GlyphRun(
                shaper.Typeface,
                Array.ConvertAll(result.Codepoints, glyph => (ushort)glyph),
                Array.ConvertAll(result.Points, point => new SKPoint(point.X / ShapingSize, point.Y / ShapingSize))));
            x += result.Width;
        }

        return new ShapedText(runs, x / ShapingSize, text.Any(TextClusters.IsMyanmar));
    }

    private static (SKShaper Shaper, SKFont Font) Font(bool myanmar, bool bold)
    {
        if (!Fonts.TryGetValue((myanmar, bold), out var entry))
        {
            using var file = typeof(Shaper).Assembly.GetManifestResourceStream($"NotoSans{(myanmar ? "Myanmar" : "")}-{(bold ? "Bold" : "Regular")}.ttf")!;
            using var data = SKData.Create(file);
            var typeface = SKTypeface.FromData(data);
            Fonts[(myanmar, bold)] = entry = (new SKShaper(typeface), new SKFont(typeface, ShapingSize));
        }

        return entry;
    }
}
