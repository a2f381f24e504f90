namespace Kelo.Engine.Platform;

/// <param name="Body">Null for a GET.</param>
/// <param name="Language">The language code that the answer should be in; empty for any.</param>
public sealed record HttpRequest(Uri Address, byte[]? Body = null, string ContentType = "", string Language = "");

public sealed record HttpResponse(int Status, byte[] Body);

public interface IHttpTransport
{
    /// <summary>Fails with an exception when there is no answer; an error status is an answer.</summary>
    Task<HttpResponse> Send(HttpRequest request, CancellationToken cancel);
}
