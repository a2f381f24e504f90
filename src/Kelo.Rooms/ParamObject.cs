using System.Collections;

namespace Kelo.Rooms;

/// <summary>
/// The protocol's typed key-value object; it keeps its keys in order. An absent number or bool reads as 0 or false,
/// anything else as null. Reading a key that holds another type throws <see cref="ProtocolException"/>.
/// </summary>
public sealed class ParamObject : IEnumerable<KeyValuePair<string, object>>
{
    private readonly OrderedDictionary<string, object> values = [];

    public int Count => values.Count;

    public IEnumerable<string> Keys => values.Keys;

    /// <summary>A bool, int, long, double, string or <see cref="ParamObject"/>, or an array of one of them or of int arrays. Null removes the key.</summary>
    public object? this[string key]
    {
        get => values.GetValueOrDefault(key);
        set
        {
            if (value is null)
            {
                values.Remove(key);
                return;
            }

            values[key] = value is bool or int or long or double or string or ParamObject
                or (bool[] or int[] or long[] or double[] or string[] or ParamObject[] or int[][])
                ? value
                : throw new ArgumentException($"A {value.GetType().Name} cannot be sent (\"{key}\").", nameof(value));
        }
    }

    public bool ContainsKey(string key) => values.ContainsKey(key);

    public bool GetBool(string key) => Get<bool>(key);

    public int GetInt(string key) => Get<int>(key);

    public long GetLong(string key) => Get<long>(key);

    public double GetDouble(string key) => Get<double>(key);

    public string? GetString(string key) => Get<string>(key);

    public ParamObject? GetObject(string key) => Get<ParamObject>(key);

    /// <summary>An array of bool, int, long, double, string, int array or <see cref="ParamObject"/>.</summary>
    public T[]? GetArray<T>(string key) => Get<T[]>(key);

    /// <summary>A value that the message is useless without.</summary>
    public T Require<T>(string key) => ContainsKey(key) ? Get<T>(key)! : throw new ProtocolException($"\"{key}\" is missing");

    /// <summary>Copies the other object's keys into this one.</summary>
    public ParamObject Merge(ParamObject other)
    {
        foreach (var (key, value) in other)
        {
            values[key] = value;
        }

        return this;
    }

    public IEnumerator<KeyValuePair<string, object>> GetEnumerator() => values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>The keys alone: the values may be secrets.</summary>
    public override string ToString() => $"{{{string.Join(", ", Keys)}}}";

    private T? Get<T>(string key) => this[key] switch
    {
        null => default,
        T value => value,
        var other => throw new ProtocolException($"\"{key}\" holds a {other.GetType().Name}, not a {typeof(T).Name}"),
    };
}
