using Kelo.Client.Core;

namespace Kelo.Harness;

public sealed partial class Play
{
    /// <summary>A first visit to the lobby with all that the server has for a newcomer, which other runs are spared.</summary>
    public static Play AsNewcomer(PlayOptions? options = null)
    {
        var play = Start(options);
        play.World.Reception.IsLively = true;
        return play.PlayNow().Seconds(0.5);
    }

    /// <summary>The lobby on a day when its banner leads to the gift page.</summary>
    public static Play AtGiftBanner(PlayOptions? options = null)
    {
        var play = Start(options);
        play.Rig.Clock.Advance(TimeSpan.FromDays(1));
        play.World.Config.Values["popUpInGame"] = $"{Rig.Origin}/banners?uid=%uid%";
        return play.PlayNow();
    }

    /// <summary>Goes from the lobby to a game's table list, scrolling to its tile if need be.</summary>
    public Play OpenTableList(string gameId = LobbyManager.GAME_KELOTIBZAL)
    {
        Until(() => CanClick(gameId) || Wheel("Games", -2).CanClick(gameId), seconds: 0.2, $"the tile of {gameId}");
        return Click(gameId).UntilScene(Scenes.GameLobby).Frames(2);
    }
}
