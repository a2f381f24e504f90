namespace Kelo.Client.Table;

/// <summary>The small labelled pills that lie on the felt.</summary>
public static class Tags
{
    public static readonly Brush Black = "#0b0712e6";

    /// <summary>A hand's points, or any other plain remark about it.</summary>
    public static Image Plain(string text) => Pill(text, Black, Theme.White);

    /// <summary>The name of a special hand.</summary>
    public static Image Special(string text) => Pill(text, Theme.Gold, Theme.OnGold);

    public static Image Pill(string text, Brush fill, Brush ink, float height = 26)
    {
        var label = new Label(text, Theme.Small.In(ink).Sized(MathF.Round(height * 0.6f)), 130);

        // Widths go in steps, so that the same few pictures serve every text.
        return new Image(Surfaces.Pill(8 * MathF.Ceiling((label.Size.X + (height * 0.8f)) / 8), height, fill)) { label };
    }
}
