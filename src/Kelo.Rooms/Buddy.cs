/*
 * Pairs a fixed id and name with an online flag that only this assembly can set.
 */
namespace Kelo.Rooms;

public sealed class Buddy
{
    internal Buddy(int id, string name) => (Id, Name) = (id, name);

    public int Id { get; }

    /// <summary>His account name.</summary>
    public string Name { get; }

    public bool IsOnline { get; internal set; }

    public ParamObject Variables { get; } = [];
}
