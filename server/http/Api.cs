using System.Text.Json.Nodes;
using Dominoes.Server.Storage;

namespace Dominoes.Server.Http;

/// <summary>Maps live-ops endpoints: each is a GET that runs as one transaction and answers in JSON.</summary>
sealed class Api(IEndpointRouteBuilder routes, Database database)
{
    public void Get(string path, Func<Call, JsonNode> answer) =>
        routes.MapGet(path, context => Replies.Json(context, database.Transact(() => answer(new Call(context.Request)))));

    public void Do(string path, Action<Call> act) => Get(path, call =>
    {
        act(call);
        return new JsonObject { ["ok"] = true };
    });
}
