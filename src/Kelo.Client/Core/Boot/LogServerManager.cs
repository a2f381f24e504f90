namespace Kelo.Client.Core;

/// <summary>Holds the remote configuration for the whole process.</summary>
public sealed class LogServerManager : Component
{
    public static LogServerManager Instance => Registry.Current.GetOrCreate(static () => Game.Current.Persistent.Add(new Node(nameof(LogServerManager))).Attach(new LogServerManager()));

    /// <summary>All defaults until the first successful fetch.</summary>
    public GameConfigEntity gameConfig { get; set; } = new();
}
