namespace Kelo.Client.Art;

/// <summary>The game's colours, type and spacing.</summary>
public static class Theme
{
    public const float Gap = 16;
    public const float Margin = 20;
    public const float Radius = 14;
    public const float ButtonHeight = 54;

    public static readonly Brush White = "#ffffff";
    public static readonly Brush Paper = "#fdfaf2";
    public static readonly Brush Ink = "#1d1a2b";
    public static readonly Brush Muted = "#b3a6c9";
    public static readonly Brush Cream = "#ffe9a3";
    public static readonly Brush Amber = "#ffd866";
    public static readonly Brush Brass = "#f2bd4b";
    public static readonly Brush OnGold = "#3a2405";
    public static readonly Brush Gain = "#5df29a";
    public static readonly Brush Loss = "#ff7b7b";
    public static readonly Brush Alert = "#e23b4e";
    public static readonly Brush Reserved = "#b0189a";

    /// <summary>The thin gold line round panels and round buttons.</summary>
    public static readonly Brush Hairline = "#f2bd4b88";

    /// <summary>Behind a modal panel.</summary>
    public static readonly Brush Scrim = "#07030dbb";

    /// <summary>A recess in a panel or on the felt.</summary>
    public static readonly Brush Well = "#00000077";

    /// <summary>A row or a card raised from a panel.</summary>
    public static readonly Brush Raised = "#ffffff12";

    public static readonly Brush Gold = Brush.Vertical(Cream, Brass, "#c8861f");
    public static readonly Brush Green = Brush.Vertical("#4fd88a", "#16884a");
    public static readonly Brush Red = Brush.Vertical("#f26d6d", "#ae2433");
    public static readonly Brush Blue = Brush.Vertical("#62a8f5", "#2456b3");
    public static readonly Brush Violet = Brush.Vertical("#5d3f8c", "#35205a");
    public static readonly Brush Panel = Brush.Vertical("#2f1d47", "#190f2a");

    public static readonly TextStyle Display = new(56, Gold) { Shadow = "#000000aa" };
    public static readonly TextStyle Title = new(30, Gold);
    public static readonly TextStyle Heading = new(22, White);
    public static readonly TextStyle Body = new(20, White) { Bold = false };
    public static readonly TextStyle Strong = new(18, White);
    public static readonly TextStyle Money = new(18, Amber);
    public static readonly TextStyle Small = new(15, White);
    public static readonly TextStyle Note = new(15, Muted) { Bold = false };
}
