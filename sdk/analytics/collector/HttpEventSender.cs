/*
 * Turns a batch of stored events into one JSON POST and reports the outcome to exactly one of two
 * handlers. SendAsync builds the body, awaits the reply and branches on its error. No state is
 * kept between sends, so they can overlap. The batch is read again after the await, so the caller
 * must pass a list that stays unchanged until then; EventQueue refills its own.
 */
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace VornSDK.CustomAnalytics;

/// <summary>Posts one batch to the collector and reports how it went. Several batches may be on their way at once.</summary>
public sealed class HttpEventSender(
    AnalyticsConfig config, HttpEventSender.SuccessDelegate onSuccess, HttpEventSender.FailureDelegate onFailure)
{
    public delegate void SuccessDelegate(IReadOnlyList<EventEntry> batch);

    public delegate void FailureDelegate(IReadOnlyList<EventEntry> batch, string error);

    public sealed record SendResponse(
        [property: JsonPropertyName("request_id")] string? RequestId, [property: JsonPropertyName("accepted")] int Accepted);

    const float TimeoutSeconds = 10;
    const int LongestDetail = 300;

    public static string BuildBody(IReadOnlyList<EventEntry> batch)
    {
        JsonArray events = [];
        foreach (var entry in batch)
        {
            var envelope = JsonNode.Parse(entry.JsonPayload)!.AsObject();
            EventEntry.StampIds(envelope);
            // The cast picks the plain Add(JsonNode) over the generic Add<T>, which would treat
            // the envelope as a value to be serialized.
            events.Add((JsonNode)envelope);
        }

        return Json.Write(new JsonObject { ["events"] = events });
    }

    /// <summary>
    /// A cut text is one character longer than max because of the ellipsis: 301 characters with max
    /// 300 give 300 plus "…".
    /// </summary>
    public static string Truncate(string text, int max) => text.Length > max ? text[..max] + "…" : text;

    public void Send(IReadOnlyList<EventEntry> batch) => SendAsync(batch).Forget();

    public async Task SendAsync(IReadOnlyList<EventEntry> batch)
    {
        HttpReply reply;
        try
        {
            reply = await Http.SendAsync(new(config.ActiveEndpointUrl)
            {
                Method = HttpMethod.Post,
                Headers = { ["Content-Type"] = "application/json", ["X-App-Id"] = config.AppId,
                    ["X-Write-Key"] = config.ActiveWriteKey },
                Body = BuildBody(batch),
                Timeout = TimeoutSeconds,
            });
        }
        catch (Exception e)
        {
            // Status 0 stands for no HTTP reply. A payload that cannot be parsed also ends here,
            // since the body is built inside the try.
            reply = new(0, "", e.Message);
        }

        // The handlers run outside the try, so an exception from onSuccess is not mistaken for a
        // failed send.
        if (reply.Error is { } error)
            HandleFailure(batch, reply.Status, error, reply.Text);
        else
            HandleSuccess(batch, reply.Text);
    }

    void HandleSuccess(IReadOnlyList<EventEntry> batch, string responseBody)
    {
        // The reply's text only decides the wording of the log line; an unreadable one still
        // counts as a success.
        CollectorLog.Info(Json.TryRead<SendResponse>(responseBody, out var response)
            ? $"Sent {response.Accepted} events. request_id: {response.RequestId}"
            : $"Batch sent successfully ({batch.Count} events).");
        onSuccess(batch);
    }

    void HandleFailure(IReadOnlyList<EventEntry> batch, int responseCode, string error, string responseBody)
    {
        string detail = responseBody == "" ? "" : " — " + Truncate(responseBody, LongestDetail);
        CollectorLog.Warn($"Send failed (HTTP {responseCode}): {error}{detail}. {batch.Count} events will be retried.");
        onFailure(batch, error);
    }
}
