using System.Buffers;
using System.IO.Pipelines;
using System.Text.Json;
using System.Text.Json.Nodes;
using Dominoes.Server.Storage;

namespace Dominoes.Server.Http;

static class Replies
{
    public static Task Json(HttpContext context, JsonNode body, int status = StatusCodes.Status200OK) =>
        Json(context, json => body.WriteTo(json), status);

    /// <summary>Writes the reply straight into the response, spelt as <see cref="JsonNode.ToJsonString"/> spells it.</summary>
    public static async Task Json(HttpContext context, Action<Utf8JsonWriter> write, int status = StatusCodes.Status200OK)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json; charset=utf-8";
        using (var json = new Utf8JsonWriter(context.Response.BodyWriter))
            write(json);
        await context.Response.BodyWriter.FlushAsync();
    }

    /// <summary>A reply already written.</summary>
    public static async Task Json(HttpContext context, byte[] body) => await Send(context, body);

    /// <summary>
    /// Writes the whole reply with its length and begins sending it: the client has all of it once these bytes are
    /// out, without waiting for the request to be wound up. Spelt as <see cref="JsonNode.ToJsonString"/> spells it.
    /// </summary>
    /// <remarks>Quick and without a wait, so that the writer's sender can send a write's reply as soon as it is committed.</remarks>
    public static ValueTask<FlushResult> Send(HttpContext context, JsonNode body)
    {
        var text = spelt ??= new ArrayBufferWriter<byte>();
        text.ResetWrittenCount();
        using (var json = new Utf8JsonWriter(text))
            body.WriteTo(json);
        return Send(context, text.WrittenSpan);
    }

    /// <summary>
    /// Runs a write and sends its reply from the writer's sender as soon as its batch is committed, so that the reply
    /// reaches its client without first waiting for a thread of the pool to take up the write's task; the request ends
    /// once the bytes are out. A write that throws, or a batch that fails, sends nothing, and the request fails with it.
    /// </summary>
    /// <remarks>
    /// The request ends on the sender too, right after its reply: the connection reads the next request only once
    /// this one has ended, and the client, which has its reply by then, sends it at once. Handed to a thread of the
    /// pool, the end waited for one to wake, and so did the next request.
    /// </remarks>
    public static async Task Committed<T>(HttpContext context, Database database, Func<T> work, Func<HttpContext, T, ValueTask<FlushResult>> send)
    {
        ValueTask<FlushResult> sent = default;
        await database.WriteAsync(work, reply => sent = send(context, reply), endsOnSender: true);
        await sent;
    }

    /// <summary>A write whose reply is spelt before it runs, sent as <see cref="Committed{T}"/> sends one.</summary>
    public static Task Committed(HttpContext context, Database database, Action work, byte[] body) =>
        Committed(context, database, () =>
        {
            work();
            return body;
        }, Send);

    /// <summary>A reply spelt ahead, as <see cref="Send(HttpContext, JsonNode)"/> spells it, to be sent by <see cref="Send(HttpContext, byte[])"/>.</summary>
    public static byte[] Spell(JsonNode body)
    {
        var text = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(text))
            body.WriteTo(json);
        return text.WrittenSpan.ToArray();
    }

    /// <summary>A reply already spelt, in parts, written into the response with its length and flushed.</summary>
    public static async Task Json(HttpContext context, ISpelt body)
    {
        Whole(context, body.Length);
        body.CopyTo(context.Response.BodyWriter);
        await context.Response.BodyWriter.FlushAsync();
    }

    /// <summary>A whole reply already written, sent as <see cref="Send(HttpContext, JsonNode)"/> sends one.</summary>
    public static ValueTask<FlushResult> Send(HttpContext context, byte[] body) => Send(context, body.AsSpan());

    static ValueTask<FlushResult> Send(HttpContext context, ReadOnlySpan<byte> body)
    {
        Whole(context, body.Length);
        context.Response.BodyWriter.Write(body);
        return context.Response.BodyWriter.FlushAsync();
    }

    /// <summary>The head of a successful reply in JSON whose whole length is known before it is written.</summary>
    static void Whole(HttpContext context, int length)
    {
        context.Response.StatusCode = StatusCodes.Status200OK;
        context.Response.ContentType = "application/json; charset=utf-8";
        context.Response.ContentLength = length;
    }

    /// <summary>The buffer of each thread that spells replies, reused from one to the next.</summary>
    [ThreadStatic]
    static ArrayBufferWriter<byte>? spelt;

    public static Task Error(HttpContext context, int status, string reason) =>
        Json(context, new JsonObject { ["error"] = reason }, status);

    /// <summary>Middleware that answers refused, malformed and oversized requests in JSON.</summary>
    /// <remarks>
    /// A request that reaches the server while its connection's last one ends on a writer's sender, such as one sent
    /// before the last was answered, would run there too; it is handed to a thread of the pool first, so that no
    /// client holds up the replies of the others.
    /// </remarks>
    public static async Task CatchRefusals(HttpContext context, RequestDelegate next)
    {
        if (Database.OnSender)
            await Task.Yield();
        try
        {
            await next(context);
        }
        catch (Refusal refusal)
        {
            await Error(context, refusal.Status, refusal.Message);
        }
        catch (BadHttpRequestException bad)
        {
            await Error(context, bad.StatusCode, bad.Message);
        }
    }
}
