using System.Net;
using Kelo.PracticeServer.Hosting;

namespace Kelo.Harness.Soaks;

/// <summary>
/// A practice server on a loopback port that treats the real program as <see cref="HostileRun"/> treats the harness's client:
/// thousands of tables, friends with huge photos (served on the next port), or ten thousand chat lines in a minute.
/// It runs until the process is stopped.
/// </summary>
public static class HostileHost
{
    private const int ChatLines = 10_000;

    /// <param name="side">The pixels of each side of a friend's photo.</param>
    public static void Serve(string attack, int port, int side)
    {
        HarnessFailure.Unless(attack is "rooms" or "friends" or "chat", "The attacks served are rooms, friends and chat.");
        using var host = new PracticeHost(null, port, TextWriter.Null);
        using var pictures = new HttpListener();
        string photos = $"http://127.0.0.1:{port + 1}";
        pictures.Prefixes.Add($"{photos}/");
        pictures.Start();
        byte[] photo = side == HostileServer.PictureSide ? HostileServer.HugePicture.Value : HostileServer.Square(side);
        _ = Task.Run(() => ServePictures(pictures, photo));
        host.Use(world =>
        {
            if (attack == "rooms")
            {
                HostileServer.OpenRooms(world, "kelotibzal", HostileRun.RoomCount, stake: 200_000);
            }
            else if (attack == "friends")
            {
                HostileServer.MakeFriends(world, HostileRun.FriendCount, photos);
            }

            return 0;
        });
        Console.WriteLine($"The hostile server ({attack}) is at {host.Address}.");

        // The talk begins once a player has come to the lobby, and says about a sixtieth of its lines each second.
        for (int said = 0; attack == "chat" && said < ChatLines; Thread.Sleep(1000))
        {
            said = host.Use(world => world.Zone.Users.Any(user => !user.IsBot && user.Room?.Name == "chat_default")
                ? HostileServer.Chatter(world, Math.Min(HostileRun.ChatLinesEachSecond, ChatLines - said), said)
                : said);
        }

        Console.WriteLine("The attack is under way.");
        Thread.Sleep(Timeout.Infinite);
    }

    private static async Task ServePictures(HttpListener listener, byte[] photo)
    {
        while (listener.IsListening)
        {
            var context = await listener.GetContextAsync();
            context.Response.ContentType = "image/png";
            await context.Response.OutputStream.WriteAsync(photo);
            context.Response.Close();
        }
    }
}
