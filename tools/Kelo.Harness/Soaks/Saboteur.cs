using Kelo.Rooms.Wire;

namespace Kelo.Harness.Soaks;

/// <summary>Cuts a client's connection, delays its messages, and drops or retypes keys in them, all at random.</summary>
public sealed class Saboteur
{
    private readonly Play play;
    private readonly Random random;
    private double calmAt;
    private (int Cuts, int Outages, int Delays, int Keys) done;

    public Saboteur(Play play, Random random)
    {
        (this.play, this.random) = (play, random);
        play.Rig.ExpectsBadMessages = true;
        play.Network.Tamper = frame =>
        {
            if (frame["op"] is Op.Extension && random.Next(25) == 0)
            {
                Spoil(frame.Require<ParamObject>("params"));
            }
        };
    }

    public void Step()
    {
        if (play.Game.Time < calmAt)
        {
            return;
        }

        (play.Network.IsStalled, play.Network.RefusesSockets) = (false, false);
        switch (random.Next(60 * 600))
        {
            case < 8:
                done.Cuts++;
                play.Network.Cut();
                break;
            case < 10: // too long to resume: the client has to log in again
                done.Outages++;
                (play.Network.RefusesSockets, calmAt) = (true, play.Game.Time + random.Next(17, 40));
                play.Network.Cut();
                break;
            case < 30:
                done.Delays++;
                (play.Network.IsStalled, calmAt) = (true, play.Game.Time + (random.NextDouble() * 8));
                break;
        }
    }

    public void Stop() => (play.Network.IsStalled, play.Network.RefusesSockets, play.Network.Tamper) = (false, false, null);

    public override string ToString() => $"{done.Cuts} cuts, {done.Outages} outages, {done.Delays} delays, {done.Keys} spoilt keys";

    private static IEnumerable<(ParamObject Owner, string Key)> KeysIn(ParamObject owner) => owner.SelectMany(entry =>
        (entry.Value as ParamObject[] ?? (entry.Value is ParamObject inner ? [inner] : [])).SelectMany(KeysIn).Append((owner, entry.Key)));

    private void Spoil(ParamObject parameters)
    {
        var keys = KeysIn(parameters).ToList();
        var (owner, key) = keys[random.Next(keys.Count)];
        owner[key] = random.Next(2) == 0 ? null : owner[key] is string ? 7 : "spoilt";
        done.Keys++;
    }
}
