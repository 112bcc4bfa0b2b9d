using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;

namespace Dominoes.Playtest;

/// <summary>
/// One of the clients of a load: it waits for each reply before its next request, and times only those of its rounds
/// that the endpoint under measure answers.
/// </summary>
sealed class LoadClient(int index, HttpClient http, LocalServer server, List<double> latencies, List<long>? statements)
{
    int failures;

    /// <summary>What a timed reply is read into and dropped, so that the clients copy no reply of their own.</summary>
    /// <remarks>
    /// Each client kept a whole copy of every reply, twice over (the client library's buffer as it grew, then the array
    /// made from it): 40 kB of the team history's 44 a round, collected in the process that hosts the server too.
    /// </remarks>
    readonly byte[] drain = new byte[16 << 10];

    public int Index => index;

    /// <summary>Requests that were not answered with success, timed or not.</summary>
    public int Failures => failures;

    /// <summary>The request whose time counts, its reply read whole but not parsed.</summary>
    public Task Timed(LoadRequest request) => Time(() => Exchange(request, keep: false));

    /// <summary>Anything a client does whose time counts, such as an event on the chat's socket and its answer.</summary>
    public async Task Time(Func<Task> work)
    {
        long before = server.Server.Statements;
        long start = Stopwatch.GetTimestamp();
        await work();
        latencies.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        statements?.Add(server.Server.Statements - before);
    }

    /// <summary>A request around the timed one, to set up what it needs or to undo what it did.</summary>
    /// <returns>Its reply, or null when it failed.</returns>
    public async Task<JsonNode?> Send(LoadRequest request) => await Exchange(request, keep: true) is { Length: > 0 } bytes ? JsonNode.Parse(bytes) : null;

    /// <param name="keep">Gives the reply's bytes; otherwise they are read whole and dropped, and it gives none.</param>
    async Task<byte[]?> Exchange(LoadRequest request, bool keep)
    {
        using var message = new HttpRequestMessage(request.Body is null ? HttpMethod.Get : HttpMethod.Post, server.Url + request.PathAndQuery);
        if (request.Body is { } body)
            message.Content = new StringContent(body, Encoding.UTF8, "application/json");
        if (request.Token is { } token)
            message.Headers.Add("token", token);
        foreach (var (name, value) in request.Headers)
            message.Headers.Add(name, value);
        using var reply = await http.SendAsync(message, keep ? HttpCompletionOption.ResponseContentRead : HttpCompletionOption.ResponseHeadersRead);
        byte[] bytes = [];
        if (keep)
            bytes = await reply.Content.ReadAsByteArrayAsync();
        else
        {
            await using var stream = await reply.Content.ReadAsStreamAsync();
            while (await stream.ReadAsync(drain) > 0)
            {
            }
        }
        if (!reply.IsSuccessStatusCode)
        {
            Failed();
            return null;
        }
        return bytes;
    }

    public void Failed() => Interlocked.Increment(ref failures);
}
