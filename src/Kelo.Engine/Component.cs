namespace Kelo.Engine;

/// <summary>Behaviour attached to a node, living and ending with it.</summary>
public abstract class Component
{
    private Node? node;
    private List<IDisposable>? owned;

    public Node Node => node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node yet.");

    public Game Game => Node.Game;

    public bool IsDestroyed => node is { IsDestroyed: true };

    internal bool HasStarted { get; private set; }

    /// <summary>Starts a task that ends with this component at the latest.</summary>
    public FrameTask Run(IEnumerable<Wait> steps) => Game.Scheduler.Start(steps, Node, this);

    public void StopAllTasks() => Game.Scheduler.StopAll(this);

    /// <summary>Disposes a subscription or a resource when the component is destroyed.</summary>
    public void Own(IDisposable resource) => (owned ??= []).Add(resource);

    internal void AttachTo(Node owner)
    {
        node = owner;
        Game.Track(this);
        Game.Guard(this, static component => component.OnCreate());
    }

    internal void Begin()
    {
        HasStarted = true;
        OnStart();
    }

    internal void End()
    {
        owned?.ForEach(static resource => resource.Dispose());
        OnDestroy();
    }

    /// <summary>Once a frame while the node is live.</summary>
    protected internal virtual void OnUpdate()
    {
    }

    /// <summary>When the node of a started component is deactivated or destroyed.</summary>
    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnAppEvent(AppEvent appEvent)
    {
    }

    /// <summary>A press anywhere in the window, with the control that it hit, before that control sees it.</summary>
    protected internal virtual void OnPressAnywhere(Node? hit)
    {
    }

    /// <summary>As the component is attached.</summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>Once, when the node is first live: after the scene's creation hooks, in the order of attachment.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnDestroy()
    {
    }
}
