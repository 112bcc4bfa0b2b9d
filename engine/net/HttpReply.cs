namespace Dominoes.Engine.Net;

/// <summary>How a request ended.</summary>
/// <param name="Status">The HTTP status, or 0 when no answer arrived.</param>
/// <param name="Text">The body, also that of an error status.</param>
/// <param name="Error">Why it failed; null after a success.</param>
public sealed record HttpReply(int Status, string Text, string? Error)
{
    /// <summary>The response headers; names match in any case.</summary>
    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();

    /// <summary>An answer arrived and its status is below 400.</summary>
    public bool IsSuccess => Error == null;

    public string? Header(string name) => Headers.GetValueOrDefault(name);

    public static HttpReply NoAnswer(string error) => new(0, "", error);
}
