using System.Globalization;
using Kelo.Engine.Platform;
using Kelo.PracticeServer;
using Kelo.PracticeServer.Zone;
using Kelo.Rooms.Wire;
using SkiaSharp;

namespace Kelo.Harness;

/// <summary>
/// Has the practice server treat one client as a hostile server would: floods of notices, huge pictures, lists of
/// thousands, values of the wrong type. Each attack uses only what a server may send.
/// </summary>
public sealed class HostileServer(Play play)
{
    /// <summary>Where the huge pictures are served.</summary>
    public const string PicturePath = "/huge/";

    /// <summary>The side of a huge picture: as large as a player's photo may be and still be shown.</summary>
    public const int PictureSide = 1024;

    internal static readonly Lazy<byte[]> HugePicture = new(() => Square(PictureSide));

    private int pictures;

    /// <summary>How many frames it has made unreadable.</summary>
    public int Spoilt { get; private set; }

    /// <summary>The VIP notice and a ticker notice, repeated, and a ticker notice that is new each time.</summary>
    public void SendNotices(int count)
    {
        for (int i = 0; i < count; i++)
        {
            play.Me.Send("userUpVipLv");
            play.Me.Send("notifyIngame", new() { ["content"] = "Jackpot at table 7!" });
            play.Me.Send("notifyIngame", new() { ["content"] = string.Create(CultureInfo.InvariantCulture, $"News {++pictures}") });
        }
    }

    /// <summary>Serves huge pictures under <see cref="PicturePath"/>, the same bytes under any name.</summary>
    public void ServePictures() => play.Network.Intercept = request =>
        request.Address.AbsolutePath.StartsWith(PicturePath, StringComparison.Ordinal) ? Task.FromResult(new HttpResponse(200, HugePicture.Value)) : null;

    /// <summary>A PNG that decodes into every one of its pixels.</summary>
    internal static byte[] Square(int side)
    {
        using var bitmap = new SKBitmap(side, side);
        bitmap.Erase(new SKColor(0xFF8040C0));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>Tells the player that his photo has changed, each time to one at an address never used before.</summary>
    public void ChangeAvatar(int times)
    {
        for (int i = 0; i < times; i++)
        {
            string photo = $"{Rig.Origin}{PicturePath}{++pictures}.png";
            play.Me.Set(new() { ["avatar"] = photo, ["avatarType"] = -1 });
            play.Me.Send("changeAvartar", new() { ["avatar"] = photo, ["avatarType"] = -1 });
        }
    }

    /// <summary>Opens tables in a game's group, all at one stake.</summary>
    public List<ServerRoom> OpenRooms(string gameId, int count, int stake) => OpenRooms(play.World, gameId, count, stake);

    public static List<ServerRoom> OpenRooms(PracticeWorld world, string gameId, int count, int stake) =>
        [.. Enumerable.Range(0, count).Select(i => world.Zone.CreateRoom($"Hostile {i}", gameId, 5, new EmptyTable(), new() { ["moneyReq"] = stake, ["gameState"] = 0 }))];

    /// <summary>Has players that the server invents say that many lines in the lobby's chat.</summary>
    public void Chatter(int lines) => pictures = Chatter(play.World, lines, pictures);

    /// <returns>The number of the last line said.</returns>
    public static int Chatter(PracticeWorld world, int lines, int said)
    {
        var bots = world.Bots.Idle();
        for (int line = 0; line < lines; line++)
        {
            world.Chat.Say(bots[line % bots.Count], string.Create(CultureInfo.InvariantCulture, $"Line {++said} of a chat that never stops"));
        }

        return said;
    }

    /// <summary>Makes the player, at his next login, the friend of that many accounts that the server invents, each with a photo of his own.</summary>
    public void MakeFriends(int count) => MakeFriends(play.World, count, Rig.Origin);

    /// <param name="photos">Where the photos are served under <see cref="PicturePath"/>.</param>
    public static void MakeFriends(PracticeWorld world, int count, string photos) => world.Zone.LoggingIn += user =>
    {
        var buddies = world.Zone.Buddies;
        if (!user.IsBot && buddies.Source is not InventedFriends)
        {
            buddies.Source = new InventedFriends(buddies.Source!, user.Name, count, index => $"{photos}{PicturePath}friend{index}.png");
        }
    };

    /// <summary>
    /// From now on, gives the wrong type to the user or room id of each frame about a user or a room, to the list of buddies,
    /// and to the own id at a login.
    /// </summary>
    /// <param name="atLogin">False lets the login through, so that the nonsense comes just after it.</param>
    public void SpeakNonsense(bool atLogin = true) => play.Network.Tamper = frame =>
    {
        if (frame.GetString("op") == Op.Login && atLogin && frame.GetObject("user") is { } me)
        {
            me["id"] = "me";
            Spoilt++;
        }
        else if (frame.GetString("op") == Op.Buddies)
        {
            frame["buddies"] = "none";
            Spoilt++;
        }

        foreach (string key in (string[])["userId", "roomId"])
        {
            if (frame[key] is int id && frame.GetString("op") is not (Op.Extension or Op.Ack))
            {
                frame[key] = id.ToString(CultureInfo.InvariantCulture);
                Spoilt++;
                return;
            }
        }
    };

    public void SpeakSense() => play.Network.Tamper = null;

    /// <summary>Sends the player a variable of his own, as a change of balance would.</summary>
    public void Poke() => play.World.Zone.Users.FirstOrDefault(user => !user.IsBot && user.IsOnline)?.SetPrivate(new() { ["totalAvailableInboxs"] = 0 });

    private sealed class EmptyTable : IRoomLogic
    {
        public void OnRequest(Request request)
        {
        }

        public void OnLeaveRequest(ServerUser user)
        {
        }
    }

    private sealed class InventedFriends(IBuddySource real, string me, int count, Func<int, string> photo) : IBuddySource
    {
        private const string Prefix = "invented";

        public IReadOnlyList<string> BuddiesOf(string name) =>
            name == me ? [.. real.BuddiesOf(name), .. Enumerable.Range(0, count).Select(i => $"{Prefix}{i}")] : real.BuddiesOf(name);

        public (int Id, ParamObject Variables) Describe(string name)
        {
            if (!name.StartsWith(Prefix, StringComparison.Ordinal))
            {
                return real.Describe(name);
            }

            int index = int.Parse(name.AsSpan(Prefix.Length), CultureInfo.InvariantCulture);
            return (900_000 + index, new()
            {
                ["$userId"] = 900_000 + index,
                ["$fullName"] = $"Friend {index}",
                ["$avatar"] = photo(index),
                ["$avatarType"] = -1,
                ["$money"] = 1_000_000.0,
            });
        }
    }
}
