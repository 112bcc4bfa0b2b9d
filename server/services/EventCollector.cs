using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;
using Dominoes.Server.Http;
using Dominoes.Server.Storage;

namespace Dominoes.Server.Services;

/// <summary>Takes batches of analytics events. An event sent again is accepted again, but stored once.</summary>
sealed class EventCollector(Database database, ServerOptions options)
{
    const int MaxAppIdLength = 255;

    public void Map(IEndpointRouteBuilder routes)
    {
        var debugKey = options.DebugWriteKey.Length > 0 ? options.DebugWriteKey : options.WriteKey;
        routes.MapPost("/v1/events", context => Collect(context, options.WriteKey, debug: false));
        routes.MapPost("/v1/debug/events", context => Collect(context, debugKey, debug: true));
    }

    public List<string> Read(bool debug) => database.Read(() =>
        database.Query($"SELECT envelope FROM events WHERE debug = {debug} ORDER BY rowid", row => row.GetString(0)));

    async Task Collect(HttpContext context, string key, bool debug)
    {
        var call = new Call(context.Request);
        if (!Secrets.Matches(key, call.Header("X-Write-Key").Raw))
            throw Refusal.Unauthorized();
        var app = call.Header("X-App-Id").Text(MaxAppIdLength);
        var events = await ReadBatch(context.Request);
        // One statement, however large the batch; each envelope is stored as the text that was sent.
        string rows = JsonSerializer.Serialize(events.Select(each => new[] { each.Id, each.Envelope }));
        await database.WriteAsync(() => database.Execute(Insert(debug, app, rows)));
        await Replies.Json(context, new JsonObject { ["request_id"] = Secrets.NewId(), ["accepted"] = events.Count });
    }

    static FormattableString Insert(bool debug, string app, string rows) => FormattableStringFactory.Create(
        $"INSERT OR IGNORE INTO events SELECT {{0}}, {Schema.EventKey("value ->> 0")}, {{1}}, value ->> 1 FROM json_each({{2}}) ORDER BY key",
        debug, app, rows);

    static async Task<List<(string Id, string Envelope)>> ReadBatch(HttpRequest request)
    {
        try
        {
            using var batch = await JsonDocument.ParseAsync(request.Body);
            return
            [
                .. batch.RootElement.GetProperty("events").EnumerateArray()
                    .Select(item => (new Field("event_id", item.GetProperty("event_id").GetString()).Id(), item.GetRawText())),
            ];
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            throw Refusal.Invalid("batch");
        }
    }
}
