namespace Kelo.Client.Core;

/// <summary>The name and the pictures by which each game is shown.</summary>
public static class GameItemController
{
    private static readonly PictureCache<string> Names = new(title =>
        new Picture(360, 60, canvas => canvas.Write(title, 180, 30, Theme.Display.Sized(36), 350)));

    /// <summary>The game's name in the player's language; the main game and 9K keep theirs in every language.</summary>
    public static string TitleOf(string gameId) => gameId switch
    {
        LobbyManager.GAME_KELOTIBZAL => "Kelo Tib Zal",
        LobbyManager.GAME_SAMGONG => LanguageHelper.GetText("game_samgong", "Samgong"),
        LobbyManager.GAME_POKDENG => LanguageHelper.GetText("game_pokdeng", "Pokdeng"),
        LobbyManager.GAME_9K => "9K",
        LobbyManager.GAME_9K2 => "9K2",
        LobbyManager.GAME_HILO => LanguageHelper.GetText("game_hilo", "Hilo"),
        LobbyManager.GAME_BAUCUA => LanguageHelper.GetText("game_baucua", "BauCua"),
        _ => "",
    };

    /// <summary>Dresses two images as a game's tile, with the name picture of the player's language if one was downloaded.</summary>
    public static void SetGameItem(string gameId, Image imageBg, Image imageName)
    {
        imageBg.Picture = TileArt.Of(gameId);
        imageName.Picture = TextureManager.MapTexture?.GetValueOrDefault($"lobby_game_item_{gameId}") ?? Names[TitleOf(gameId)];
    }
}
