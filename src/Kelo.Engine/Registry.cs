namespace Kelo.Engine;

/// <summary>A game's services, stores and published components, by type.</summary>
public sealed class Registry
{
    private readonly Dictionary<Type, object> entries = [];

    public static Registry Current => Game.Current.Registry;

    /// <summary>Publishes an object; the last one published wins.</summary>
    public T Publish<T>(T value)
        where T : class
    {
        entries[typeof(T)] = value;
        return value;
    }

    /// <summary>The published object, or null when there is none or it has been destroyed.</summary>
    public T? Find<T>()
        where T : class =>
        entries.GetValueOrDefault(typeof(T)) switch
        {
            Component { IsDestroyed: true } or Node { IsDestroyed: true } => null,
            var value => (T?)value,
        };

    public T Require<T>()
        where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} has been published.");

    public T GetOrCreate<T>(Func<T> create)
        where T : class =>
        Find<T>() ?? Publish(create());

    public T GetOrCreate<T>()
        where T : class, new() =>
        GetOrCreate(static () => new T());
}
