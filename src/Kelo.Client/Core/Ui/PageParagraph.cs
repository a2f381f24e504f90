namespace Kelo.Client.Core;

/// <summary>Gathers a page's running text into one rich label whose links can be clicked.</summary>
internal sealed class PageParagraph(Action<string> follow)
{
    private const int MaxLength = 6000;

    private List<Run> runs = [];
    private int length;

    public void Add(Run run)
    {
        // As in any browser, white space folds into one blank, and into none at the start of a line.
        string text = string.Join(' ', $"|{run.Text}|".Split([' ', '\t', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries))[1..^1];
        text = runs is [] or [.., { Text: [.., ' ' or '\n'] }] ? text.TrimStart(' ') : text;
        Append(run with { Text = text });
    }

    public void BreakLine() => Append(new Run("\n"));

    /// <summary>Adds what has been gathered, if anything, to a column, and starts afresh.</summary>
    public void MoveTo(Column column, TextStyle style, float width)
    {
        var shown = runs;
        (runs, length) = ([], 0);
        if (shown.TrueForAll(run => string.IsNullOrWhiteSpace(run.Text)))
        {
            return;
        }

        shown[^1] = shown[^1] with { Text = shown[^1].Text.TrimEnd() };
        var label = new Label(string.Concat(shown.Select(Markup)), style, width) { IsRich = true, Wraps = true };
        column.Add(shown.Exists(run => run.Link is not null) ? Linked(label, shown) : (Node)label);
    }

    // Neighbouring runs must stay separate spans, so that a span's index finds its link.
    private static string Markup(Run run)
    {
        string text = run.IsBold ? $"<b>{RichText.Escape(run.Text)}</b>" : RichText.Escape(run.Text);
        return run.Link is null ? $"{text}<b></b>" : $"<color=blue>{text}</color>";
    }

    private void Append(Run run)
    {
        if (TextClusters.Cut(run.Text, MaxLength - length) is not "" and var text)
        {
            runs.Add(run with { Text = text });
            length += text.Length;
        }
    }

    private HitArea Linked(Label label, List<Run> spans)
    {
        var area = new HitArea(label.Size, "Link");
        area.Add(label, Anchor.Center);
        area.Clicked += () =>
        {
            if (area.Game.Input.Pointer is { } point && spans.ElementAtOrDefault(label.SpanAt(point))?.Link is { } link)
            {
                follow(link);
            }
        };
        return area;
    }

    public sealed record Run(string Text, bool IsBold = false, string? Link = null);
}
