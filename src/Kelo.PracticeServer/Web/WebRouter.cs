namespace Kelo.PracticeServer.Web;

/// <summary>The HTTP services by path.</summary>
public sealed class WebRouter(Action<Exception> onFault)
{
    private readonly OrderedDictionary<string, Func<WebCall, WebReply>> routes = [];

    /// <summary>A path that ends in "*" takes everything below it. A <see cref="Refusal"/> becomes status 400.</summary>
    public void Map(string path, Func<WebCall, WebReply> handler) => routes[path] = handler;

    /// <summary>Answers a call at once, slow work included.</summary>
    public WebReply Handle(WebCall call)
    {
        var reply = Begin(call);
        while (reply.Later is { } later)
        {
            reply = Continue(later());
        }

        return reply;
    }

    /// <summary>Answers a call, or gives the work that must come first in <see cref="WebReply.Later"/>.</summary>
    public WebReply Begin(WebCall call)
    {
        string path = call.Address.AbsolutePath;
        var handler = routes.GetValueOrDefault(path)
            ?? routes.FirstOrDefault(route => route.Key is [.. var prefix, '*'] && path.StartsWith(prefix, StringComparison.Ordinal)).Value;
        return Guard(() => handler?.Invoke(call) ?? WebReply.Text("Not found", 404));
    }

    /// <summary>Takes the step that the slow work gave.</summary>
    public WebReply Continue(Func<WebReply> step) => Guard(step);

    private WebReply Guard(Func<WebReply> work)
    {
        try
        {
            return work();
        }
        catch (Refusal refusal)
        {
            return WebReply.Text(refusal.Message, 400);
        }
        catch (Exception fault)
        {
            onFault(fault);
            return WebReply.Text("Server error", 500);
        }
    }
}
