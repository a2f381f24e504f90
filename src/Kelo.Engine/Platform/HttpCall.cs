using System.Text;
using System.Text.Json.Nodes;
using Kelo.Engine.Drawing;

namespace Kelo.Engine.Platform;

/// <summary>An HTTP request that a frame task waits for: <c>var call = HttpCall.Get(url); yield return call.Done;</c></summary>
public sealed class HttpCall
{
    public const double DefaultTimeout = 25;

    private readonly Game game = Game.Current;
    private readonly CancellationTokenSource cancel = new();
    private readonly Task<HttpResponse>? exchange;
    private readonly double deadline;

    private HttpCall(string url, byte[]? body, string contentType, double timeout, string language = "")
    {
        deadline = game.RealTime + timeout;
        if (WebAddress.TryParse(url, out var address))
        {
            exchange = game.Registry.Require<IHttpTransport>().Send(new HttpRequest(address, body, contentType, language), cancel.Token);
        }
        else
        {
            Error = "not a web address";
        }
    }

    /// <summary>Ends with an answer, a failure or the time-out.</summary>
    public Wait Done => Wait.Until(Poll);

    public bool Succeeded => Status is >= 200 and < 300;

    /// <summary>The HTTP status; 0 when there was no answer.</summary>
    public int Status { get; private set; }

    /// <summary>What went wrong, or null. It never holds the address, so it may be logged.</summary>
    public string? Error { get; private set; }

    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes);

    /// <summary>The body of a successful answer, parsed anew at each read; null when there is none or it is not JSON.</summary>
    public JsonNode? Json => Succeeded ? Platform.Json.Parse(Text) : null;

    public static HttpCall Get(string url, double timeout = DefaultTimeout) => new(url, null, "", timeout);

    /// <summary>A GET whose answer may hold words for the player, in his language.</summary>
    public static HttpCall Get(string url, string language) => new(url, null, "", DefaultTimeout, language);

    public static HttpCall Post(string url, string body, string contentType, double timeout = DefaultTimeout) =>
        new(url, Encoding.UTF8.GetBytes(body), contentType, timeout);

    /// <summary>Downloads a picture and hands it over; a failure hands over nothing.</summary>
    public static IEnumerable<Wait> GetPicture(string url, Action<Picture> onLoaded)
    {
        var call = Get(url);
        yield return call.Done;
        if (call.Succeeded && Picture.Decode(call.Bytes) is { } picture)
        {
            onLoaded(picture);
        }
    }

    private bool Poll()
    {
        if (exchange is null || Error is not null)
        {
            return true;
        }

        if (exchange.IsCompletedSuccessfully)
        {
            (Status, Bytes) = exchange.Result;
            Error = Succeeded ? null : $"HTTP {Status}";
            return true;
        }

        if (exchange.IsCompleted)
        {
            Error = $"no answer ({exchange.Exception?.GetBaseException().GetType().Name ?? "cancelled"})";
        }
        else if (game.RealTime >= deadline)
        {
            Error = "timed out";
            cancel.Cancel();
        }

        return Error is not null;
    }
}
