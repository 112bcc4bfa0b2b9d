using System.Collections.Concurrent;
using System.Net;

namespace Dominoes.Tests.Live;

/// <summary>
/// Answers each live-ops path with a set refusal or text, or with a 500 when it has neither, and keeps what was asked.
/// </summary>
sealed class ScriptedServer
{
    /// <summary>Long after any test's calendar.</summary>
    const long FarEnd = 1900000000;

    readonly ConcurrentQueue<(string Target, string Headers)> asked = [];

    public ConcurrentDictionary<string, string> Replies { get; } = new()
    {
        ["/generate_204"] = "",
        ["/user/register"] = """{"id":"me","t":"secret-token"}""",
        ["/user/name"] = "{}",
    };

    /// <summary>Paths that are refused, with the status and the reason that the server gives.</summary>
    public ConcurrentDictionary<string, (HttpStatusCode Status, string Reason)> Refusals { get; } = new();

    /// <summary>Paths whose connection closes before any reply.</summary>
    public ConcurrentBag<string> Dropped { get; } = [];

    public LaunchOptions Options => LiveOpsSteps.Online("http://server.test") with { Answer = Answer };

    public static string Running(string id, string? group = null) => group is null
        ? $$"""{"id":"{{id}}","type":"ts","end":{{FarEnd}}}"""
        : $$"""{"id":"{{id}}","type":"ts","end":{{FarEnd}},"groupid":"{{group}}","rank":"4"}""";

    public static string Items(params string[] tournaments) =>
        $$"""{"st":1772452800,"tmt":[{{string.Join(',', tournaments)}}]}""";

    public List<string> Targets(string path) =>
        [.. asked.Select(call => call.Target).Where(target => target.StartsWith(path + "?", StringComparison.Ordinal))];

    public string HeadersOf(string path) => asked.Last(call => call.Target.StartsWith(path, StringComparison.Ordinal)).Headers;

    HttpResponseMessage Answer(HttpRequestMessage request)
    {
        asked.Enqueue((request.RequestUri!.PathAndQuery, request.Headers.ToString()));
        if (Dropped.Contains(request.RequestUri.AbsolutePath))
            throw new HttpRequestException("The connection was closed before a reply.");
        if (Refusals.TryGetValue(request.RequestUri.AbsolutePath, out var refusal))
            return new(refusal.Status) { Content = new StringContent($$"""{"error":"{{refusal.Reason}}"}""") };
        return Replies.TryGetValue(request.RequestUri.AbsolutePath, out string? text)
            ? new(HttpStatusCode.OK) { Content = new StringContent(text) }
            : new(HttpStatusCode.InternalServerError);
    }
}
