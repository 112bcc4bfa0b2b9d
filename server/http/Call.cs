using Dominoes.Server.Storage;

namespace Dominoes.Server.Http;

/// <summary>The untrusted inputs of one request.</summary>
sealed class Call(HttpRequest request)
{
    string? tokenHash;

    public string Token => request.Headers["token"].ToString();

    /// <summary>The token as it is stored, worked out once.</summary>
    public string TokenHash => tokenHash ??= Secrets.Hash(Token);

    /// <summary>
    /// Parses the query and hashes the token now, so that a write does neither on the writer's thread, which every
    /// write waits for.
    /// </summary>
    public Call Ahead()
    {
        _ = request.Query.Count;
        _ = TokenHash;
        return this;
    }

    public Field Query(string key) => new(key, request.Query[key].FirstOrDefault());

    public Field Header(string name) => new(name, request.Headers[name].FirstOrDefault());
}
