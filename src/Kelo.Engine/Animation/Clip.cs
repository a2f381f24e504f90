namespace Kelo.Engine;

/// <summary>An animation: a pose for each progress from 0 to 1, and events raised along the way.</summary>
public sealed record Clip(double Seconds, Action<float> Pose)
{
    public bool Loops { get; init; }

    /// <summary>Events by the progress at which they are raised, in ascending order.</summary>
    public IReadOnlyList<(float At, Action Raise)> Events { get; init; } = [];
}
