using System.Text;
using Kelo.Engine.Platform;
using Kelo.PracticeServer.Web;
using Kelo.Rooms.Wire;

namespace Kelo.Harness;

/// <summary>One client's way to the server, through the real encoding. It records the traffic and can spoil it.</summary>
public sealed class MemoryNetwork(Rig rig) : IHttpTransport
{
    /// <summary>Another name for the server, under which the client takes it for a real operator's.</summary>
    public const string OperatorHost = "operator.test";

    /// <summary>How many of the latest frames the client sent are kept to be read.</summary>
    public const int SentWindow = 1024;

    private readonly Queue<ParamObject> sent = [];
    private readonly Dictionary<string, long> sentCounts = [];
    private MemoryLink? link;

    /// <summary>The latest frames that the client sent, at most <see cref="SentWindow"/> of them, oldest first.</summary>
    public IReadOnlyCollection<ParamObject> SentFrames => sent;

    public List<HttpRequest> Requests { get; } = [];

    /// <summary>Answers a web request in the server's place, or returns null to let it through.</summary>
    public Func<HttpRequest, Task<HttpResponse>?>? Intercept { get; set; }

    /// <summary>Sees, and may change, each frame on its way to the client.</summary>
    public Action<ParamObject>? Tamper { get; set; }

    /// <summary>Sees each frame on its way to the server, and gives what arrives there in its place.</summary>
    public Func<byte[], IEnumerable<byte[]>>? TamperOutgoing { get; set; }

    public bool RefusesSockets { get; set; }

    /// <summary>While true, frames for the client wait.</summary>
    public bool IsStalled { get; set; }

    /// <summary>How many frames of that op the client has sent in all.</summary>
    public long SentCount(string op) => sentCounts.GetValueOrDefault(op);

    /// <summary>Lets down every web request whose path and query start so.</summary>
    public void Break(string path, Outage outage) => InterceptPath(path, outage switch
    {
        Outage.Fails => Task.FromResult(new HttpResponse(500, [])),
        Outage.Hangs => new TaskCompletionSource<HttpResponse>().Task,
        _ => Task.FromResult(new HttpResponse(200, [0xFF, .. "<html>[{"u8])),
    });

    public void Answer(string path, string body) => InterceptPath(path, Task.FromResult(new HttpResponse(200, Encoding.UTF8.GetBytes(body))));

    public void Cut() => link?.Cut();

    public ILink Connect(string host, int port)
    {
        (link, var far) = MemoryLink.Pair();
        link.IsStalled = () => IsStalled;
        link.OnSend = frame =>
        {
            Record(FrameCodec.Decode(frame));
            return TamperOutgoing?.Invoke(frame) ?? [frame];
        };
        far.OnSend = Spoil;
        if (RefusesSockets)
        {
            link.Close();
        }
        else
        {
            rig.World.Zone.Accept(far);
        }

        return link;
    }

    public Task<HttpResponse> Send(HttpRequest request, CancellationToken cancel)
    {
        Requests.Add(request);
        if (Intercept?.Invoke(request) is { } answer)
        {
            return answer;
        }

        if (!request.Address.IsLoopback && request.Address.Host != OperatorHost)
        {
            return Task.FromException<HttpResponse>(new HttpRequestException("no route"));
        }

        var call = new WebCall(request.Body is null ? "GET" : "POST", request.Address, Encoding.UTF8.GetString(request.Body ?? [])) { Language = request.Language };
        var reply = rig.World.Web.Handle(call);
        return Task.FromResult(new HttpResponse(reply.Status, reply.Body));
    }

    private void Record(ParamObject frame)
    {
        string op = frame.GetString("op") ?? "";
        sentCounts[op] = SentCount(op) + 1;
        sent.Enqueue(frame);
        if (sent.Count > SentWindow)
        {
            sent.Dequeue();
        }
    }

    private void InterceptPath(string path, Task<HttpResponse> answer) =>
        Intercept = request => request.Address.PathAndQuery.StartsWith(path, StringComparison.Ordinal) ? answer : null;

    private IEnumerable<byte[]> Spoil(byte[] bytes)
    {
        if (Tamper is null)
        {
            return [bytes];
        }

        var frame = FrameCodec.Decode(bytes);
        Tamper(frame);
        return [FrameCodec.Encode(frame)];
    }
}
