/*
 * Walks the node tree and records drawing operations in pixel terms. Collect starts Visit at the
 * root; Visit works out each node's matrix, clip, alpha and tone from its parent's, stores them in
 * the shared state field, and calls the node's Draw. That calls back into Picture, Box or Arc,
 * which read the state and pass an operation to Emit. Parents are recorded before their children,
 * so children lie on top.
 */
namespace Kelo.Engine.Drawing;

/// <summary>Collects what the nodes draw into a list, which the renderer compares with the last frame's.</summary>
public sealed class Painter
{
    /// <summary>
    /// Pixels by which a row may lie outside the clip and still be visited, for drawing that
    /// reaches beyond its bounds.
    /// </summary>
    private const float CullMargin = 24;

    /// <summary>
    /// The caller's list during Collect, which empties it before filling it.
    /// </summary>
    private List<DrawOp> ops = [];
    private State state;

    internal Painter()
    {
    }

    public void Picture(Picture picture, Rect area) => Emit(Op(DrawKind.Picture, area) with { Picture = picture, Tone = state.Tone });

    public void Box(Rect area, float radius, Brush color) => Emit(Op(DrawKind.Box, area) with { Color = color.Color, Width = radius });

    /// <summary>An arc inside <paramref name="area"/>, clockwise from the top.</summary>
    public void Arc(Rect area, float thickness, float sweep, Brush color) =>
        Emit(Op(DrawKind.Arc, area) with { Color = color.Color, Width = thickness, Sweep = sweep });

    internal void Collect(Node root, Viewport viewport, List<DrawOp> into)
    {
        ops = into;
        ops.Clear();
        Visit(root, new State(viewport.ToPixels, viewport.Pixels, 1, Tone.Normal, InList: false));
    }

    /// <summary>
    /// Rounds to whole pixels. Bottom goes in as SKRect's top, because it is the smaller y once
    /// rows count downwards.
    /// </summary>
    private static SKRect PixelsOf(Rect area, in Matrix3x2 toPixels)
    {
        var pixels = area.Transform(toPixels);
        return new SKRect(MathF.Round(pixels.Left), MathF.Round(pixels.Bottom), MathF.Round(pixels.Right), MathF.Round(pixels.Top));
    }

    private static SKRect ExtentOf(in DrawOp op)
    {
        // Bleed is in the picture's own units and scales with it: size 100 with bleed 10, drawn 50
        // wide, covers 50 × 1.2 = 60.
        var size = op.Picture is { } picture ? op.Area.Size * (Vector2.One + (new Vector2(2 * picture.Bleed) / picture.Size)) : op.Area.Size;
        var pixels = new Rect(op.Area.Center, size).Transform(op.ToPixels);
        return SKRect.Intersect(new SKRect(pixels.Left - 3, pixels.Bottom - 3, pixels.Right + 3, pixels.Top + 3), op.Clip);
    }

    private DrawOp Op(DrawKind kind, Rect area) => new(kind, state.ToPixels, area, state.Clip, state.Alpha);

    /// <summary>
    /// Drops operations with an empty area or wholly outside the clip, so they never enter the
    /// frame comparison.
    /// </summary>
    private void Emit(in DrawOp op)
    {
        if (op.Area.Size is { X: > 0, Y: > 0 } && ExtentOf(op) is { Width: > 0, Height: > 0 } extent)
        {
            ops.Add(op with { Extent = extent });
        }
    }

    private void Visit(Node node, in State parent)
    {
        // Returning here leaves out the whole subtree, not just this node.
        if (!node.IsLive || node.Alpha <= 0 || node.Scale.X == 0 || node.Scale.Y == 0)
        {
            return;
        }

        var tone = node.Tone;
        // The local matrix is applied first, then the parent's. Alphas multiply, so 0.5 inside 0.5
        // gives 0.25, while the nearest tone other than Normal wins.
        var own = parent with
        {
            ToPixels = node.LocalMatrix * parent.ToPixels,
            Alpha = parent.Alpha * node.Alpha,
            Tone = tone == Tone.Normal ? parent.Tone : tone,
        };

        // Rows scrolled out of view are skipped whole, so a long list costs what its visible part costs.
        if (own.InList && node.Size != Vector2.Zero
            && !SKRect.Inflate(PixelsOf(node.Bounds, own.ToPixels), CullMargin, CullMargin).IntersectsWith(own.Clip))
        {
            return;
        }

        // Set right before Draw, as visiting earlier nodes has overwritten it.
        state = own;
        node.Draw(this);
        if (node.Clips)
        {
            // Narrowed only after the node's own Draw, so the clip holds for its children but not
            // for itself.
            own = own with { Clip = SKRect.Intersect(own.Clip, PixelsOf(node.Bounds, own.ToPixels)), InList = true };
        }

        foreach (var child in node.SortedChildren)
        {
            Visit(child, own);
        }
    }

    private readonly record struct State(Matrix3x2 ToPixels, SKRect Clip, float Alpha, Tone Tone, bool InList);
}
