using Kelo.PracticeServer;
using Microsoft.Extensions.Time.Testing;

namespace Kelo.Harness;

/// <summary>A practice server, its clients and their files, all on one virtual clock and one seed.</summary>
public sealed class Rig : IDisposable
{
    public const string Origin = "http://127.0.0.1:9933";

    private static readonly TimeSpan FrameTime = TimeSpan.FromTicks(166_667);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kelo-");
    private readonly string? databasePath;
    private readonly List<Play> clients = [];
    private Exception? fault;
    private int folders;

    /// <param name="onDisk">Keeps the server's database in a file, so that it survives <see cref="RestartServer"/>.</param>
    public Rig(int seed = 1, bool onDisk = false)
    {
        Random = new Random(seed);
        databasePath = onDisk ? Path.Combine(folder.FullName, "practice.db") : null;
        World = OpenWorld();
    }

    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 3, 2, 9, 0, 0, TimeSpan.Zero));

    public Random Random { get; }

    /// <summary>What the server and the clients have logged.</summary>
    public StringWriter Log { get; } = new();

    public PracticeWorld World { get; private set; }

    /// <summary>Set by a run that spoils messages on purpose: a message ended as unusable is then no fault.</summary>
    public bool ExpectsBadMessages { get; set; }

    /// <summary>Steps the server and every client by one frame.</summary>
    /// <exception cref="HarnessFailure">A handler or a task has thrown, on either side.</exception>
    public void Step()
    {
        Clock.Advance(FrameTime);
        World.Tick();
        for (int i = 0; i < clients.Count; i++)
        {
            clients[i].Game.Tick();
        }

        if (fault is { } thrown)
        {
            fault = null;
            throw new HarnessFailure($"Fault: {thrown.Message}", thrown);
        }
    }

    /// <summary>Ends the server as a crash would and starts another on its database.</summary>
    public void RestartServer()
    {
        clients.ForEach(client => client.Network.Cut());
        World.Dispose();
        World = OpenWorld();
    }

    public void Dispose()
    {
        clients.ForEach(client => client.Game.Dispose());
        clients.Clear();
        World.Dispose();
        try
        {
            folder.Delete(recursive: true);
        }
        catch (IOException)
        {
            // A short run can end while the secret store is still writing its first key.
        }
    }

    internal string NewDataFolder() => folder.CreateSubdirectory($"client{++folders}").FullName;

    internal void Add(Play client) => clients.Add(client);

    internal void Remove(Play client) => clients.Remove(client);

    internal void OnFault(Exception thrown) => fault ??= ExpectsBadMessages && thrown is ProtocolException ? null : thrown;

    private PracticeWorld OpenWorld()
    {
        var world = new PracticeWorld(databasePath, Clock, new Random(Random.Next()), Log);
        world.Faulted += OnFault;

        // A quiet lobby, a round balance and a level that every feature is open to keep expected values easy to work out.
        (world.Reception.IsLively, world.StartingChips, world.StartingVip) = (false, 1_000_000, 10);
        world.Config.Values["is_auto_inbox"] = true;
        return world;
    }
}
