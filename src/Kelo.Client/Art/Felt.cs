namespace Kelo.Client.Art;

/// <summary>The colours of a table's cloth: under the lamp, and at the rail.</summary>
public sealed record Felt(Brush Light, Brush Dark)
{
    public static Felt Green { get; } = new("#1c9166", "#094a37");

    public static Felt Blue { get; } = new("#2a6fc0", "#112f63");

    public static Felt Amber { get; } = new("#b0732a", "#59300f");

    public static Felt Wine { get; } = new("#8f2a4f", "#430f28");

    public static Felt Teal { get; } = new("#178f9c", "#08434f");

    public static Felt Plum { get; } = new("#7444ad", "#341a5e");

    public static Felt Crimson { get; } = new("#b52f3c", "#5a101c");
}
