/*
 * Sends a call through one shared HttpClient and returns how it ended. Exchange sets the deadline
 * and turns exceptions into replies with status 0. Within it, Follow composes a new request for
 * each hop until an answer is final or a redirect is refused, and Read turns the final answer into
 * a reply.
 */
using System.Text;

namespace Dominoes.Engine.Net;

/// <summary>Carries one call over the wire, off the main thread, and turns every outcome into a reply.</summary>
internal sealed class HttpTransport(HttpMessageHandler handler)
{
    /// <summary>
    /// 16,777,216 bytes. A longer body makes the client throw, so the caller gets status 0.
    /// </summary>
    const int LargestReply = 16 << 20;

    /// <summary>
    /// The client's own timeout is off because each call brings its own, set in Exchange.
    /// </summary>
    readonly HttpClient client = new(handler)
    {
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = LargestReply,
    };

    public static HttpMessageHandler CreateSocketHandler() => new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        UseCookies = false,
        RequestHeaderEncodingSelector = (_, _) => Encoding.UTF8,
    };

    public async Task<HttpReply> Exchange(HttpCall call, Uri address, CancellationToken cancel)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        // Http lowers its pending count only after this returns, so an escaping exception would
        // leave the count raised and the caller unanswered.
        try
        {
            deadline.CancelAfter(TimeSpan.FromSeconds(call.Timeout));
            return await Follow(call, address, deadline.Token);
        }
        catch (OperationCanceledException)
        {
            // Abort and timeout raise the same exception; only the caller's own token tells them
            // apart.
            return HttpReply.NoAnswer(cancel.IsCancellationRequested ? "Request aborted" : "Request timeout");
        }
        catch (Exception error)
        {
            return HttpReply.NoAnswer(error.Message);
        }
    }

    async Task<HttpReply> Follow(HttpCall call, Uri first, CancellationToken cancel)
    {
        var address = first;
        for (var redirects = 0; ; redirects++)
        {
            // Compares scheme, host and port with the first address, not the previous one, so even
            // a step from http to https on one host drops the headers.
            var sameServer = address.GetLeftPart(UriPartial.Authority) == first.GetLeftPart(UriPartial.Authority);
            using var request = Compose(call, address, withHeaders: sameServer);
            using var response = await client.SendAsync(request, cancel);

            var follows =
                call.MaxRedirects > 0 && call.Method != HttpMethod.Post && (int)response.StatusCode is >= 300 and < 400;
            if (!follows || response.Headers.Location is not { } location)
                return await Read(response, cancel);
            // With MaxRedirects at 5, the sixth redirect answer fails here, after six requests. At
            // 0 the first is returned as an ordinary reply.
            if (redirects == call.MaxRedirects)
                return new HttpReply((int)response.StatusCode, "", "Redirect limit exceeded");

            // Location may be relative, so it is resolved against the address that sent it.
            var next = new Uri(address, location);
            if (next.Scheme != Uri.UriSchemeHttps && next.Scheme != address.Scheme)
                return new HttpReply((int)response.StatusCode, "", "Insecure redirect");
            address = next;
        }
    }

    static HttpRequestMessage Compose(HttpCall call, Uri address, bool withHeaders)
    {
        var request = new HttpRequestMessage(call.Method, address);
        if (call.Body != null)
            request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(call.Body));

        foreach (var (name, value) in withHeaders ? call.Headers : [])
        {
            if (value.AsSpan().ContainsAny('\r', '\n', '\0'))
                throw new FormatException($"The header '{name}' holds a line break.");
            // Content headers such as Content-Type are refused by the request and go to the body;
            // without a body they are dropped.
            if (!request.Headers.TryAddWithoutValidation(name, value))
                request.Content?.Headers.TryAddWithoutValidation(name, value);
        }
        return request;
    }

    static async Task<HttpReply> Read(HttpResponseMessage response, CancellationToken cancel)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated))
            headers[name] = values.ToString();

        var status = (int)response.StatusCode;
        var text = await response.Content.ReadAsStringAsync(cancel);
        // A 404 gives an error like "HTTP/1.1 404 Not Found" and still keeps its body.
        var error = status >= 400 ? $"HTTP/{response.Version} {status} {response.ReasonPhrase}" : null;
        return new HttpReply(status, text, error) { Headers = headers };
    }
}
