namespace Kelo.Client.Table;

/// <summary>The small labelled pills that lie on the felt.</summary>
public static class Tags
{
    public static readonly Brush Black = "#140c22";

    /// <summary>A hand's points, or any other plain remark about it.</summary>
    public static Image Plain(string text) => Pill(text, Black, Theme.White);

    /// <summary>The name of a special hand.</summary>
    public static Image Special(string text) => Pill(text, Theme.Gold, Theme.OnGold);

    public static Image Pill(string text, Brush fill, Brush ink, float height = 26)
    {
        // Myanmar stacks signs above and below its letters, which would touch the pill's edge.
        float share = text.AsSpan().ContainsAnyInRange('\u1000', '\u109f') ? 0.52f : 0.6f;
        var label = new Label(text, Theme.Small.In(ink).Sized(MathF.Round(height * share)), 130);

        // Widths go in steps, so that the same few pictures serve every text.
        return new Image(Surfaces.Pill(8 * MathF.Ceiling((label.Size.X + (height * 0.8f)) / 8), height, fill)) { label };
    }
}
