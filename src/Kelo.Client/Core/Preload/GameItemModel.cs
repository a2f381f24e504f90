namespace Kelo.Client.Core;

/// <param name="gameId">Also the name of the game's room group.</param>
public sealed record GameItemModel(string gameId, string gameSceneName, string gameLobbySceneName = Scenes.GameLobby);
