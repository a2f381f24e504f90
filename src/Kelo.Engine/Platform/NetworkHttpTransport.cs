/*
 * Sends one HTTP request and returns its status code with the whole body as bytes. A request
 * without a body goes out as GET, one with a body as POST. Two long-lived clients share the work,
 * chosen by address for each call, and Dispose ends both.
 */
using System.Net.Http.Headers;

namespace Kelo.Engine.Platform;

public sealed class NetworkHttpTransport : IHttpTransport, IDisposable
{
    /// <summary>
    /// 16 × 1,048,576 = 16,777,216 bytes; a longer response body makes SendAsync throw.
    /// </summary>
    private const int MaxBytes = 16 << 20;

    private readonly HttpClient client = new() { MaxResponseContentBufferSize = MaxBytes };
    private readonly HttpClient loopback = new(new SocketsHttpHandler { UseProxy = false }) { MaxResponseContentBufferSize = MaxBytes };

    // On the pool: the first request spends long on the network stack's own start-up.
    public Task<HttpResponse> Send(HttpRequest request, CancellationToken cancel) => Task.Run(
        async () =>
        {
            using var message = new HttpRequestMessage(request.Body is null ? HttpMethod.Get : HttpMethod.Post, request.Address);
            if (request.Language != "")
            {
                message.Headers.AcceptLanguage.Add(new StringWithQualityHeaderValue(request.Language));
            }

            if (request.Body is not null)
            {
                message.Content = new ByteArrayContent(request.Body) { Headers = { ContentType = MediaTypeHeaderValue.Parse(request.ContentType) } };
            }

            // Loopback addresses bypass the proxy. An error status such as 404 does not throw but
            // comes back as an ordinary response.
            using var response = await (request.Address.IsLoopback ? loopback : client).SendAsync(message, cancel);
            return new HttpResponse((int)response.StatusCode, await response.Content.ReadAsByteArrayAsync(cancel));
        },
        cancel);

    public void Dispose()
    {
        client.Dispose();
        loopback.Dispose();
    }
}
