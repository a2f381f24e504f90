using System.Collections.Concurrent;
using System.Security.Cryptography;
using Kelo.Rooms.Wire;

namespace Kelo.PracticeServer.Zone;

/// <summary>Turns links into sessions: the handshake, resuming, and ending those that break the protocol or fall silent.</summary>
internal sealed class Gateway(Timeline timeline, Action<string> log, Action<Session, string, ParamObject> receive, Action<Session> ended)
{
    private const int ProtocolVersion = 1;
    private const double HandshakeSeconds = 10;
    private const double ResumeSeconds = 20;
    private const double SilenceSeconds = 300;
    private const int FramesPerTick = 64;

    // A client pings every 20 s while its player chooses how to log in; a session without a login that is quiet for longer
    // is one that nobody uses.
    private const double StrangerSilenceSeconds = 30;

    // Sockets that have not spoken and sessions without a login cost the server without a player to show for it. Beyond
    // this many of either, the oldest are sent away, so that a newcomer always finds room: a real client speaks within
    // moments of connecting, and strangers who come at thousands a second take a good part of a second to push it out.
    private const int MaxStrangers = 1024;

    // An honest client never has more unsent than unacknowledged, which is held to 4 MiB; only one that acknowledges what it
    // has not read gets further.
    private const long MaxBacklogBytes = 4 << 20;
    private const string NotReading = "the client does not read";

    private readonly ConcurrentQueue<ILink> arrivals = new();
    private readonly List<(ILink Link, double Since)> greeting = [];
    private readonly List<Session> sessions = [];
    private readonly List<Session> serving = [];

    public int BadFrames { get; private set; }

    public void Accept(ILink link) => arrivals.Enqueue(link);

    public void Tick()
    {
        while (arrivals.TryDequeue(out var link))
        {
            greeting.Add((link, timeline.Now));
        }

        for (int i = greeting.Count - 1; i >= 0; i--)
        {
            if (Greet(greeting[i].Link, greeting[i].Since))
            {
                greeting.RemoveAt(i);
            }
        }

        // A session that ends, or ends another, leaves the list while it is served; none may be skipped for it.
        serving.AddRange(sessions);
        foreach (var session in serving.Where(session => !session.IsOver))
        {
            Serve(session);
        }

        serving.Clear();

        // Every socket and session has been read before any is sent away, so a login that came in time counts.
        SendStrangersAway();
    }

    public void End(Session session, string reason) => End(session, reason, isAbrupt: false);

    /// <param name="isAbrupt">Whether to end the socket without waiting for the peer to answer its close.</param>
    private void End(Session session, string reason, bool isAbrupt)
    {
        if (sessions.Remove(session))
        {
            session.IsOver = true;
            Dismiss(session.Frames.Link, reason, isAbrupt);
            session.Frames.Link = null;
            ended(session);
        }
    }

    private void Dismiss(ILink? link, string reason, bool isAbrupt = false)
    {
        log($"connection ended: {reason}");
        FrameSequence.SendControl(link, Op.Bye, new() { ["reason"] = reason });
        if (isAbrupt)
        {
            link?.Drop();
        }
        else
        {
            link?.Close();
        }
    }

    /// <returns>Whether the handshake is over, either way.</returns>
    private bool Greet(ILink link, double since)
    {
        try
        {
            if (link.TryReceive(out ParamObject? frame))
            {
                Open(link, frame);
                return true;
            }

            return link.CloseReason is null && timeline.Now - since < HandshakeSeconds ? false : throw new ProtocolException(link.CloseReason ?? "no handshake");
        }
        catch (ProtocolException error)
        {
            Dismiss(link, error.Message);
            return true;
        }
    }

    private void Open(ILink link, ParamObject frame)
    {
        Session session;
        if (frame.GetString("op") == Op.Hello)
        {
            if (frame.GetInt("version") is var version and not ProtocolVersion)
            {
                throw new ProtocolException($"version {version} is not spoken here, only {ProtocolVersion}");
            }

            sessions.Add(session = new Session(RandomNumberGenerator.GetHexString(32)) { StrangerSince = timeline.Now });
            FrameSequence.SendControl(link, Op.Welcome, new() { ["token"] = session.Token });
        }
        else
        {
            string? token = frame.GetString("op") == Op.Resume ? frame.GetString("token") : null;
            session = sessions.Find(known => known.Token == token) ?? throw new ProtocolException(SessionWords.NoSuchSession);
            session.Frames.Acknowledge(frame);
            session.Frames.Link?.Close();
            FrameSequence.SendControl(link, Op.Resumed, new() { ["received"] = session.Frames.Received });
        }

        session.Frames.Resume(link);
        (session.HeardAt, session.CutAt) = (timeline.Now, null);
    }

    private void Serve(Session session)
    {
        session.Refill(timeline.Now);
        try
        {
            for (int n = 0; n < FramesPerTick && session.MayReceive && session.Frames.Link is { } link; n++)
            {
                string? closeReason = link.CloseReason; // read first: frames may still arrive just ahead of the end
                if (link.TryReceive(out ParamObject? frame))
                {
                    session.CountFrame();
                    Receive(session, frame);
                    continue;
                }

                if (closeReason is not null)
                {
                    log($"connection broke: {closeReason}");
                    (session.Frames.Link, session.CutAt) = (null, timeline.Now);
                }

                break;
            }
        }
        catch (ProtocolException error)
        {
            BadFrames++;
            End(session, error.Message);
        }

        if (session.IsOver)
        {
            return;
        }

        session.StrangerSince = session.User is null ? session.StrangerSince ?? timeline.Now : null;
        double silence = session.User is null ? StrangerSilenceSeconds : SilenceSeconds;
        if (timeline.Now - session.CutAt > ResumeSeconds || timeline.Now - session.HeardAt > silence || session.Frames.IsOverflowing)
        {
            End(session, "timed out");
        }
        else if (session.Frames.Link?.Backlog > MaxBacklogBytes)
        {
            End(session, NotReading);
        }
    }

    /// <summary>Ends the oldest strangers beyond <see cref="MaxStrangers"/>, of sockets and of sessions each.</summary>
    /// <remarks>
    /// Each kind has its own room, so that sockets that never speak cannot push out a player who has said hello and is
    /// choosing how to log in; among sessions, those whose socket has closed go first.
    /// </remarks>
    private void SendStrangersAway()
    {
        int silent = greeting.Count - MaxStrangers;
        if (silent > 0)
        {
            // Without a bye, and at once: the socket may be a resume whose first frame is late, which then tries again.
            foreach (var (link, _) in greeting.Take(silent))
            {
                log($"connection ended: {SessionWords.TooManyStrangers}");
                link.Drop();
            }

            greeting.RemoveRange(0, silent);
        }

        var loginless = sessions.Where(session => session.User is null).ToList();
        foreach (var session in loginless
            .OrderBy(session => session.Frames.Link is not null)
            .ThenBy(session => session.StrangerSince ?? timeline.Now)
            .Take(loginless.Count - MaxStrangers))
        {
            End(session, SessionWords.TooManyStrangers, isAbrupt: true); // strangers that come fast must not wait long on their way out
        }
    }

    private void Receive(Session session, ParamObject frame)
    {
        session.HeardAt = timeline.Now;
        switch (frame.Require<string>("op"))
        {
            case Op.Ack:
                session.Frames.Acknowledge(frame);
                break;
            case Op.Bye:
                End(session, "the client left");
                break;
            case var op:
                session.Frames.CountReceived();
                receive(session, op, frame);
                break;
        }
    }
}
