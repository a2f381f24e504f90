namespace Kelo.Client.Core;

/// <summary>The GUI event bus. Listeners are called at once, in the order added; a component owns what it gets back from adding one.</summary>
public sealed class GUIManager
{
    private readonly List<Listener> listeners = [];

    public static GUIManager Instance => Registry.Current.GetOrCreate<GUIManager>();

    public IDisposable AddGUIEventListener(GUIEvent eventType, Action listener) => Add(eventType.Name, _ => listener());

    public IDisposable AddGUIEventListener<T>(GUIEvent<T> eventType, Action<T> listener) => Add(eventType.Name, payload => listener((T)payload!));

    /// <summary>Every listener of every event, also those of other components.</summary>
    public void RemoveAllGUIEventListener() => listeners.Clear();

    public void NotifyGUIEvent(GUIEvent eventType) => Notify(eventType.Name, null);

    public void NotifyGUIEvent<T>(GUIEvent<T> eventType, T payload) => Notify(eventType.Name, payload);

    private Listener Add(string name, Action<object?> call)
    {
        listeners.Add(new Listener(this, name, call));
        return listeners[^1];
    }

    private void Notify(string name, object? payload)
    {
        // A listener may add or remove others: the added wait for the next time, the removed are skipped.
        foreach (var listener in listeners.FindAll(listener => listener.Name == name).Where(listeners.Contains))
        {
            listener.Call(payload);
        }
    }

    private sealed class Listener(GUIManager bus, string name, Action<object?> call) : IDisposable
    {
        public string Name => name;

        public Action<object?> Call => call;

        public void Dispose() => bus.listeners.Remove(this);
    }
}
