/*
 * Edits a string through a caret and an anchor, and shows it on a line that slides behind a
 * clipping window. Typing, pasting, cutting and deleting all go through Insert, which replaces the
 * selection and raises Changed. Text still being composed is kept apart and only displayed, at the
 * caret, until Insert or the Text setter clears it. Each change of text, caret or composition ends
 * in Refresh, which measures the text again and places the marks and the line.
 */
using Kelo.Engine.Drawing;
using Kelo.Engine.Input;
using Kelo.Engine.Platform;
using Kelo.Engine.Text;

namespace Kelo.Engine.Widgets;

/// <summary>One line of editable text. The caret moves, and keys delete, by whole clusters.</summary>
public sealed class TextField : Control
{
    private const float Padding = 14;

    private readonly TextFieldLook look;
    private readonly Node line;
    private readonly Label label;
    private readonly Label placeholder;
    private readonly Box caretMark;
    private readonly Box selectionMark;
    private readonly Box compositionMark;
    private string text = "";
    private string composition = "";
    /// <summary>
    /// Caret and anchor are indices into the text in 16-bit units, from 0 to its length. The anchor
    /// is the end of the selection that stays put; nothing is selected where the two are equal.
    /// </summary>
    private int caret;
    private int anchor;
    /// <summary>
    /// When Refresh last ran; the caret's blinking counts from here.
    /// </summary>
    private double touchedAt;

    public TextField(string name, TextFieldLook look)
        : base(name)
    {
        (this.look, Size) = (look, look.Face.Size);
        float height = look.Style.Size * 1.3f;
        // 4 wider than Width, which leaves the caret mark room at both ends of the text.
        var window = Add(new Node { Clips = true, Size = Size - new Vector2((2 * Padding) - 4, 0) });
        line = window.Add(new Node(), -Width / 2, 0);
        selectionMark = line.Add(new Box(0, height, look.Selection) { Pivot = Anchor.Left });
        compositionMark = line.Add(new Box(0, 1.5f, look.Caret) { Pivot = Anchor.Left });
        // The placeholder shrinks to fit the width, while the label below has no limit, because
        // the line scrolls instead.
        placeholder = line.Add(new Label("", look.Style.Left.In(look.Placeholder), Width));
        label = line.Add(new Label("", look.Style.Left));
        caretMark = line.Add(new Box(2, height, look.Caret));
        Refresh();
    }

    /// <summary>Raised when the player edits the text.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised on Enter. Without a handler, Enter goes to the button that has it as its shortcut.</summary>
    public event Action<string>? Submitted;

    public string Text
    {
        get => text;
        set
        {
            (text, composition) = (value, "");
            // Has to follow the assignment: a caret left from a longer text would lie past the end
            // when Refresh slices. Changed is not raised here.
            MoveCaret(text.Length, select: false);
        }
    }

    public string Placeholder
    {
        get => placeholder.Text;
        set => placeholder.Text = value;
    }

    /// <summary>In 16-bit units; what does not fit is refused.</summary>
    public int MaxLength { get; set; } = 200;

    public bool IsMasked
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    public bool IsNumeric { get; set; }

    public bool IsFocused => Game.Input.Focus == this;

    public override Tone Tone => IsFocused ? Tone.Normal : StateTone;

    protected internal override bool KeepsDrag => true;

    private float Width => Size.X - (2 * Padding);

    /// <summary>
    /// In ascending order whichever way the selection was made: caret 2 and anchor 5 give 2..5.
    /// </summary>
    private Range Selection => Math.Min(caret, anchor)..Math.Max(caret, anchor);

    /// <summary>Takes the keyboard and selects the text.</summary>
    public void Focus()
    {
        Game.Input.Focus = this;
        SelectAll();
    }

    /// <summary>
    /// Replaces the selection, or inserts at the caret if there is none; an empty string thus
    /// deletes the selection.
    /// </summary>
    internal void Insert(string typed)
    {
        string before = text[..Selection.Start], after = text[Selection.End..];
        // Dropping control characters also takes the line breaks out of pasted text.
        typed = string.Concat(typed.Where(c => IsNumeric ? char.IsAsciiDigit(c) : !char.IsControl(c)));
        // The selected text is not counted, since it makes room: with a limit of 10, 8 units of
        // which 3 are selected leave room for 5.
        typed = TextClusters.Cut(typed, Math.Max(0, MaxLength - before.Length - after.Length));
        string old = text;
        (text, composition) = (before + typed + after, "");
        MoveCaret(before.Length + typed.Length, select: false);
        // Deleting at either end of the text, or typing only refused characters with nothing
        // selected, changes nothing and raises nothing.
        if (text != old)
        {
            Changed?.Invoke(text);
        }
    }

    internal void Compose(string composing)
    {
        composition = composing;
        Refresh();
    }

    /// <returns>Whether the field used the key.</returns>
    internal bool OnKey(Key key, bool shift)
    {
        if (composition.Length > 0)
        {
            return true; // the keys belong to the input method until it commits
        }

        bool hasSelection = caret != anchor;
        int previous = TextClusters.Floor(text, caret - 1), next = TextClusters.Next(text, caret);
        switch (key)
        {
            case Key.Left:
                // Without shift, an arrow key first collapses a selection to its edge: from 2..5,
                // Left goes to 2 and Right to 5.
                MoveCaret(hasSelection && !shift ? Selection.Start.Value : previous, shift);
                break;
            case Key.Right:
                MoveCaret(hasSelection && !shift ? Selection.End.Value : next, shift);
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : text.Length, shift);
                break;
            case Key.Backspace or Key.Delete:
                // With nothing selected, the neighbouring cluster is selected first, so that the
                // empty insert removes it.
                anchor = hasSelection ? anchor : key == Key.Backspace ? previous : next;
                Insert("");
                break;
            case Key.SelectAll:
                SelectAll();
                break;
            // With no selection or a masked text the case does not match, and the key is reported
            // as unused.
            case Key.Copy or Key.Cut when hasSelection && !IsMasked:
                Game.Registry.Require<IClipboard>().Text = text[Selection];
                if (key == Key.Cut)
                {
                    Insert("");
                }

                break;
            case Key.Paste when Game.Registry.Require<IClipboard>().Text is not "" and var pasted:
                Insert(pasted);
                break;
            case Key.Enter when Submitted is not null:
                Submitted(text);
                break;
            default:
                return false;
        }

        return true;
    }

    protected internal override void Draw(Painter painter) => painter.Picture(IsFocused ? look.FocusedFace : look.Face, Bounds);

    protected internal override void OnPress(Vector2 point) => MoveCaret(IndexAt(point), select: false);

    protected internal override void OnDrag(Vector2 point) => MoveCaret(IndexAt(point), select: true);

    protected override void Arrange()
    {
        // A composition does not outlive the focus; it is dropped without entering the text.
        if (!IsFocused && composition.Length > 0)
        {
            Compose("");
        }

        // Shown for the first 0.55 of each second since the last refresh, so the caret stays
        // visible while the player types or moves it.
        caretMark.Active = IsFocused && (Game.Time - touchedAt) % 1 < 0.55;
        selectionMark.Active = IsFocused;
    }

    private void SelectAll()
    {
        // Set before the move, which keeps the anchor and takes the caret to the end.
        anchor = 0;
        MoveCaret(text.Length, select: true);
    }

    private void MoveCaret(int index, bool select)
    {
        caret = index;
        anchor = select ? anchor : index;
        Refresh();
    }

    /// <summary>
    /// One dot for each 16-bit unit, so that indices into the text also hold for what is shown.
    /// </summary>
    private string Shown(string part) => IsMasked ? new string('•', part.Length) : part;

    private float WidthOf(string part) => TextLayout.Measure(Shown(part), look.Style);

    private int IndexAt(Vector2 point)
    {
        float x = line.ToLocal(point).X;
        int index = 0;
        // Steps past a cluster while the point is right of its middle: for one from 10 to 20, x =
        // 16 lands after it and x = 14 before it.
        while (index < text.Length && TextClusters.Next(text, index) is var next && (WidthOf(text[..index]) + WidthOf(text[..next])) / 2 < x)
        {
            index = next;
        }

        return index;
    }

    private void Refresh()
    {
        touchedAt = Game.Time;
        label.Text = Shown(text.Insert(caret, composition));
        placeholder.Active = label.Text.Length == 0;
        // The caret stands behind the composition, though its index does not move until the text
        // is committed.
        float caretX = WidthOf(text[..caret] + composition);
        caretMark.Position = new Vector2(caretX, 0);
        Mark(selectionMark, WidthOf(text[..Selection.Start]), WidthOf(text[..Selection.End]), 0);
        Mark(compositionMark, WidthOf(text[..caret]), caretX, -look.Style.Size * 0.8f);

        // Scrolls no further than brings the caret into view: with a width of 100, a scroll of 0
        // and the caret at 130, it becomes 30.
        float scroll = Math.Clamp((-Width / 2) - line.Position.X, caretX - Width, caretX);
        // Limited to what overhangs the width, so a text that has become short enough returns to
        // the left edge.
        line.Position = new Vector2((-Width / 2) - Math.Clamp(scroll, 0, Math.Max(0, label.Size.X - Width)), 0);

        static void Mark(Box mark, float from, float to, float y) => (mark.Position, mark.Size) = (new(from, y), mark.Size with { X = to - from });
    }
}
