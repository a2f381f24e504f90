using Kelo.Rooms.Wire;

namespace Kelo.Rooms;

/// <summary>The client's end of a session: the handshake, and getting the session back when the socket breaks.</summary>
/// <param name="hasLogin">Whether the session has a login, which a fresh one would not.</param>
internal sealed class ClientSession(Func<ILink> open, Func<bool> hasLogin, TimeProvider clock, Action<RoomEvent> raise, Action<string> log, Action<Exception> onFault)
{
    private const int ProtocolVersion = 1;
    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan RetryWindow = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan RetryPause = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan AttemptTimeout = TimeSpan.FromSeconds(4);

    // A flood of strangers may send a waiting player away every few tenths of a second, so a few fresh sessions go at once;
    // beyond that many a pause, a server that sends him away again and again gets no more than that many hellos a pause.
    private const int RenewalsPerPause = 3;

    private readonly Queue<long> renewals = [];
    private FrameSequence sequence = new();
    private State state = State.Closed;
    private ILink? link;
    private string token = "";
    private long stateSince;
    private long attemptSince;

    private enum State
    {
        Connecting,
        Connected,
        Retrying,
        Renewing,
        Closed,
    }

    /// <summary>Stays true while retrying or renewing: what is sent meanwhile goes out on the session got back or the fresh one.</summary>
    public bool IsConnected => state is State.Connected or State.Retrying or State.Renewing;

    public void Connect()
    {
        Enter(State.Connecting);
        Attempt(Op.Hello, new() { ["version"] = ProtocolVersion });
    }

    public void Send(string op, ParamObject? fields = null)
    {
        if (IsConnected)
        {
            sequence.Send(op, fields);
        }
    }

    public void Close(string reason, bool isUnreadable = false)
    {
        if (state == State.Closed)
        {
            return;
        }

        if (reason != ConnectionLost.Manual)
        {
            log($"connection ended: {reason}");
        }

        FrameSequence.SendControl(link, Op.Bye);
        link?.Close();
        raise(IsConnected ? new ConnectionLost(reason, isUnreadable) : new ConnectionResult(false));
        (link, sequence.Link, state) = (null, null, State.Closed);
    }

    /// <summary>Takes one frame off the link and hands it on, unless it is the session's own.</summary>
    /// <returns>Whether there was one.</returns>
    public bool Poll(Action<string, ParamObject> apply)
    {
        string? closeReason = link?.CloseReason; // read first: frames may still arrive just ahead of the end
        try
        {
            if (link is not null && link.TryReceive(out ParamObject? frame))
            {
                Receive(frame.Require<string>("op"), frame, apply);
                return true;
            }
        }
        catch (ProtocolException error)
        {
            Close(error.Message, isUnreadable: true);
            return true;
        }
        catch (Exception fault)
        {
            onFault(fault); // the link has ended, which the next poll finds
            return true;
        }

        Watch(closeReason);
        return false;
    }

    private void Receive(string op, ParamObject frame, Action<string, ParamObject> apply)
    {
        switch (op, state)
        {
            // Not a failure: the server made room for newcomers, and a session without a login holds nothing that a fresh one
            // would not. Its bye is often lost with the socket, and then the resume is what tells.
            case (Op.Bye, State.Connected) when frame.GetString("reason") == SessionWords.TooManyStrangers && !hasLogin():
            case (Op.Bye, State.Retrying) when frame.GetString("reason") == SessionWords.NoSuchSession && !hasLogin():
                log($"sent away ({frame.GetString("reason")}); opening another session");
                link?.Close();
                (link, sequence) = (null, sequence.Restart());
                Enter(State.Renewing);
                break;
            case (Op.Bye, _):
                Close($"by the server ({frame.GetString("reason")})");
                break;
            case (Op.Welcome, State.Connecting):
                (token, sequence.Link) = (frame.Require<string>("token"), link);
                Enter(State.Connected);
                raise(new ConnectionResult(true));
                break;
            case (Op.Welcome, State.Renewing):
                token = frame.Require<string>("token");
                sequence.Resume(link!);
                Enter(State.Connected);
                break;
            case (Op.Resumed, State.Retrying):
                sequence.Acknowledge(frame);
                sequence.Resume(link!);
                Enter(State.Connected);
                raise(new ConnectionResume());
                break;
            case (Op.Ack, State.Connected):
                sequence.Acknowledge(frame);
                break;
            case (_, State.Connected):
                sequence.CountReceived();
                apply(op, frame);
                break;
            default:
                throw new ProtocolException("frame before the handshake");
        }
    }

    private void Watch(string? closeReason)
    {
        switch (state)
        {
            case State.Connecting when closeReason is not null || clock.GetElapsedTime(stateSince) > ConnectTimeout:
                Close(closeReason ?? "no answer");
                break;
            case State.Renewing when link is null && MayRenew():
                renewals.Enqueue(clock.GetTimestamp());
                Attempt(Op.Hello, new() { ["version"] = ProtocolVersion });
                break;
            case State.Renewing when link is not null && (closeReason is not null || clock.GetElapsedTime(attemptSince) > ConnectTimeout):
                Close(closeReason ?? "no answer"); // a lost connection like any other
                break;
            case State.Connected when closeReason is not null:
                log($"connection broke: {closeReason}");
                sequence.Link = null;
                Enter(State.Retrying);
                attemptSince = stateSince;
                raise(new ConnectionRetry());
                if (!hasLogin())
                {
                    AttemptResume(); // at once: a server that sent it away abruptly answers that it has no such session
                }

                break;
            case State.Retrying when clock.GetElapsedTime(stateSince) > RetryWindow:
                Close("could not resume");
                break;
            case State.Retrying when closeReason is not null && clock.GetElapsedTime(attemptSince) >= RetryPause:
                AttemptResume();
                break;
            case State.Retrying when clock.GetElapsedTime(attemptSince) > AttemptTimeout:
                link?.Close(); // a half-open socket would otherwise use up the whole window
                AttemptResume();
                break;
        }
    }

    private bool MayRenew()
    {
        while (renewals.TryPeek(out long since) && clock.GetElapsedTime(since) >= RetryPause)
        {
            renewals.Dequeue();
        }

        return renewals.Count < RenewalsPerPause;
    }

    private void AttemptResume() => Attempt(Op.Resume, new() { ["token"] = token, ["received"] = sequence.Received });

    private void Attempt(string op, ParamObject fields)
    {
        (link, attemptSince) = (open(), clock.GetTimestamp());
        FrameSequence.SendControl(link, op, fields);
    }

    private void Enter(State next) => (state, stateSince) = (next, clock.GetTimestamp());
}
