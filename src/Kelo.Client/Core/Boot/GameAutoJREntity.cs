using System.Text.Json.Nodes;

namespace Kelo.Client.Core;

/// <summary>Which games skip their table list and join a table at once, by game id.</summary>
public sealed class GameAutoJREntity(JsonNode? flags = null)
{
    public bool this[string gameId] => flags.GetBool($"game_{gameId}", gameId == "hilo");
}
