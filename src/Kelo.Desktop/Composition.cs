using Kelo.Client;
using Kelo.Client.Account;
using Kelo.Client.Core;
using Kelo.Desktop.StandIns;
using Kelo.Engine;
using Kelo.Engine.Platform;
using Kelo.Rooms.Wire;

namespace Kelo.Desktop;

/// <summary>What a game needs from outside. The program passes the real things and the harness its own.</summary>
public sealed record Composition
{
    // Not a plain name, so nothing that the network names can be cached into it.
    private const string SecretsFolder = ".secrets";

    public required ClientSettings Settings { get; init; }

    public required string DataPath { get; init; }

    public required TimeProvider Clock { get; init; }

    public required Random Random { get; init; }

    public required TextWriter Log { get; init; }

    public required IHttpTransport Http { get; init; }

    public required Connector Connector { get; init; }

    public required IClipboard Clipboard { get; init; }

    public required ILinkOpener Links { get; init; }

    /// <summary>A game that loads its first scene at the first tick.</summary>
    public Game CreateGame()
    {
        var game = new Game(Clock, Random, Log);
        using var scope = game.Enter();
        var services = game.Registry;
        services.Publish(Settings);
        var folder = services.Publish(new DataFolder(DataFolder.CreatePrivate(DataPath).FullName));
        services.Publish<IPreferences>(new FilePreferences(Path.Combine(DataPath, "preferences.json"), Log));
        services.Publish<ISecretStore>(new ProtectedSecretStore(Path.Combine(DataPath, SecretsFolder), Log));
        services.Publish(Http);
        services.Publish(Connector);
        services.Publish(Clipboard);
        services.Publish(Links);

        var device = new DesktopDevice(folder);
        var social = new SocialStandIn(device);
        services.Publish<IDevice>(device);
        services.Publish<ISocialSdk>(social);
        services.Publish<IPhoneActivity>(social);
        services.Publish<IPushService>(new PushStandIn());
        services.Publish<IAppStore>(new StoreStandIn(folder));
        KeloClient.Start(game);
        return game;
    }
}
