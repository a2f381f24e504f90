namespace Kelo.Engine.Widgets;

/// <summary>
/// The content of a <see cref="ScrollList"/> for any number of items, in lines of equal cells as a <see cref="Grid"/> lays
/// them out, or one to a line as a <see cref="Column"/> does. Only the items in view have nodes: a node scrolled out of view
/// is bound to the next item that comes in, so the memory follows the window, not the list.
/// </summary>
/// <param name="cellHeight">The height of every line of a list filled by <see cref="Reset"/>.</param>
/// <param name="make">A node with nothing bound to it yet.</param>
/// <param name="bind">Shows an item in a node that showed another one, or none, or this one before it changed.</param>
public sealed class VirtualList(int columns, float cellWidth, float cellHeight, Func<Node> make, Action<Node, int> bind) : Node
{
    // Where each line ends, measured down from the top; a line begins a gap below the end of the one above.
    private readonly List<float> ends = [];
    private readonly Dictionary<object, Node> shown = [];
    private readonly Stack<Node> spare = [];
    private (int First, int Last) inView = (0, -1);
    private bool isStale;

    public int Count { get; private set; }

    /// <summary>Space between lines.</summary>
    public float Gap { get; init; }

    /// <summary>What an item is, so that an item still in view after a change keeps its node; the index if not given.</summary>
    public Func<int, object>? KeyOf { get; init; }

    /// <summary>Lets go of what a node scrolled out of view holds, such as a task that fetches a picture.</summary>
    public Action<Node>? Unbind { get; init; }

    /// <summary>The nodes made so far, in view or kept for reuse.</summary>
    public int Made => shown.Count + spare.Count;

    /// <summary>Holds that many items now, all of them perhaps changed, in lines of the cell's height.</summary>
    public void Reset(int count)
    {
        Count = Math.Max(0, count);
        ends.Clear();
        int lines = (Count + columns - 1) / columns;
        for (int line = 0; line < lines; line++)
        {
            ends.Add(((line + 1) * cellHeight) + (line * Gap));
        }

        Resize();
        isStale = true;
    }

    /// <summary>One more item, at the foot; one that begins a line gives the line its height.</summary>
    public void Append(float height)
    {
        if (Count++ % columns == 0)
        {
            ends.Add((ends.Count == 0 ? 0 : ends[^1] + Gap) + height);
        }
        else
        {
            ends[^1] = Math.Max(ends[^1], TopOf(ends.Count - 1) + height);
        }

        Resize();
    }

    protected override void Arrange()
    {
        var (top, height) = Parent is ScrollList list ? (list.Offset, list.Size.Y) : (0f, Size.Y);
        var items = ends.Count == 0 ? (0, -1) : (LineAt(top) * columns, Math.Min(Count, (LineAt(top + height) + 1) * columns) - 1);
        if (items == inView && !isStale)
        {
            return;
        }

        // An item whose key an earlier one has already taken is still shown, in a node of its own.
        Dictionary<object, int> wanted = [];
        for (int index = items.Item1; index <= items.Item2; index++)
        {
            var key = Key(index);
            if (!wanted.TryAdd(key, index))
            {
                wanted.Add(new Repeated(key, index), index);
            }
        }

        foreach (var (key, node) in shown.Where(entry => !wanted.ContainsKey(entry.Key)).ToList())
        {
            shown.Remove(key);
            Release(node);
        }

        var bounds = Bounds;
        foreach (var (key, index) in wanted)
        {
            bool isNew = !shown.TryGetValue(key, out var node);
            if (isNew)
            {
                shown[key] = node = spare.TryPop(out var reused) ? reused : Add(make());
                node.Active = true;
            }

            if (isNew || isStale)
            {
                bind(node!, index);
                node!.Order = index; // read in order, whichever node was free
                node.ArrangeTree();
                var (line, column) = Math.DivRem(index, columns);
                var centre = new Vector2(bounds.Left + ((column + 0.5f) * cellWidth), bounds.Top - ((TopOf(line) + ends[line]) / 2));
                node.Position = centre - node.Bounds.Center;
            }
        }

        (inView, isStale) = (items, false);
    }

    // Set at once, so that the list knows how far it may scroll before it is laid out again.
    private void Resize() => Size = new Vector2(columns * cellWidth, ends.Count == 0 ? 0 : ends[^1]);

    private object Key(int index) => KeyOf?.Invoke(index) ?? index;

    private float TopOf(int line) => line == 0 ? 0 : ends[line - 1] + Gap;

    // The first line that ends below a depth, which it thus reaches; the last line for a depth past the end.
    private int LineAt(float depth)
    {
        int index = ends.BinarySearch(depth);
        return Math.Min(ends.Count - 1, index < 0 ? ~index : index + 1);
    }

    // A node under a press that has not ended is not handed to another item, which the release would then reach.
    private void Release(Node node)
    {
        if (Game.Input.Pressed?.IsWithin(node) == true)
        {
            node.Destroy();
        }
        else
        {
            Unbind?.Invoke(node);
            node.Active = false;
            spare.Push(node);
        }
    }

    private sealed record Repeated(object Key, int Index);
}
