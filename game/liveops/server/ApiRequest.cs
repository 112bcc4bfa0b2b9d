namespace Dominoes.Game.Live;

/// <summary>A GET to the live-ops server. Query values are escaped and sent in the order in which they are added.</summary>
sealed class ApiRequest(string path)
{
    const float TimeoutSeconds = 10;

    readonly List<string> query = [];

    public string Path => path;
    readonly Dictionary<string, string> headers = [];

    public ApiRequest With(string key, string value)
    {
        query.Add($"{key}={Url.Escape(value)}");
        return this;
    }

    public ApiRequest With(string key, int value) => With(key, $"{value}");

    /// <summary>Leaves the key out when the value is null or empty.</summary>
    public ApiRequest WithOptional(string key, string? value) => string.IsNullOrEmpty(value) ? this : With(key, value);

    /// <summary>Control characters are dropped: a line break in typed text must not start a header of its own.</summary>
    public ApiRequest Header(string name, string value)
    {
        headers[name] = string.Concat(value.Where(c => !char.IsControl(c)));
        return this;
    }

    public Task<HttpReply> Send(CancellationToken cancel = default) => Http.SendAsync(
        new HttpCall(ServerAddress.For($"{path}?{string.Join('&', query)}")) { Headers = headers, Timeout = TimeoutSeconds },
        cancel);
}
