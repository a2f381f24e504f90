namespace Kelo.Client.Core;

/// <summary>Pings the server for as long as its scene lives, which feeds the session's watchdog.</summary>
public sealed class PingKeepConnect : Component
{
    private const double timePing = 5;

    protected override void OnStart() => Run(Ping(GameServerConnection.Connection));

    private static IEnumerable<Wait> Ping(RoomClient client)
    {
        while (true)
        {
            client.SendPing();
            yield return Wait.Seconds(timePing);
        }
    }
}
