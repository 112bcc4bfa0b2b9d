using System.Text.Json;
using System.Text.Json.Nodes;
using Dominoes.Server.Storage;

namespace Dominoes.Server.Http;

/// <summary>Maps live-ops endpoints: each is a GET that runs as one unit of work and answers in JSON.</summary>
sealed class Api(IEndpointRouteBuilder routes, Database database)
{
    /// <summary>An endpoint that changes nothing, and so runs beside any others.</summary>
    public void Read(string path, Func<Call, JsonNode> answer) => Read(path, answer, (json, body) => body.WriteTo(json));

    /// <summary>A read whose reply is written from what it read once its snapshot is let go.</summary>
    public void Read<T>(string path, Func<Call, T> read, Action<Utf8JsonWriter, T> write) =>
        routes.MapGet(path, context =>
        {
            var answer = database.Read(() => read(new Call(context.Request)));
            return Replies.Json(context, json => write(json, answer));
        });

    public void Write(string path, Func<Call, JsonNode> answer) =>
        routes.MapGet(path, async context =>
            await Replies.Json(context, await database.WriteAsync(() => answer(new Call(context.Request)))));

    public void Do(string path, Action<Call> act) => Write(path, call =>
    {
        act(call);
        return new JsonObject { ["ok"] = true };
    });
}
