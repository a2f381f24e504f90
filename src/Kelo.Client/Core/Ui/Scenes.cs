/*
 * Names scenes as compile-time constants, so a misspelt name fails the build instead of reaching
 * the loader. The values follow no single pattern: some end in Scene, maintenance is all lower
 * case and others start with deck. A value therefore can't be worked out from its constant, as
 * GameLobby holds HiloLobbyScene.
 */
namespace Kelo.Client.Core;

/// <summary>The names of the scenes.</summary>
public static class Scenes
{
    public const string Awake = "AwakeScene";
    public const string Maintenance = "maintenance";
    public const string Login = "LoginScene";
    public const string Preload = "PreloadScene";
    public const string Lobby = "LobbyScene";
    public const string GameLobby = "HiloLobbyScene";
    public const string Loading = "LoadingScene";
    public const string Safe = "SafeScene";
    public const string Buddy = "BuddyScene";
    public const string BomMau = "BomMauScene";
    public const string KeloTibZal = "deckKeloTibZal";
    public const string Samgong = "deckSamgong";
    public const string Pokdeng = "deckPokdeng";
    public const string NineK = "deck9k";
    public const string NineK2 = "deck9k2";
    public const string Hilo = "deckHilo";
    public const string Baucua = "deckBaucua";
}
