/*
 * Run loads a fresh client with one named attack, plays sixty seconds of sixty frames and prints a
 * line of measurements. Some attacks put their whole load in place before the loop, others add to
 * it through an action called at the start of each second. Where the attack fills a list, the loop
 * also scrolls it with the wheel. The figures are only printed: a run fails here on an unknown
 * attack or when its list is not on screen.
 */
using System.Diagnostics;
using Kelo.Client.Core;
using SkiaSharp;

namespace Kelo.Harness.Soaks;

/// <summary>
/// A minute of one attack of <see cref="HostileServer"/> on a client that draws a frame every second, as a window would,
/// with the process's memory at its peak.
/// </summary>
public static class HostileRun
{
    private const double Seconds = 60;
    public const int FriendCount = 2000;
    public const int RoomCount = 5000;
    public const int ChatLinesEachSecond = 167; // ten thousand in the minute

    public static string[] Cases => ["idle", "notices", "avatars", "rooms", "friends", "chat", "nonsense"];

    public static void Run(string attack)
    {
        HarnessFailure.Unless(Cases.Contains(attack), $"The attacks are {string.Join(", ", Cases)}.");
        using var play = Play.Start(new() { Seed = 7 });
        var hostile = new HostileServer(play);
        hostile.ServePictures();
        play.Rig.ExpectsBadMessages = true;
        // The friends are made before the player goes in, whereas the tables are opened with the
        // table list already showing.
        if (attack == "friends")
        {
            hostile.MakeFriends(FriendCount);
        }

        play.PlayNow();
        // Idle, rooms and friends get an empty action, as nothing is added once the loop runs.
        // Nonsense has both a single opening burst and a poke each second.
        Action eachSecond = attack switch
        {
            "notices" => () => hostile.SendNotices(17), // three notices each
            "avatars" => () => hostile.ChangeAvatar(5),
            "nonsense" => hostile.Poke,
            "chat" => () => hostile.Chatter(ChatLinesEachSecond),
            _ => () => { }
            ,
        };
        if (attack == "notices")
        {
            var table = play.World.Tables.Open("kelotibzal", 1000, 5);
            table.KeepsBots = true;
            table.Seat(play.Me);
            table.AddBots(4);
            play.UntilScene(Scenes.KeloTibZal);
        }
        else if (attack == "rooms")
        {
            play.OpenTableList();
            hostile.OpenRooms("kelotibzal", RoomCount, stake: 200_000);
        }
        else if (attack == "friends")
        {
            play.OpenFriends();
        }
        else if (attack == "chat")
        {
            play.Click("Chat").Seconds(1); // the panel's bubbles as well as the mini chat's lines
        }
        else if (attack == "nonsense")
        {
            hostile.SpeakNonsense();
        }

        // A player reads the whole list meanwhile, a notch at a time, as far as a minute takes him.
        var (list, notches) = attack switch
        {
            "rooms" => ("Tables", -60f),
            "friends" => ("Friend list", -30f),
            "chat" => ("Messages", 200f),
            _ => ("", 0f),
        };
        // Zero notches means there is no list to read. The wheel call carries no position, so the
        // pointer is put over the list beforehand.
        if (notches != 0)
        {
            play.Game.Input.PointerMove((play.Find(list) ?? throw new HarnessFailure($"No {list} on screen.")).WorldBounds.Center);
        }

        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        var (logins, wasAtLogin, peak) = (0, false, 0L);
        var clock = Stopwatch.StartNew();
        for (int second = 0; second < Seconds; second++)
        {
            eachSecond();
            for (int frame = 0; frame < 60; frame++)
            {
                // Every other frame turns the wheel, thirty times a second, so the notches are a
                // second's total: -60 for the tables makes -2 a turn.
                if (notches != 0 && frame % 2 == 0)
                {
                    play.Game.Input.Wheel(notches / 30);
                }

                play.Frames(1);
                if (notches != 0)
                {
                    play.Inside(() => play.Game.Renderer.Prepare()); // lays the list out, as the window does every frame
                }

                peak = Math.Max(peak, Environment.WorkingSet);
                bool atLogin = play.Scene == Scenes.Login;
                // Only the step onto the login counts, so a stay of many frames there is one
                // return.
                logins += atLogin && !wasAtLogin ? 1 : 0;
                wasAtLogin = atLogin;
            }

            play.Inside(() =>
            {
                play.Game.Renderer.Invalidate();
                play.Game.Renderer.Prepare();
                play.Game.Renderer.Draw(surface.Canvas, keepsPixels: false);
            });
            peak = Math.Max(peak, Environment.WorkingSet);
        }

        int popups = play.Game.Scene.Overlay.Descendants().OfType<Popup>().Count();
        int nodes = play.Game.Root.Descendants().Count();
        // Shifting by 20 bits turns bytes into units of 1,048,576. The managed figure is taken
        // after a full collection, so it shows what is still held, while the peak is the whole
        // process's working set.
        Console.WriteLine(
            $"{attack}: peak {peak >> 20} MB, managed {GC.GetTotalMemory(forceFullCollection: true) >> 20} MB, {nodes} nodes, {popups} popups, " +
            $"{logins} returns to the login in {Seconds} s ({clock.Elapsed.TotalSeconds:0} s taken); {play.Scene} shows: {string.Join(" | ", play.Texts.Take(12))}");
    }
}
