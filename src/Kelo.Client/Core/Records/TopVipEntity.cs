using System.Text.Json.Nodes;

namespace Kelo.Client.Core;

/// <param name="userId">The player's account, where the list names it; null where it does not.</param>
public sealed record TopVipEntity(string playerName, long money, string avatar, int avatarType, int? userId = null)
{
    public static TopVipEntity Create(ParamObject obj) =>
        new(obj.GetString("fullName") ?? "", obj.GetLong("money"), obj.GetString("avatar") ?? "", obj.GetInt("avatarType"), obj.ContainsKey("userId") ? obj.GetInt("userId") : null);

    public static TopVipEntity Create(JsonNode? json) =>
        new(json.GetString("playerName"), json.GetLong("money"), json.GetString("avatar"), json.GetInt("avatarType"), json.Member("userId") is null ? null : json.GetInt("userId"));
}
