using System.Text.Json.Nodes;

namespace Kelo.Client.Core;

/// <summary>What the passport service grants: the name and session for the zone login.</summary>
public sealed record LoginProfileEntity(string session, string name, string userId, string device_id)
{
    /// <summary>Null for anything but a JSON object.</summary>
    public static LoginProfileEntity? Read(string data) => Json.Parse(data) is JsonObject profile
        ? new(profile.GetString("session"), profile.GetString("name"), profile.GetString("userId"), profile.GetString("device_id"))
        : null;
}
