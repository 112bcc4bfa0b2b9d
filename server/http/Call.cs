namespace Dominoes.Server.Http;

/// <summary>The untrusted inputs of one request.</summary>
sealed class Call(HttpRequest request)
{
    public string Token => request.Headers["token"].ToString();

    public Field Query(string key) => new(key, request.Query[key].FirstOrDefault());

    public Field Header(string name) => new(name, request.Headers[name].FirstOrDefault());
}
