using System.Text;
using System.Text.Json.Nodes;

namespace Kelo.PracticeServer.Web;

public sealed record WebReply(int Status, string ContentType, byte[] Body)
{
    /// <summary>
    /// Slow work that needs nothing of the world, to be done away from its thread; it gives the step that makes the reply,
    /// back on the world's thread.
    /// </summary>
    public Func<Func<WebReply>>? Later { get; private init; }

    public static WebReply After(Func<Func<WebReply>> work) => new(0, "", []) { Later = work };

    public static WebReply Text(string text, int status = 200) => new(status, "text/plain; charset=utf-8", Encoding.UTF8.GetBytes(text));

    public static WebReply Json(JsonNode json) => Text(json.ToJsonString()) with { ContentType = "application/json; charset=utf-8" };

    public static WebReply Png(byte[]? file) => file is null ? Text("Not found", 404) : new(200, "image/png", file);

    public static WebReply Html(string page) => Text(page) with { ContentType = "text/html; charset=utf-8" };
}
