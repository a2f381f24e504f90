/*
 * Walks a parsed HTML body and builds a column of engine nodes from it. Blocks gathers flowing
 * text into a paragraph and asks Block about each element; a list, table, picture or nested block
 * comes back as a node, while null means the element's children join the running text. Flow
 * carries width, style and depth downwards by value, so a nested block cannot change its siblings.
 * The node and picture counters are shared by the whole walk and bound what a page can cost.
 */
using AngleSharp.Dom;
using Node = Kelo.Engine.Node;

namespace Kelo.Client.Core;

/// <summary>Turns a parsed page into nodes: headings, paragraphs, lists, tables, pictures and links.</summary>
/// <param name="origin">Where the page came from; null for a shipped one.</param>
internal sealed class PageLayout(Uri? origin, Action<string> follow)
{
    private const int MaxDepth = 24;
    private const int MaxNodes = 4000;
    private const int MaxPictures = 40;
    private const float Gap = 12;
    private const float Indent = 30;
    private const float CellPadding = 10;
    private const float LeastWidth = 40;

    /// <summary>
    /// Both counters run on for the life of the object and are not reset by Build, so a second page
    /// needs a new instance to get the full allowance.
    /// </summary>
    private int nodes;
    private int pictures;

    public Node Build(IElement body, float width) => Blocks(body, new Flow(width, Theme.Body.Left, Depth: 0));

    private static bool IsCentred(IElement element) =>
        element.LocalName == "center" || element.GetAttribute("align") == "center" || element.GetAttribute("style")?.Replace(" ", "").Contains("text-align:center") == true;

    private static TextStyle StyleOf(IElement element, TextStyle around)
    {
        var style = element.LocalName switch
        {
            "h1" => Theme.Title,
            "h2" => Theme.Heading.In(Theme.Amber).Sized(24),
            "h3" or "h4" or "h5" or "h6" or "th" => Theme.Body.In(Theme.Cream) with { Bold = true },
            "small" => Theme.Note,
            _ => around,
        };
        // Alignment is inherited even where the font is replaced, so a heading inside a centred
        // block stays centred.
        return style with { Align = IsCentred(element) ? TextAlign.Center : around.Align };
    }

    /// <summary>The game's own pictures for shipped pages, as in "cards:3,17", "dice:1,6" or "symbols:0".</summary>
    private static Row? GameArt(string source)
    {
        (Func<int, Picture>? Draw, float Height) art = source.Split(':')[0] switch
        {
            "cards" => (CardArt.Face, 76),
            "dice" => (DiceArt.Die, 48),
            "symbols" => (DiceArt.Symbol, 56),
            _ => (null, 0),
        };
        if (art.Draw is null)
        {
            return null;
        }

        var row = new Row(6);
        // "cards:3,17" splits into "cards", "3" and "17", and the first part is skipped. The rest
        // must be whole numbers, as int.Parse throws on anything else.
        foreach (var picture in source.Split(':', ',').Skip(1).Select(int.Parse).Select(art.Draw))
        {
            row.Add(new Image(picture, art.Height * picture.Size.X / picture.Size.Y, art.Height));
        }

        return row;
    }

    private Column Blocks(IElement element, Flow around)
    {
        // The floor on the width keeps deeply indented lists and narrow table cells from reaching
        // zero or less.
        var flow = around with { Style = StyleOf(element, around.Style), Depth = around.Depth + 1, Width = Math.Max(LeastWidth, around.Width) };
        var column = new Column(Gap) { Breadth = flow.Width, Align = flow.Style.Align == TextAlign.Center ? Anchor.Center : Anchor.Left };
        var text = new PageParagraph(follow);
        // Starts with a plain run, so bold and link from an enclosing inline element don't carry
        // into a nested block.
        AddChildren(element, new PageParagraph.Run(""), flow.Depth);
        // Flushes the text that follows the last block.
        text.MoveTo(column, flow.Style, flow.Width);
        return column;

        void AddChildren(INode parent, PageParagraph.Run look, int depth)
        {
            // Ends the run of siblings at either limit. Text nodes count towards the nodes too,
            // and the depth test comes first, so children refused for depth use up only depth.
            foreach (var child in parent.ChildNodes.TakeWhile(_ => depth < MaxDepth && ++nodes < MaxNodes))
            {
                if (child is IText)
                {
                    text.Add(look with { Text = child.TextContent });
                }
                else if (child is not IElement inner || inner.LocalName is "script" or "style" or "template" or "svg" or "iframe" || inner.HasAttribute("hidden"))
                {
                    continue;
                }
                else if (inner.LocalName == "br")
                {
                    text.BreakLine();
                }
                else if (Block(inner, flow with { Depth = depth }) is { } block)
                {
                    // The text gathered so far must go into the column before the block, or it
                    // would end up below it.
                    text.MoveTo(column, flow.Style, flow.Width);
                    column.Add(block);
                }
                else
                {
                    // Inline children write to the same paragraph one level deeper. Bold adds up,
                    // and an inner link replaces the outer one.
                    AddChildren(inner, look with { IsBold = look.IsBold || inner.LocalName is "b" or "strong", Link = LinkOf(inner) ?? look.Link }, depth + 1);
                }
            }
        }
    }

    /// <returns>Null for an element that flows with the text.</returns>
    private Node? Block(IElement element, Flow flow) => element.LocalName switch
    {
        "ul" or "ol" => List(element, flow),
        "table" => Table(element, flow),
        "img" => Illustration(element.GetAttribute("src") ?? "", flow.Width),
        "hr" => new Box(flow.Width, 1, Theme.Hairline),
        "a" when element.ClassList.Contains("button") && LinkOf(element) is { } link => Buttons.Gold(element.TextContent.Trim(), () => follow(link), 380),
        "p" or "div" or "center" or "section" or "article" or "main" or "header" or "footer" or "blockquote" or "small" or "li" or ['h', >= '1' and <= '6'] =>
            Blocks(element, flow),
        _ => null,
    };

    private Column List(IElement list, Flow flow)
    {
        var items = new Column(Gap / 2) { Align = Anchor.Left };
        foreach (var (index, item) in list.Children.TakeWhile(_ => ++nodes < MaxNodes).Index())
        {
            var mark = new Label(list.LocalName == "ol" ? $"{index + 1}." : "•", flow.Style.Left.In(Theme.Amber), Indent);
            var row = items.Add(new Row { Align = Anchor.Top });
            // A column of fixed breadth around the mark lines up the text of all items, however
            // wide "1." or "10." is.
            row.Add(new Column { Breadth = Indent }).Add(mark);
            row.Add(Blocks(item, flow with { Width = flow.Width - Indent }));
        }

        return items;
    }

    private Column Table(IElement table, Flow flow)
    {
        // Takes rows that are direct children as well as those inside sections such as tbody. Once
        // the allowance is spent, Take gets zero or less and yields none.
        var rows = table.Children.SelectMany(part => part.LocalName == "tr" ? [part] : part.Children.ToList()).Take(MaxNodes - nodes).ToList();
        // DefaultIfEmpty makes a table without rows count 0 columns, where Max alone would throw.
        int count = Math.Min(8, rows.Select(row => row.ChildElementCount).DefaultIfEmpty().Max());

        // A column's share follows its longest cell, damped so that short ones keep some room.
        float[] shares = [.. Enumerable.Range(0, count).Select(column => MathF.Sqrt(rows.Max(row => LengthOf(row.Children.ElementAtOrDefault(column)))))];
        var grid = new Column(3);
        foreach (var row in rows.TakeWhile(_ => ++nodes < MaxNodes))
        {
            var cells = new Row(2 * CellPadding) { Pivot = Anchor.Left, Position = new Vector2(CellPadding - (flow.Width / 2), 0) };
            // Zip stops at the shorter side, so cells past the eighth column are left out.
            foreach (var (cell, share) in row.Children.Zip(shares))
            {
                // With longest cells of 4 and 64 characters the shares are 2 and 8, so a width of
                // 500 splits into 100 and 400, less 20 of padding each. The sum is above zero
                // because LengthOf gives at least 4.
                cells.Add(Blocks(cell, flow with { Width = (flow.Width * share / shares.Sum()) - (2 * CellPadding) }));
            }

            grid.Add(new TableRow(cells, flow.Width, row.FirstElementChild?.LocalName == "th" ? Theme.Well : Theme.Raised));
        }

        return grid;

        // A missing cell counts as 4, and one with a picture as at least 24, since its text says
        // nothing about the room it needs.
        static int LengthOf(IElement? cell) => Math.Clamp(cell?.TextContent.Trim().Length ?? 0, cell?.QuerySelector("img") is null ? 4 : 24, 80);
    }

    /// <summary>A picture that cannot be had takes no room.</summary>
    private Node Illustration(string source, float width)
    {
        // Only a page without an origin may name the game's art or shipped files; for others the
        // source is resolved as an address.
        if (origin is null && GameArt(source) is { } art)
        {
            return art;
        }

        // Stays inactive until Show has a picture, so a failed load leaves no gap.
        var image = new Image { Active = false };
        if (origin is null && PageView.ReadShipped(source) is { } file && Picture.Decode(file) is { } shipped)
        {
            Show(shipped);
        }
        else if (++pictures <= MaxPictures && Resolve(source) is { } address)
        {
            image.Run(HttpCall.GetPicture(address, Show));
        }

        return image;

        // Shrinks but does not enlarge: in a width of 300, a 600 by 200 picture becomes 300 by
        // 100, and a 100 wide one keeps its size.
        void Show(Picture picture) => (image.Picture, image.Size, image.Active) = (picture, picture.Size * Math.Min(1, width / picture.Size.X), true);
    }

    /// <summary>
    /// Null for other elements, for a missing or empty href and for one that starts with '#', so
    /// their text is laid out without a link.
    /// </summary>
    private string? LinkOf(IElement element) => element.LocalName == "a" && element.GetAttribute("href") is [not '#', ..] href ? Resolve(href) : null;

    /// <summary>A web address, or on a shipped page also the name of another; null for anything else.</summary>
    private string? Resolve(string reference) => origin is null
        ? DataFolder.IsPlainName(reference) || WebAddress.TryParse(reference, out _) ? reference : null
        : Uri.TryCreate(origin, reference, out var target) && WebAddress.TryParse(target.AbsoluteUri, out _) ? target.AbsoluteUri : null;

    private readonly record struct Flow(float Width, TextStyle Style, int Depth);

    /// <summary>Cells on a plate that grows with them.</summary>
    private sealed class TableRow : Node
    {
        private readonly Box plate;
        private readonly Node cells;

        /// <summary>
        /// The plate is added before the cells so that it lies behind them; its height starts at 0
        /// and is set in Arrange.
        /// </summary>
        public TableRow(Node cells, float width, Brush color) => (plate, this.cells) = (Add(new Box(width, 0, color, 6)), Add(cells));

        /// <summary>
        /// Takes the height from the cells at each arrangement, so a row can grow when a picture
        /// arrives late: cells 40 high give a plate of 52.
        /// </summary>
        protected override void Arrange() => Size = plate.Size = plate.Size with { Y = cells.Size.Y + CellPadding + 2 };
    }
}
