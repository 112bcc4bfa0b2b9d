using System.Text.Json.Nodes;
using Dominoes.Server.Storage;

namespace Dominoes.Server.Http;

/// <summary>Maps live-ops endpoints: each is a GET that runs as one unit of work and answers in JSON.</summary>
sealed class Api(IEndpointRouteBuilder routes, Database database)
{
    /// <summary>An endpoint that changes nothing, and so runs beside any others.</summary>
    public void Read(string path, Func<Call, JsonNode> answer) =>
        routes.MapGet(path, context => Replies.Json(context, database.Read(() => answer(new Call(context.Request)))));

    public void Write(string path, Func<Call, JsonNode> answer) =>
        routes.MapGet(path, async context =>
            await Replies.Json(context, await database.WriteAsync(() => answer(new Call(context.Request)))));

    public void Do(string path, Action<Call> act) => Write(path, call =>
    {
        act(call);
        return new JsonObject { ["ok"] = true };
    });
}
