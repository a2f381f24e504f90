namespace Kelo.Harness;

public sealed record PlayOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>"en" or "my"; null leaves the choice to the client.</summary>
    public string? Language { get; init; }

    /// <summary>A rig to share with other clients; without one the client gets its own.</summary>
    public Rig? Rig { get; init; }

    public static PlayOptions Myanmar => new() { Language = "my" };
}
