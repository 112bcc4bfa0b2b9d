using System.Diagnostics;
using System.Text;
using System.Text.Json;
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

    /// <summary>
    /// A request around the timed one whose reply is an array, of which only the string at <paramref name="index"/>,
    /// near its start, is wanted: it is read from the reply's first bytes, and the rest is dropped unread.
    /// </summary>
    /// <returns>The string, or null when the request failed or the reply's start does not hold one there.</returns>
    /// <remarks>
    /// The whole reply kept and parsed, as a boss reading their team's history to find a request to join, made some
    /// 40 kB of garbage a round in the process that hosts the server too.
    /// </remarks>
    public async Task<string?> Item(LoadRequest request, int index)
    {
        string? item = null;
        return await Exchange(request, keep: false, start: filled => item = ItemOf(drain.AsSpan(0, filled), index)) is null ? null : item;
    }

    static string? ItemOf(ReadOnlySpan<byte> start, int index)
    {
        var json = new Utf8JsonReader(start, isFinalBlock: false, default);
        if (!json.Read() || json.TokenType != JsonTokenType.StartArray)
            return null;
        for (int at = 0; json.Read() && json.TokenType != JsonTokenType.EndArray; at++)
        {
            if (at == index)
                return json.TokenType == JsonTokenType.String ? json.GetString() : null;
            if (json.TokenType is JsonTokenType.StartArray or JsonTokenType.StartObject && !json.TrySkip())
                return null;
        }
        return null;
    }

    /// <param name="keep">Gives the reply's bytes; otherwise they are read whole and dropped, and it gives none.</param>
    /// <param name="start">Told how many of the reply's first bytes are in <see cref="drain"/>, before the rest is dropped.</param>
    async Task<byte[]?> Exchange(LoadRequest request, bool keep, Action<int>? start = null)
    {
        bool posted = request.Body is not null || request.Utf8Body is not null;
        using var message = new HttpRequestMessage(posted ? HttpMethod.Post : HttpMethod.Get, server.Url + request.PathAndQuery);
        if (request.Body is { } body)
            message.Content = new StringContent(body, Encoding.UTF8, "application/json");
        else if (request.Utf8Body is { } utf8)
            message.Content = new ByteArrayContent(utf8) { Headers = { ContentType = new("application/json", "utf-8") } };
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
            if (start is not null)
            {
                int filled = 0, read;
                while (filled < drain.Length && (read = await stream.ReadAsync(drain.AsMemory(filled))) > 0)
                    filled += read;
                start(filled);
            }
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
