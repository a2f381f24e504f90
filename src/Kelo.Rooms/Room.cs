namespace Kelo.Rooms;

public sealed class Room
{
    internal Room(int id, string name, string groupId, bool isGame, int maxUsers) =>
        (Id, Name, GroupId, IsGame, MaxUsers) = (id, name, groupId, isGame, maxUsers);

    public int Id { get; }

    public string Name { get; }

    public string GroupId { get; }

    public bool IsGame { get; }

    public int MaxUsers { get; }

    public int UserCount { get; internal set; }

    public bool IsJoined { get; internal set; }

    public ParamObject Variables { get; } = [];

    /// <summary>Who is in the room, in order of arrival; empty unless the room is joined.</summary>
    public IReadOnlyList<User> Users => Members;

    /// <summary>The users who hold a seat.</summary>
    public IEnumerable<User> Players => Members.Where(user => IsGame && user.PlayerId > 0);

    internal List<User> Members { get; } = [];
}
