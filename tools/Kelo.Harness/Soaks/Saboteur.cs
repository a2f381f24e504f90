using Kelo.Client.Core;
using Kelo.PracticeServer;
using Kelo.Rooms.Wire;

namespace Kelo.Harness.Soaks;

/// <summary>
/// Cuts a client's connection, delays its messages, drops or retypes keys in them both ways, duplicates, reorders and
/// truncates the client's requests, and floods it with notices, all at random and only while it is let loose.
/// </summary>
public sealed class Saboteur
{
    // Enough for the caps on what stays open, 32 notices and 48 tickers, to bind.
    private const int FloodSize = 60;
    private const int MostNotices = 32;
    private const int MostTickers = 48;

    // The last notice of each flood, in either language.
    private static readonly string[] VipNotices = [.. ((string[])["en", "my"]).Select(language => TextCatalog.In(language, "level_up_vip")!)];

    private readonly Play play;
    private readonly Random random;
    private readonly HostileServer hostile;
    private readonly LinkFaults link;
    private double floodCheckAt = double.MaxValue;
    private byte[]? heldBack;
    private List<PopupErrorScript> openBeforeFlood = [];
    private (int Keys, int Floods) done;
    private (int Spoilt, int Doubled, int Reordered, int Truncated) requests;

    public Saboteur(Play play, Random random)
    {
        (this.play, this.random, hostile, link) = (play, random, new HostileServer(play), new LinkFaults(play, random));
        play.Rig.ExpectsBadMessages = true;
        play.Network.Tamper = frame =>
        {
            if (IsLoose && frame["op"] is Op.Extension && random.Next(12) == 0)
            {
                Spoil(frame.Require<ParamObject>("params"));
                (done.Keys, QuietSince) = (done.Keys + 1, play.Game.Time);
            }
        };
        play.Network.TamperOutgoing = Mangle;
    }

    /// <summary>Whether it makes faults. Once it is held back, the faults that it made heal.</summary>
    public bool IsLoose { get; set; }

    /// <summary>When the last fault that it made ended.</summary>
    public double QuietSince { get; private set; }

    /// <exception cref="HarnessFailure">A flood of notices has left more of them than their caps, or not the newest in front.</exception>
    public void Step()
    {
        double now = play.Game.Time;
        if (now >= floodCheckAt)
        {
            floodCheckAt = double.MaxValue;
            var notices = play.Visible<PopupErrorScript>();
            int tickers = play.Game.Scene.Overlay.Children.Count(node => node.Name == "Ticker" && !node.IsDestroyed);
            HarnessFailure.Unless(
                notices.Count <= MostNotices && tickers <= MostTickers,
                $"A flood of notices has left {notices.Count} popups and {tickers} tickers, past their caps.");
            HarnessFailure.Unless(
                notices is [] || (play.TextsIn(notices[^1]).Exists(VipNotices.Contains) && !openBeforeFlood.Contains(notices[^1])),
                "The last notice of a flood is not in front.");
        }

        if (link.IsLasting(now))
        {
            QuietSince = link.CalmAt;
            return;
        }

        if (!IsLoose)
        {
            return;
        }

        switch (random.Next(60 * 300))
        {
            case < 8:
                link.Cut();
                QuietSince = now;
                break;
            case < 10:
                link.Outage(now);
                break;
            case < 30:
                link.Stall(now, longest: 8);
                break;
            case < 36 when play.World.Zone.Users.Any(user => !user.IsBot && user.IsOnline):
                done.Floods++;
                play.Inside(() => PopupErrorScript.ShowNotice("Open when the flood came")); // which the flood must cover
                openBeforeFlood = play.Visible<PopupErrorScript>();
                hostile.SendNotices(FloodSize);
                (QuietSince, floodCheckAt) = (now, now + 1);
                break;
        }
    }

    public void Stop()
    {
        link.Heal();
        (IsLoose, play.Network.Tamper, play.Network.TamperOutgoing) = (false, null, null);
    }

    public override string ToString() =>
        $"{link}, {done.Floods} floods of notices, {done.Keys} spoilt keys; " +
        $"{requests.Spoilt} spoilt, {requests.Doubled} doubled, {requests.Reordered} reordered and {requests.Truncated} truncated requests";

    private static IEnumerable<(ParamObject Owner, string Key)> KeysIn(ParamObject owner) => owner.SelectMany(entry =>
        (entry.Value as ParamObject[] ?? (entry.Value is ParamObject inner ? [inner] : [])).SelectMany(KeysIn).Append((owner, entry.Key)));

    private void Spoil(ParamObject parameters)
    {
        var keys = KeysIn(parameters).ToList();
        if (keys.Count > 0)
        {
            var (owner, key) = keys[random.Next(keys.Count)];
            owner[key] = random.Next(2) == 0 ? null : owner[key] is string ? 7 : "spoilt";
        }
    }

    private IEnumerable<byte[]> Mangle(byte[] bytes)
    {
        var frame = FrameCodec.Decode(bytes);
        if (frame["op"] is Op.Hello or Op.Resume)
        {
            heldBack = null; // it belonged to the link before
        }

        if (!IsLoose || frame["op"] is not Op.Extension || random.Next(15) != 0)
        {
            return Release([bytes]);
        }

        QuietSince = play.Game.Time;
        switch (random.Next(8))
        {
            case < 4:
                requests.Spoilt++;
                Spoil(frame);
                return Release([FrameCodec.Encode(frame)]);
            case 4:
                requests.Doubled++;
                return Release([bytes, bytes]);
            case < 7:
                requests.Reordered++;
                var earlier = heldBack;
                heldBack = bytes;
                return earlier is null ? [] : [earlier];
            default:
                requests.Truncated++;
                return Release([bytes[..random.Next(1, bytes.Length)]]);
        }
    }

    /// <summary>Lets a frame that was held back follow the next one.</summary>
    private IEnumerable<byte[]> Release(byte[][] frames)
    {
        if (heldBack is { } held)
        {
            heldBack = null;
            return [.. frames, held];
        }

        return frames;
    }
}
