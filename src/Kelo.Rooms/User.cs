namespace Kelo.Rooms;

/// <summary>A logged-in user as this client knows him. One object stands for him as long as he is in sight.</summary>
public sealed class User
{
    internal User(int id, string name, bool isItMe) => (Id, Name, IsItMe) = (id, name, isItMe);

    /// <summary>The room server's number for him, which is not his account id.</summary>
    public int Id { get; }

    public string Name { get; }

    public bool IsItMe { get; }

    /// <summary>His seat, from 1, in the game room that he entered last; 0 without one. Leaving does not clear it.</summary>
    public int PlayerId { get; internal set; }

    public ParamObject Variables { get; } = [];
}
