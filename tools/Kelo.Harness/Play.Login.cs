using Kelo.Client.Core;
using Kelo.PracticeServer.Zone;

namespace Kelo.Harness;

// The way in, through the real boot, login and preload.
public sealed partial class Play
{
    /// <summary>The account that this client is logged in to.</summary>
    public int AccountId => Inside(() => GameServerConnection.RoleId);

    /// <summary>The player as the server knows him.</summary>
    public ServerUser Me => World.Zone.FindUser(AccountId) ?? throw new HarnessFailure("The player is not in the zone.");

    /// <summary>A new installation at its login form.</summary>
    public static Play AtLogin(PlayOptions? options = null) => Start(options).UntilLoginForm();

    /// <summary>A new practice player who has just reached the lobby.</summary>
    public static Play InLobby(PlayOptions? options = null) => Start(options).PlayNow();

    public Play UntilLoginForm() => UntilScene(Scenes.Login).Until(() => Find("PlayNow") is not null, what: "the login form");

    /// <summary>Goes from the start, or from the login form, to the lobby.</summary>
    public Play PlayNow() => UntilLoginForm().Click("PlayNow").UntilScene(Scenes.Lobby).Frames(3);
}
