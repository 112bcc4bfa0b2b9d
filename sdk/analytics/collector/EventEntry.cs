/*
 * Builds an event's JSON envelope at the moment of logging, and makes entries again from stored
 * lines. The public constructor gathers parameters, session, device, app and user into
 * JsonPayload. FromJson keeps the line unchanged and reads out only the fields that the entry
 * exposes, of which the backlog uses the id to remove sent events and the time to expire old ones.
 * The Stamp methods add ids that are missing and leave present ones alone, so they can run again
 * on the same envelope.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace VornSDK.CustomAnalytics;

/// <summary>A logged event: its identity and its envelope, which is written once and then stored and sent as it is.</summary>
public sealed class EventEntry
{
    /// <summary>
    /// Each construction takes a number from the session's event counter, so build one entry per
    /// logged event.
    /// </summary>
    public EventEntry(string eventName, EventParams parameters, JsonObject? userProperties)
    {
        (EventName, EventId) = (eventName, Guid.NewGuid().ToString("N"));
        // Whole seconds in UTC; Prune later parses this text to judge the event's age.
        ClientTime = Time.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);
        (SessionId, SessionIndex, EventCount) =
            (AnalyticsSession.Current, AnalyticsSession.Index, AnalyticsSession.NextEventCount());

        var properties = new JsonObject();
        // Assigning by key lets the last of two equal names win: level 1 followed by level 2 is
        // sent as 2.0 only.
        foreach (var parameter in parameters)
            properties[parameter.Key] = parameter.ToJson();
        // A JSON node can have only one parent, and the device and app nodes already belong to the
        // shared snapshot, so each envelope takes clones.
        var envelope = new JsonObject
        {
            ["event_id"] = EventId,
            ["event_name"] = EventName,
            ["client_time"] = ClientTime,
            ["session_id"] = SessionId,
            ["event_count"] = EventCount,
            ["session_index"] = SessionIndex,
            ["properties"] = properties,
            ["device"] = AnalyticsContext.Device.DeepClone(),
            ["app"] = AnalyticsContext.App.DeepClone(),
        };
        // Ids not known yet are left out rather than written as null, which leaves room for them
        // to be added at sending.
        StampIds(envelope);
        envelope.AddKnown("user_id", AnalyticsUser.Id);
        // The object becomes part of this envelope, so it must not belong to another one already.
        if (userProperties is { Count: > 0 })
            envelope["user_properties"] = userProperties;
        // From here the text is fixed; a later change of user or properties does not reach this
        // event.
        JsonPayload = envelope.ToJsonString(Json.Options);
    }

    /// <summary>
    /// Sets only the payload. Id and name keep their "" defaults, so the entry counts as damaged
    /// unless FromJson fills them in.
    /// </summary>
    EventEntry(string line) => JsonPayload = line;

    public string EventName { get; private init; } = "";
    public string EventId { get; private init; } = "";
    public string ClientTime { get; private init; } = "";
    public string? SessionId { get; private init; } = "";
    public int EventCount { get; private init; }
    public int SessionIndex { get; private init; }
    public string JsonPayload { get; }

    /// <summary>The collector could never accept it.</summary>
    public bool IsDamaged => EventId == "" || EventName == "";

    /// <summary>Never fails: a line that cannot be read gives a damaged entry that still carries it.</summary>
    public static EventEntry FromJson(string line)
    {
        try
        {
            // A repeated member name makes the parse throw, as does a line that is no JSON object,
            // while a bare null becomes an empty object. Each ends as a damaged entry.
            var envelope = JsonNode.Parse(line, documentOptions: new() { AllowDuplicateProperties = false })?.AsObject() ?? [];
            return new(line)
            {
                EventName = (string?)envelope["event_name"] ?? "",
                EventId = (string?)envelope["event_id"] ?? "",
                ClientTime = (string?)envelope["client_time"] ?? "",
                SessionId = (string?)envelope["session_id"],
                EventCount = (int?)envelope["event_count"] ?? 0,
                SessionIndex = (int?)envelope["session_index"] ?? 0,
            };
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            return new(line);
        }
    }

    /// <summary>Adds the ids known by now. It runs again at sending, for ids that were learnt after the event.</summary>
    public static void StampIds(JsonObject envelope)
    {
        // An id written at logging stays, even if the device id has been overridden since.
        envelope.AddKnown("device_id", AnalyticsDevice.Id);
        StampAdIds(envelope);
    }

    public static void StampAdIds(JsonObject envelope)
    {
        envelope.AddKnown("idfa", AnalyticsDevice.Idfa);
        envelope.AddKnown("idfv", AnalyticsDevice.Idfv);
        envelope.AddKnown("gaid", AnalyticsDevice.Gaid);
    }
}
