/*
 * Counts the children that take space to set its own size, then walks them again in the same order
 * to place them.
 */
namespace Kelo.Engine.Widgets;

/// <summary>Centres its active children in equal cells, row by row.</summary>
public sealed class Grid(int columns, float cellWidth, float cellHeight) : Node
{
    protected override void Arrange()
    {
        int count = 0;
        foreach (var child in SortedChildren)
        {
            count += Stack.TakesSpace(child) ? 1 : 0;
        }

        // Rounds the line count up: 7 children in 3 columns give (7 + 2) / 3 = 3 lines.
        Size = new Vector2(columns * cellWidth, (count + columns - 1) / columns * cellHeight);
        var (bounds, index) = (Bounds, 0);
        foreach (var child in SortedChildren)
        {
            if (Stack.TakesSpace(child))
            {
                var (row, column) = Math.DivRem(index++, columns);
                child.Position = new Vector2(bounds.Left + ((column + 0.5f) * cellWidth), bounds.Top - ((row + 0.5f) * cellHeight)) - child.Bounds.Center;
            }
        }
    }
}
