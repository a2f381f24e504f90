using Kelo.Engine.Drawing;

namespace Kelo.Engine.Widgets;

/// <summary>Shows a picture, at its own size unless the node is given one.</summary>
public sealed class Image(Picture? picture = null) : Node
{
    private Vector2? size;

    public Image(Picture? picture, float width, float height)
        : this(picture) => size = new Vector2(width, height);

    public Picture? Picture { get; set; } = picture;

    /// <summary>Fits the picture inside the size instead of stretching it.</summary>
    public bool KeepsAspect { get; init; }

    public override Vector2 Size
    {
        get => size ?? Picture?.Size ?? Vector2.Zero;
        set => size = value;
    }

    protected internal override void Draw(Painter painter)
    {
        if (Picture is { } shown)
        {
            var stretch = Size / shown.Size;
            painter.Picture(shown, KeepsAspect ? Bounds with { Size = shown.Size * Math.Min(stretch.X, stretch.Y) } : Bounds);
        }
    }
}
