namespace Kelo.PracticeServer.Web;

/// <summary>The HTTP services by path.</summary>
public sealed class WebRouter(Action<Exception> onFault)
{
    private readonly OrderedDictionary<string, Func<WebCall, WebReply>> routes = [];

    /// <summary>A path that ends in "*" takes everything below it. A <see cref="Refusal"/> becomes status 400.</summary>
    public void Map(string path, Func<WebCall, WebReply> handler) => routes[path] = handler;

    public WebReply Handle(WebCall call)
    {
        string path = call.Address.AbsolutePath;
        var handler = routes.GetValueOrDefault(path)
            ?? routes.FirstOrDefault(route => route.Key is [.. var prefix, '*'] && path.StartsWith(prefix, StringComparison.Ordinal)).Value;
        try
        {
            return handler?.Invoke(call) ?? WebReply.Text("Not found", 404);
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
