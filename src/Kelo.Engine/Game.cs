using Kelo.Engine.Audio;
using Kelo.Engine.Drawing;
using Kelo.Engine.Input;

namespace Kelo.Engine;

/// <summary>
/// One running game: its scenes, clock, input and sound. Everything that looks global is a view onto
/// <see cref="Current"/>, so several games can share a process.
/// </summary>
public sealed class Game : IDisposable
{
    public const float FrameSeconds = 1f / 60;
    public const float FixedStepSeconds = 0.02f;

    [ThreadStatic]
    private static Game? current;

    private readonly TextWriter log;
    private readonly long startedAt;
    private readonly Dictionary<string, Action<Scene>> builders = [];
    private readonly List<Component> components = [];
    private readonly List<Node> doomed = [];
    private string? nextScene;
    private long fixedSteps;

    public Game(TimeProvider clock, Random random, TextWriter log)
    {
        Clock = clock;
        Random = random;
        this.log = log;
        startedAt = clock.GetTimestamp();
        using var scope = Enter();
        Root = Node.CreateRoot();
        Persistent = Root.Add(new Node("Persistent") { Order = 1, Size = Stage.Size });
        Scene = Root.Add(new Scene(""));
        Input = new InputRouter(this);
        Renderer = new Renderer(this);
    }

    /// <summary>Raised after an exception ended a handler or a task.</summary>
    public event Action<Exception>? Faulted;

    public static Game Current => current ?? throw new InvalidOperationException("No game is running on this thread.");

    public TimeProvider Clock { get; }

    public Random Random { get; }

    public Registry Registry { get; } = new();

    public Mixer Mixer { get; } = new();

    public InputRouter Input { get; }

    public Renderer Renderer { get; }

    public Node Root { get; }

    /// <summary>The parent of whatever survives scene loads; drawn above the scene.</summary>
    public Node Persistent { get; }

    public Scene Scene { get; private set; }

    /// <summary>Whether a load has been asked for and the present scene is in its last frame.</summary>
    public bool IsLeavingScene => nextScene is not null;

    public long Frame { get; private set; }

    /// <summary>Game seconds: the frames stepped so far, whatever the wall clock did meanwhile.</summary>
    public double Time => Frame / 60.0;

    public double RealTime => Clock.GetElapsedTime(startedAt).TotalSeconds;

    public int TaskCount => Scheduler.Count;

    internal Scheduler Scheduler { get; } = new();

    /// <summary>Makes this the current game until the result is disposed.</summary>
    public Scope Enter()
    {
        var scope = new Scope(current);
        current = this;
        return scope;
    }

    public void AddScene(string name, Action<Scene> build) => builders[name] = build;

    public bool HasScene(string name) => builders.ContainsKey(name);

    /// <summary>Replaces the scene at the end of the frame. The last load asked for wins.</summary>
    public void LoadScene(string name) =>
        nextScene = HasScene(name) ? name : throw new ArgumentException($"There is no scene \"{name}\".", nameof(name));

    public void Log(string line) => log.WriteLine(line);

    public void Report(Exception fault)
    {
        Log($"fault: {fault}");
        Faulted?.Invoke(fault);
    }

    /// <summary>Runs a handler so that an exception ends that handler only.</summary>
    public void Guard<T>(T state, Action<T> handler)
    {
        try
        {
            handler(state);
        }
        catch (Exception fault)
        {
            Report(fault);
        }
    }

    /// <summary>Steps the logic by one frame.</summary>
    public void Tick()
    {
        using var scope = Enter();
        Frame++;
        StartComponents();

        // Five fixed steps fall in every six frames; whole numbers keep that exact for ever.
        for (; fixedSteps < Frame * 5 / 6; fixedSteps++)
        {
            Scheduler.Resume(Phase.FixedStep);
        }

        Broadcast(0, static (component, _) => component.OnUpdate());
        Scheduler.Resume(Phase.Update);
        StartComponents();
        Scheduler.Resume(Phase.EndOfFrame);
        RemoveDestroyed();
        SwitchScene();
        Input.RefreshHover();
        Mixer.Expire(Time);
    }

    public void Notify(AppEvent appEvent)
    {
        using var scope = Enter();
        Broadcast(appEvent, static (component, e) => component.OnAppEvent(e));
    }

    public void Dispose()
    {
        using var scope = Enter();
        Root.Destroy();
        RemoveDestroyed();
        Renderer.Dispose();
    }

    internal void Track(Component component) => components.Add(component);

    internal void Doom(Node node) => doomed.Add(node);

    internal void Broadcast<T>(T argument, Action<Component, T> hook)
    {
        for (int i = 0, count = components.Count; i < count; i++)
        {
            if (components[i] is { HasStarted: true, Node.IsLive: true } component)
            {
                Guard((component, argument, hook), static call => call.hook(call.component, call.argument));
            }
        }
    }

    private void StartComponents()
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is { HasStarted: false, Node.IsLive: true } component)
            {
                Guard(component, static c => c.Begin());
            }
        }
    }

    private void RemoveDestroyed()
    {
        if (doomed.Count == 0)
        {
            return;
        }

        for (int i = 0; i < doomed.Count; i++)
        {
            doomed[i].TearDown();
        }

        doomed.Clear();
        components.RemoveAll(static component => component.IsDestroyed);
    }

    private void SwitchScene()
    {
        if (nextScene is not { } name)
        {
            return;
        }

        nextScene = null;
        Scene.Destroy();
        RemoveDestroyed();
        Log($"scene {name}");
        Scene = Root.Add(new Scene(name));
        Guard(Scene, builders[name]);
        StartComponents();
    }

    public readonly struct Scope(Game? previous) : IDisposable
    {
        public void Dispose() => current = previous;
    }
}
