using System.Text.Json;
using System.Text.Json.Nodes;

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
    public static async Task Json(HttpContext context, byte[] body)
    {
        context.Response.StatusCode = StatusCodes.Status200OK;
        context.Response.ContentType = "application/json; charset=utf-8";
        await context.Response.BodyWriter.WriteAsync(body);
    }

    public static Task Error(HttpContext context, int status, string reason) =>
        Json(context, new JsonObject { ["error"] = reason }, status);

    /// <summary>Middleware that answers refused, malformed and oversized requests in JSON.</summary>
    public static async Task CatchRefusals(HttpContext context, RequestDelegate next)
    {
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
