/*
 * Starts the desktop game and turns a StartupException into a message on the error stream and exit
 * code 1. Play claims the data folder first, so a second copy stops before it reaches the database
 * or the preferences. It then loads the settings, opens the window and creates the game. The using
 * declarations undo this in reverse: game, transport, server, window, and the folder's lock last.
 */
using System.Data.Common;
using Kelo.Client.Core;
using Kelo.Desktop.Windowing;
using Kelo.Engine.Platform;
using Kelo.PracticeServer.Hosting;
using Kelo.Rooms.Wire;

namespace Kelo.Desktop;

internal static class Program
{
    private static int Main()
    {
        try
        {
            Play();
            return 0;
        }
        catch (StartupException error)
        {
            Console.Error.WriteLine($"Kelo Tib Zal cannot start: {error.Message}");
            return 1;
        }
    }

    private static void Play()
    {
        string appData = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        string dataPath = Path.Combine(appData, "KeloTibZal");
        using var claim = Claim(dataPath);
        var settings = SettingsFile.Load();
        // The server, needed only for the practice host, starts on another thread while this one
        // opens the window. GetResult below rethrows its StartupException unwrapped, so Main's
        // catch still applies.
        var starting = Task.Run(() => settings.ConfigHost == ClientSettings.PracticeHost ? StartServer(Path.Combine(dataPath, "practice.db")) : null);
        using var window = new GameWindow();
        using var server = starting.GetAwaiter().GetResult();
        if (server is not null)
        {
            // Port 0 lets the system pick a free port, so the address is known only once the
            // server runs. It must be in the settings before CreateGame starts the client with
            // them.
            settings.UsePracticeServer(server.Address);
        }

        using var http = new NetworkHttpTransport();
        var system = new SystemServices();
        using var game = new Composition
        {
            Settings = settings,
            DataPath = dataPath,
            Clock = TimeProvider.System,
            Random = new Random(),
            Log = Console.Out,
            Http = http,
            Connector = WebSocketLink.Connect,
            Clipboard = system,
            Links = system,
        }.CreateGame();
        window.Run(game);
    }

    private static PracticeHost StartServer(string databasePath)
    {
        try
        {
            return new PracticeHost(databasePath, port: 0, Console.Out);
        }
        catch (Exception error) when (error is DbException or IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"the practice server does not start on {databasePath} ({error.Message})");
        }
    }

    /// <summary>Locks the data folder for as long as the result is open. The system lifts the lock however the program ends.</summary>
    private static FileStream Claim(string dataPath)
    {
        try
        {
            DataFolder.CreatePrivate(dataPath);
            return DataFolder.OpenPrivate(Path.Combine(dataPath, "lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite);
        }
        catch (IOException) when (File.Exists(Path.Combine(dataPath, "lock")))
        {
            // An IOException with the lock file present is taken as another process holding it.
            // Without that file the folder itself is at fault, and the next handler answers.
            throw new StartupException($"another copy is already running on {dataPath}.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"{dataPath} cannot be written.");
        }
    }
}
