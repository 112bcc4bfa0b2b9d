namespace Dominoes.Engine.Net;

/// <summary>A request to hand to <see cref="Http"/>.</summary>
public sealed record HttpCall(string Url)
{
    public HttpMethod Method { get; init; } = HttpMethod.Get;

    public Dictionary<string, string> Headers { get; init; } = [];

    /// <summary>Sent as UTF-8; its type is the "Content-Type" of <see cref="Headers"/>.</summary>
    public string? Body { get; init; }

    /// <summary>Real seconds for the whole exchange.</summary>
    public float Timeout { get; init; } = 60;

    /// <summary>How many redirects a GET or HEAD follows. Headers are never passed on to another server.</summary>
    public int MaxRedirects { get; init; } = 5;
}
