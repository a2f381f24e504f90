/*
 * Breaks styled spans into lines of shaped pieces, then measures, hit-tests and paints them. Fit
 * tries one or more scales, and each try is a new layout. The constructor splits spans into words,
 * Append places them, and a second loop stacks the lines; it must come second, since line height
 * depends on the number of lines. SpanAt and Paint share Indent, so a point hits the piece drawn
 * there.
 */
using Kelo.Engine.Drawing;

namespace Kelo.Engine.Text;

/// <summary>Shaped text broken into lines, measured from (0, 0) at its top left.</summary>
public sealed class TextLayout
{
    private const float LatinLineHeight = 1.36f;
    private const float MyanmarLineHeight = 1.75f;
    private const float CapHeight = 0.72f;
    private const float SmallestShrink = 0.55f;

    private readonly TextStyle style;
    /// <summary>
    /// Starts with one line, so even empty text has a height and lines[^1] is valid.
    /// </summary>
    private readonly List<Line> lines = [new()];

    private TextLayout(IReadOnlyList<TextSpan> spans, TextStyle style, float shrink, float wrapWidth)
    {
        this.style = style;
        for (int i = 0; i < spans.Count; i++)
        {
            var span = spans[i] with { Size = (spans[i].Size ?? style.Size) * shrink, Bold = spans[i].Bold ?? style.Bold };
            // Without wrapping, text is split only at line breaks and each stretch is shaped
            // whole.
            foreach (string word in Words(span.Text, splitAtSpaces: float.IsFinite(wrapWidth)))
            {
                Append(word, span, i, wrapWidth);
            }
        }

        foreach (var line in lines)
        {
            // Size.Y is the running height of the lines above. A line without pieces takes its
            // height from the style.
            line.Top = Size.Y;
            line.TextSize = line.Pieces.Count == 0 ? style.Size * shrink : line.Pieces.Max(piece => piece.Size);

            // A lone line keeps one height in both scripts, so a change of language moves nothing.
            bool tall = lines.Count > 1 && line.Pieces.Any(piece => piece.Shaped.HasMyanmar);
            line.Height = line.TextSize * (tall ? MyanmarLineHeight : LatinLineHeight);
            Size = new Vector2(Math.Max(Size.X, line.Width), Size.Y + line.Height);
        }
    }

    public Vector2 Size { get; }

    /// <summary>How far marks, an italic's lean, outline and shadow may reach outside <see cref="Size"/>.</summary>
    internal float Bleed =>
        lines.Max(line => line.TextSize * ((line.Pieces.Any(piece => piece.Shaped.HasMyanmar) ? 0.5f : 0.12f) + (style.Italic ? 0.2f : 0)))
        + (style.Outline is null ? 0 : style.OutlineWidth);

    /// <summary>Lays text out within a size, shrinking it if need be. A single line that is still too long is cut.</summary>
    public static TextLayout Fit(IReadOnlyList<TextSpan> spans, TextStyle style, Vector2 maxSize, bool wrap)
    {
        var layout = new TextLayout(spans, style, 1, wrap ? maxSize.X : float.PositiveInfinity);
        if (wrap)
        {
            // Breaks change with the scale, so each try lays the text out afresh. The last try is
            // returned even if it is still too tall.
            for (float shrink = 0.95f; layout.Size.Y > maxSize.Y && shrink > SmallestShrink; shrink -= 0.05f)
            {
                layout = new TextLayout(spans, style, shrink, maxSize.X);
            }

            return layout;
        }

        // Without wrapping, breaks do not depend on scale, so one division gives the factor. Empty
        // text has a width of 0, which makes the first ratio infinite or NaN rather than throwing.
        float fit = Math.Min(maxSize.X / layout.Size.X, maxSize.Y / layout.Size.Y);
        if (fit < SmallestShrink && spans is [var only] && layout.lines.Count == 1 && layout.Size.X * SmallestShrink > maxSize.X)
        {
            // Estimates how many characters fit at the smallest scale, less two to leave room for
            // the ellipsis. With 40 characters, a width of 400 and a limit of 100, fit is 0.25 and
            // 40 × 0.25 / 0.55 gives 18, so 16 are kept. The new fit is then measured from the cut
            // text.
            int length = Math.Max(0, (int)(only.Text.Length * fit / SmallestShrink) - 2);
            layout = new TextLayout(spans = [only with { Text = TextClusters.Cut(only.Text, length) + "…" }], style, 1, float.PositiveInfinity);
            fit = maxSize.X / layout.Size.X;
        }

        return fit < 1 ? new TextLayout(spans, style, fit, float.PositiveInfinity) : layout;
    }

    public static float Measure(string text, TextStyle style) => Shaper.Shape(text, style.Bold, style.Italic).Width * style.Size;

    /// <summary>The index of the span under a point, or -1.</summary>
    public int SpanAt(Vector2 point)
    {
        // The lower edge is excluded, so a point on the border of two lines belongs to the second
        // one.
        var line = lines.Find(line => point.Y >= line.Top && point.Y < line.Top + line.Height);
        float x = line is null ? 0 : point.X - Indent(line);
        return line?.Pieces.Find(piece => x >= piece.X && x < piece.X + piece.Width)?.SpanIndex ?? -1;
    }

    public void Paint(SKCanvas canvas)
    {
        // Outlines first, or each word's would cut into its neighbour.
        if (style.Shadow is not null)
        {
            PaintPass(canvas, style.Shadow, drop: Math.Max(1, style.Size / 14), stroke: 0);
        }

        if (style.Outline is not null)
        {
            // A stroke is centred on the glyph's edge, so half of it falls inside and is covered
            // by the last pass; doubling leaves OutlineWidth visible outside.
            PaintPass(canvas, style.Outline, drop: 0, stroke: 2 * style.OutlineWidth);
        }

        PaintPass(canvas, null, drop: 0, stroke: 0);
    }

    /// <summary>Splits into line breaks and words, each word with the spaces after it.</summary>
    private static IEnumerable<string> Words(string text, bool splitAtSpaces)
    {
        text = text.ReplaceLineEndings("\n").Replace('\t', ' ');
        for (int start = 0, end = 1; end <= text.Length; end++)
        {
            // A line break always becomes a word of its own, which Append relies on: "a b\nc"
            // gives "a ", "b", "\n", "c".
            if (end == text.Length || text[end] == '\n' || text[end - 1] == '\n' || (splitAtSpaces && text[end - 1] == ' ' && text[end] != ' '))
            {
                yield return text[start..end];
                start = end;
            }
        }
    }

    private void Append(string word, TextSpan span, int spanIndex, float wrapWidth)
    {
        if (word == "\n")
        {
            lines.Add(new Line());
            return;
        }

        var (size, bold) = (span.Size!.Value, span.Bold!.Value);
        // When wrapping, trailing spaces are not counted, so they may hang over the edge instead
        // of pushing their word to the next line.
        float inkWidth = Shaper.Shape(float.IsFinite(wrapWidth) ? word.TrimEnd(' ') : word, bold, style.Italic).Width * size;
        // A word wider than a whole line is placed syllable by syllable. The second test ends the
        // recursion: a single syllable is placed even if it is too wide.
        if (inkWidth > wrapWidth && TextClusters.NextSyllable(word, 0) < word.Length)
        {
            for (int start = 0, end; start < word.Length; start = end)
            {
                end = TextClusters.NextSyllable(word, start);
                Append(word[start..end], span, spanIndex, wrapWidth);
            }

            return;
        }

        // An empty line takes the piece whatever its width, or a too-wide syllable would leave a
        // blank line above it.
        if (lines[^1].Pieces.Count > 0 && lines[^1].Pen + inkWidth > wrapWidth)
        {
            lines.Add(new Line());
        }

        var line = lines[^1];
        // Width leaves out the trailing spaces so that they don't shift aligned text; Pen includes
        // them, because the piece is shaped with its spaces.
        line.Width = line.Pen + inkWidth;
        line.Pieces.Add(new Piece(Shaper.Shape(word, bold, style.Italic), span, spanIndex, line.Pen));
    }

    /// <summary>
    /// In a layout 200 wide, a line of 120 has 80 to spare: it moves by 0, 40 or 80 for left,
    /// center and right.
    /// </summary>
    private float Indent(Line line) => (Size.X - line.Width) * style.Align.Fraction();

    private void PaintPass(SKCanvas canvas, Brush? brush, float drop, float stroke)
    {
        using var builder = new SKTextBlobBuilder();
        foreach (var line in lines)
        {
            // Centres the capitals in the line: at size 20 and height 27.2 the baseline is 13.6 +
            // 7.2 = 20.8 below the top. Smaller pieces share the baseline of the largest.
            float baseline = line.Top + (line.Height / 2) + (line.TextSize * CapHeight / 2) + drop;
            foreach (var piece in line.Pieces)
            {
                float x = Indent(line) + piece.X;
                var capitals = new SKRect(x, baseline - (piece.Size * CapHeight), x + piece.Width, baseline);
                using var paint = (brush ?? piece.Span.Color ?? style.Color).ToPaint(capitals);
                (paint.IsStroke, paint.StrokeWidth, paint.StrokeJoin) = (stroke > 0, stroke, SKStrokeJoin.Round);
                // Picture glyphs are drawn only in the last pass, the one without a brush.
                foreach (var run in piece.Shaped.Runs.Where(run => !run.IsColor || brush is null))
                {
                    using var font = new SKFont(run.Typeface, piece.Size) { Subpixel = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias, SkewX = run.Skew };
                    // Shaped points are for a text size of 1, so they are scaled here.
                    builder.AddPositionedRun(run.Glyphs, font, Array.ConvertAll(run.Points, p => new SKPoint(p.X * piece.Size, p.Y * piece.Size)));
                }

                using var blob = builder.Build();
                // There is no blob when every run was skipped, as for an emoji alone in the shadow
                // pass.
                if (blob is not null)
                {
                    canvas.DrawText(blob, x, baseline, paint);
                }

                if (brush is null && piece.Span.Strike is { } strike)
                {
                    // The bar is a twelfth of the size thick and centred at half the capitals'
                    // height: at size 24 it is 2 thick and starts 1 above the middle.
                    canvas.Box(x, capitals.MidY - (piece.Size / 24), piece.Width, piece.Size / 12, 0, strike);
                }
            }
        }
    }

    private sealed record Piece(ShapedText Shaped, TextSpan Span, int SpanIndex, float X)
    {
        public float Size => Span.Size!.Value;

        public float Width => Shaped.Width * Size;
    }

    private sealed class Line
    {
        public List<Piece> Pieces { get; } = [];

        /// <summary>
        /// Where the next piece starts, taken from the last piece so that it cannot drift from the
        /// list.
        /// </summary>
        public float Pen => Pieces.Count == 0 ? 0 : Pieces[^1].X + Pieces[^1].Width;

        public float Width { get; set; }

        public float Top { get; set; }

        public float Height { get; set; }

        public float TextSize { get; set; }
    }
}
