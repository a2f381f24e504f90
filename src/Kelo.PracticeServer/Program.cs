/*
 * Runs the server as a console program: it reads the port and database file from the arguments,
 * starts the host and sleeps until the process is stopped. Exit code 2 means bad arguments, and 1
 * a failure to start.
 */
using System.Net.Sockets;
using Kelo.PracticeServer.Hosting;
using Microsoft.Data.Sqlite;

namespace Kelo.PracticeServer;

/// <summary>The practice server by itself, for several clients to share.</summary>
internal static class Program
{
    private const int DefaultPort = 9933;

    private static int Main(string[] args)
    {
        int port = DefaultPort;
        // Without arguments TryParse is skipped and the default port stands; a failed parse would
        // set it to 0, but then the program ends here.
        if (args.Length > 2 || (args.Length > 0 && !(int.TryParse(args[0], out port) && port is >= 0 and <= ushort.MaxValue)))
        {
            Console.Error.WriteLine("usage: Kelo.PracticeServer [PORT [DATABASE-FILE]]");
            return 2;
        }

        try
        {
            using var host = new PracticeHost(args.ElementAtOrDefault(1) ?? "practice.db", port, Console.Out);
            Console.WriteLine($"The practice server is at {host.Address}. Ctrl+C stops it.");
            Thread.Sleep(Timeout.Infinite);
            return 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or SocketException or SqliteException or Refusal)
        {
            Console.Error.WriteLine($"The practice server cannot start: {error.Message}");
            return 1;
        }
    }
}
