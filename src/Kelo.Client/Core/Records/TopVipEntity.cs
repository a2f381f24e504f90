using System.Text.Json.Nodes;

namespace Kelo.Client.Core;

public sealed record TopVipEntity(string playerName, long money, string avatar, int avatarType)
{
    public static TopVipEntity Create(ParamObject obj) =>
        new(obj.GetString("fullName") ?? "", obj.GetLong("money"), obj.GetString("avatar") ?? "", obj.GetInt("avatarType"));

    public static TopVipEntity Create(JsonNode? json) => new(json.GetString("playerName"), json.GetLong("money"), json.GetString("avatar"), json.GetInt("avatarType"));
}
