/*
 * Turns markup into a flat list of text spans, each with the styles in force where it stands.
 * Parse walks the tags found by the Tag pattern, keeps the open ones in a list, and folds that
 * list over each stretch of text through Apply. Escape is the counterpart for plain values, undone
 * when a span is made.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Kelo.Engine.Drawing;

namespace Kelo.Engine.Text;

/// <summary>The markup of rich labels: color, size, b and s (strike) tags. A tag left open runs to the end.</summary>
public static partial class RichText
{
    private const float MinSize = 6;
    private const float MaxSize = 160;

    private static readonly Dictionary<string, SKColor> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = SKColors.White,
        ["black"] = SKColors.Black,
        ["red"] = new(0xFFFF5A5A),
        ["green"] = new(0xFF4FD88A),
        ["blue"] = new(0xFF6AB0FF),
        ["yellow"] = new(0xFFFFD866),
        ["orange"] = SKColors.Orange,
    };

    /// <summary>Makes a value safe to put into markup: it is shown as it stands.</summary>
    public static string Escape(string text) => text.Replace("&", "&amp;").Replace("<", "&lt;");

    public static IReadOnlyList<TextSpan> Parse(string markup, float baseSize)
    {
        List<TextSpan> spans = [];
        List<(string Name, string Value)> open = [];
        int start = 0;
        foreach (Match tag in Tag().Matches(markup))
        {
            AddSpan(markup[start..tag.Index]);
            start = tag.Index + tag.Length;
            string name = tag.Groups["name"].Value;
            if (!tag.Groups["close"].Success)
            {
                // Quotes are trimmed, so size="20" and size=20 mean the same.
                open.Add((name, tag.Groups["value"].Value.Trim('"')));
            }
            else if (open.FindLastIndex(entry => entry.Name == name) is >= 0 and var index)
            {
                // Closes the latest open tag of that name, wherever it stands, so tags may
                // overlap. A closing tag without a partner is dropped from the text.
                open.RemoveAt(index);
            }
        }

        AddSpan(markup[start..]);
        return spans;

        void AddSpan(string text)
        {
            if (text.Length > 0)
            {
                // &amp; must be undone last: the escaped form of a literal "&lt;" is "&amp;lt;",
                // which would otherwise end up as "<".
                var plain = new TextSpan(text.Replace("&lt;", "<").Replace("&amp;", "&"));
                // Applied in opening order, so the inner of two color tags wins.
                spans.Add(open.Aggregate(plain, (span, tag) => Apply(span, tag.Name, tag.Value, baseSize)));
            }
        }
    }

    /// <summary>
    /// A signed size is relative to baseSize: with a base of 20, "+4" gives 24 and "-4" gives 16,
    /// while a bare "4" is absolute and is raised to 6. A value that does not parse leaves the size
    /// or color as it was.
    /// </summary>
    private static TextSpan Apply(TextSpan span, string tag, string value, float baseSize) => tag switch
    {
        "color" => span with { Color = ParseColor(value) ?? span.Color },
        "s" => span with { Strike = ParseColor(value) ?? span.Color ?? SKColors.White },
        "b" => span with { Bold = true },
        _ when int.TryParse(value, CultureInfo.InvariantCulture, out int size) =>
            span with { Size = Math.Clamp(value[0] is '+' or '-' ? baseSize + size : size, MinSize, MaxSize) },
        _ => span,
    };

    private static Brush? ParseColor(string value) =>
        NamedColors.TryGetValue(value, out var color) || Brush.TryParse(value, out color) ? (Brush)color : null;

    /// <summary>
    /// Whatever does not match, such as an unknown tag, an upper-case name or a value over 32
    /// characters, stays in the text and is shown.
    /// </summary>
    [GeneratedRegex("<(?<close>/)?(?<name>color|size|s|b)(?:(?: color)?=(?<value>[^<>]{0,32}))?>")]
    private static partial Regex Tag();
}
