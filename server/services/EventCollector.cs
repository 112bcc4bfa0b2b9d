using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.Json;
using System.Text.Json.Nodes;
using Dominoes.Server.Http;
using Dominoes.Server.Storage;

namespace Dominoes.Server.Services;

/// <summary>Takes batches of analytics events. An event sent again is accepted again, but stored once.</summary>
sealed class EventCollector(Database database, StoredEvents stored, ServerOptions options)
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
        // One statement for a batch of the game's size; each envelope is stored as the text that was sent. The writer
        // leaves out the events already stored, which are seldom there: a batch is sent again only when its answer was lost.
        var inserts = Inserts(debug, app, events);
        // The answer counts what was sent, not what was new, so it is spelt before the write, and the writer's sender
        // sends it as soon as the batch is committed instead of a thread of the pool taking the write's task up first.
        var reply = Replies.Spell(new JsonObject { ["request_id"] = Secrets.NewId(), ["accepted"] = events.Count });
        await Replies.Committed(context, database, () =>
        {
            var fresh = stored.Take(debug, events, row => row.Key);
            (fresh.Count == events.Count ? inserts : Inserts(debug, app, fresh)).ForEach(insert => database.Execute(insert));
        }, reply);
    }

    /// <summary>
    /// The most events stored by one statement: the game's batches hold at most 50, and a statement is kept compiled
    /// for each number of rows up to it.
    /// </summary>
    const int RowsAStatement = 64;

    static List<FormattableString> Inserts(bool debug, string app, List<(object Key, Utf8Text Envelope)> rows) =>
        [.. rows.Chunk(RowsAStatement).Select(chunk => Insert(debug, app, chunk))];

    /// <summary>
    /// The rows in the order sent, each key and envelope bound as it is, with its key made before the write: the writer,
    /// which every batch waits for, neither parses them out of a JSON text of their own nor works out each key in SQL.
    /// </summary>
    static FormattableString Insert(bool debug, string app, (object Key, Utf8Text Envelope)[] rows)
    {
        var values = new object[2 + 2 * rows.Length];
        (values[0], values[1]) = (debug, app);
        for (int i = 0; i < rows.Length; i++)
            (values[2 + 2 * i], values[3 + 2 * i]) = rows[i];
        return FormattableStringFactory.Create(Texts[rows.Length], values);
    }

    /// <summary>
    /// The statement's text for each number of rows, made once: the writer finds a statement by its text's own string,
    /// and a text spelt afresh for every batch would be looked up by its characters, and kept among the texts it has met.
    /// </summary>
    static readonly string[] Texts = [.. Enumerable.Range(0, RowsAStatement + 1).Select(count =>
        $"INSERT INTO events VALUES {string.Join(", ", Enumerable.Range(0, count).Select(i => $"({{0}}, {{{2 + 2 * i}}}, {{1}}, {{{3 + 2 * i}}})"))}")];

    /// <returns>Each event's key as the file keeps it, and its envelope as sent, in the bytes it was sent in.</returns>
    static async Task<List<(object Key, Utf8Text Envelope)>> ReadBatch(HttpRequest request)
    {
        try
        {
            using var batch = await JsonDocument.ParseAsync(request.Body);
            return
            [
                .. batch.RootElement.GetProperty("events").EnumerateArray()
                    .Select(item => (Schema.EventKeyOf(new Field("event_id", item.GetProperty("event_id").GetString()).Id()), Envelope(item))),
            ];
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            throw Refusal.Invalid("batch");
        }
    }

    /// <summary>
    /// An event's envelope in the bytes it was sent in. The parser leaves a string's bytes unchecked until it is read as
    /// one, so they are checked here: a batch with an envelope that is not UTF-8 is refused, as it was when each was
    /// read as a string, and no text that is not one reaches the file.
    /// </summary>
    static Utf8Text Envelope(JsonElement item)
    {
        var bytes = JsonMarshal.GetRawUtf8Value(item);
        return System.Text.Unicode.Utf8.IsValid(bytes) ? new Utf8Text(bytes.ToArray()) : throw new InvalidOperationException("An envelope is not UTF-8.");
    }
}
