/*
 * Makes one immutable record from either of two sources: a server reply, or a buddy with its
 * variables. Missing texts become empty and missing numbers get defaults.
 */
namespace Kelo.Client.Core;

/// <summary>A friend, a user who asks to be one, or a user found by id.</summary>
public sealed record BuddyEntity(int userId, string fullName, string avatar, int avatarType, string accountName)
{
    public bool isOnline { get; init; }

    public int vip { get; init; }

    public long money { get; init; }

    /// <summary>
    /// Is -1 for a Buddy who is offline or whose variables name no room.
    /// </summary>
    public int lastJoinedRoomId { get; init; }

    public string lastJoinedRoomGroup { get; init; } = "";

    public bool lastJoinedRoomIsGame { get; init; }

    /// <summary>
    /// A null reply gives a record with userId -1 rather than null, so the id tells that nobody was
    /// found.
    /// </summary>
    public static BuddyEntity Create(ParamObject? obj) => obj is null
        ? new(-1, "", "", 0, "")
        : new(obj.GetInt("userId"), obj.GetString("fullName") ?? "", obj.GetString("avatar") ?? "", obj.GetInt("avatarType"), obj.GetString("accountName") ?? "");

    public static BuddyEntity Create(Buddy buddy)
    {
        // Names with $ are read for offline friends too. Where $userId or $fullName is absent, the
        // buddy's own Id or Name stands in.
        var known = buddy.Variables;
        var whereabouts = buddy.IsOnline ? known : []; // an offline friend's last room is stale
        return new(known["$userId"] as int? ?? buddy.Id, known.GetString("$fullName") ?? buddy.Name, known.GetString("$avatar") ?? "", known.GetInt("$avatarType"), buddy.Name)
        {
            isOnline = buddy.IsOnline,
            vip = known.GetInt("$vip"),
            money = (long)known.GetDouble("$money"),
            lastJoinedRoomId = whereabouts["lastJoinedRoomId"] as int? ?? -1,
            lastJoinedRoomGroup = whereabouts.GetString("lastJoinedRoomGroup") ?? "",
            lastJoinedRoomIsGame = whereabouts.GetBool("lastJoinedRoomIsGame"),
        };
    }
}
