using Kelo.Client.Core;

namespace Kelo.Harness;

public sealed partial class Play
{
    /// <summary>A first visit to the lobby with all that the server has for a newcomer, which other runs are spared.</summary>
    /// <param name="vip">The new account's level; from 2 he is offered a free change of name at once.</param>
    public static Play AsNewcomer(PlayOptions? options = null, int vip = 1)
    {
        var play = Start(options);
        (play.World.Reception.IsLively, play.World.StartingVip) = (true, vip);
        play.World.Config.Values["is_auto_inbox"] = false; // as the practice server has it
        return play.PlayNow().Seconds(0.5);
    }

    /// <summary>The lobby on a day when its banner leads to the gift page, at a login after the player's first minutes, which no banner disturbs.</summary>
    public static Play AtGiftBanner(PlayOptions? options = null)
    {
        var play = Start(options);
        play.Rig.Clock.Advance(TimeSpan.FromDays(1));
        play.World.Config.Values["popUpInGame"] = $"{Rig.Origin}/banners?uid=%uid%";
        play.PlayNow().Seconds(1).Rig.Clock.Advance(TimeSpan.FromMinutes(10));
        return play.Restart().UntilScene(Scenes.Lobby);
    }

    /// <summary>Goes from the lobby to a game's table list, scrolling to its tile if need be.</summary>
    public Play OpenTableList(string gameId = LobbyManager.GAME_KELOTIBZAL)
    {
        Until(() => CanClick(gameId) || Wheel("Games", -2).CanClick(gameId), seconds: 0.2, $"the tile of {gameId}");
        return Click(gameId).UntilScene(Scenes.GameLobby).Frames(2);
    }
}
