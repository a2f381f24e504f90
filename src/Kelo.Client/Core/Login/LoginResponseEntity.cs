using System.Text.Json.Nodes;

namespace Kelo.Client.Core;

/// <summary>A reply of the passport service.</summary>
/// <param name="data">After a successful login, the profile as JSON text.</param>
public sealed record LoginResponseEntity(int errorCode, string msg, string data)
{
    /// <summary>Null for anything but a JSON object.</summary>
    public static LoginResponseEntity? Read(JsonNode? reply) =>
        reply is JsonObject ? new(reply.GetInt("errorCode"), reply.GetString("msg"), reply.GetString("data")) : null;
}
