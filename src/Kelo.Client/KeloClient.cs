/*
 * Registers a builder under each scene's name, installs the button sounds and then loads the first
 * scene. Some tables share a class and differ in the builder method alone, so a change inside
 * NineKTableScene or DiceTableScene can reach two games.
 */
using Kelo.Client.Account;
using Kelo.Client.Games.Dice;
using Kelo.Client.Games.KeloTibZal;
using Kelo.Client.Games.NineK;
using Kelo.Client.Games.Pokdeng;
using Kelo.Client.Games.Samgong;
using Kelo.Client.Lobby;

namespace Kelo.Client;

/// <summary>The game's table of contents: every scene, and the one that comes first.</summary>
public static class KeloClient
{
    /// <summary>Starts the client in a game whose platform services have been published.</summary>
    public static void Start(Game game)
    {
        // GPManager.Instance is read inside the lambda, so when the scene is built and not when it
        // is registered.
        game.AddScene(Scenes.Awake, scene => BootScene.Build(scene, GPManager.Instance));
        game.AddScene(Scenes.Maintenance, MaintenanceManager.BuildScene);
        game.AddScene(Scenes.Login, LoginScene.Build);
        game.AddScene(Scenes.Preload, PreloadDataScript.BuildScene);
        game.AddScene(Scenes.Lobby, LobbyScene.Build);
        game.AddScene(Scenes.GameLobby, GameLobbyScene.Build);
        game.AddScene(Scenes.Loading, LoadingOnChangeRoom.Build);
        game.AddScene(Scenes.Buddy, BuddyHandleResponeEvent.BuildScene);
        game.AddScene(Scenes.Safe, SafeSceneScript.BuildScene);
        game.AddScene(Scenes.BomMau, BomMauScene.Build);
        game.AddScene(Scenes.KeloTibZal, KeloTableScene.Build);
        game.AddScene(Scenes.Samgong, SamgongTableScene.Build);
        game.AddScene(Scenes.Pokdeng, PokdengTableScene.Build);
        game.AddScene(Scenes.NineK, NineKTableScene.Build);
        game.AddScene(Scenes.NineK2, NineKTableScene.BuildTwoDeals);
        game.AddScene(Scenes.Hilo, DiceTableScene.BuildHilo);
        game.AddScene(Scenes.Baucua, DiceTableScene.BuildBauCua);
        ButtonSFX.Install(game);
        // Comes last, so that all the names above are known before any scene runs and can ask for
        // another.
        game.LoadScene(Scenes.Awake);
    }
}
