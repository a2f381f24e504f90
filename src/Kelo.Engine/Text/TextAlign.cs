namespace Kelo.Engine.Text;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

internal static class TextAlignExtensions
{
    /// <summary>How much of the spare width lies to the left of the text.</summary>
    public static float Fraction(this TextAlign align) => (int)align / 2f;
}
