namespace Kelo.Harness;

public sealed record PlayOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>"en" or "my"; null leaves the choice to the client.</summary>
    public string? Language { get; init; }

    /// <summary>A rig to share with other clients; without one the client gets its own.</summary>
    public Rig? Rig { get; init; }

    /// <summary>The configuration host.</summary>
    public string Host { get; init; } = Rig.Origin;

    /// <summary>A client that does not take its server for a practice server.</summary>
    public static PlayOptions Operator => new() { Host = $"https://{MemoryNetwork.OperatorHost}" };

    public static PlayOptions Myanmar => new() { Language = "my" };
}
