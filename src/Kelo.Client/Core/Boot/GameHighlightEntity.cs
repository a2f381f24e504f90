using System.Text.Json.Nodes;

namespace Kelo.Client.Core;

/// <summary>Which games the lobby highlights, by game id.</summary>
public sealed class GameHighlightEntity(JsonNode? flags = null)
{
    public bool this[string gameId] => flags.GetBool($"game_{gameId}");
}
