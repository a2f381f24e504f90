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

    // Sockets that have not said hello and sessions without a login cost the server without a player to show for it.
    private const int MaxStrangers = 32;

    private readonly ConcurrentQueue<ILink> arrivals = new();
    private readonly List<(ILink Link, double Since)> greeting = [];
    private readonly List<Session> sessions = [];
    private readonly List<Session> serving = [];

    public int BadFrames { get; private set; }

    public void Accept(ILink link) => arrivals.Enqueue(link);

    public void Tick()
    {
        int strangers = arrivals.IsEmpty ? 0 : greeting.Count + sessions.Count(session => session.User is null);
        while (arrivals.TryDequeue(out var link))
        {
            if (strangers++ < MaxStrangers)
            {
                greeting.Add((link, timeline.Now));
            }
            else
            {
                Dismiss(link, "too many connections without a login");
            }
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
    }

    public void End(Session session, string reason)
    {
        if (sessions.Remove(session))
        {
            session.IsOver = true;
            Dismiss(session.Frames.Link, reason);
            session.Frames.Link = null;
            ended(session);
        }
    }

    private void Dismiss(ILink? link, string reason)
    {
        log($"connection ended: {reason}");
        FrameSequence.SendControl(link, Op.Bye, new() { ["reason"] = reason });
        link?.Close();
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

            sessions.Add(session = new Session(RandomNumberGenerator.GetHexString(32)));
            FrameSequence.SendControl(link, Op.Welcome, new() { ["token"] = session.Token });
        }
        else
        {
            string? token = frame.GetString("op") == Op.Resume ? frame.GetString("token") : null;
            session = sessions.Find(known => known.Token == token) ?? throw new ProtocolException("no such session");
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

        if (timeline.Now - session.CutAt > ResumeSeconds || timeline.Now - session.HeardAt > SilenceSeconds || session.Frames.IsOverflowing)
        {
            End(session, "timed out");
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
