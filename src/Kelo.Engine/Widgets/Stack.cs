namespace Kelo.Engine.Widgets;

/// <summary>Lines up its active children and takes the size of the line.</summary>
public abstract class Stack(float gap, bool isRow) : Node
{
    /// <summary>The edge along which narrower children are lined up.</summary>
    public Anchor Align { get; init; } = Anchor.Center;

    /// <summary>The least extent across the line.</summary>
    public float Breadth { get; init; }

    protected override void Arrange()
    {
        var along = isRow ? Vector2.UnitX : Vector2.UnitY;
        var across = Vector2.One - along;
        float length = -gap, breadth = Breadth;
        foreach (var child in SortedChildren)
        {
            if (TakesSpace(child))
            {
                length += Vector2.Dot(child.Size, along) + gap;
                breadth = Math.Max(breadth, Vector2.Dot(child.Size, across));
            }
        }

        Size = (along * Math.Max(0, length)) + (across * breadth);
        var forward = isRow ? along : -along;
        var pen = Bounds.Center - (forward * Size / 2);
        foreach (var child in SortedChildren)
        {
            if (TakesSpace(child))
            {
                var size = child.Size;
                child.Position = pen + (forward * size / 2) + (across * Align.FromCenter * (Size - size)) - child.Bounds.Center;
                pen += forward * (size + new Vector2(gap));
            }
        }
    }

    internal static bool TakesSpace(Node child) => child is { Active: true, IsDestroyed: false };
}

/// <summary>Children from left to right.</summary>
public sealed class Row(float gap = 0) : Stack(gap, isRow: true);

/// <summary>Children from top to bottom.</summary>
public sealed class Column(float gap = 0) : Stack(gap, isRow: false);
