/*
 * Keeps user properties in one JSON object and tells listeners when it changes. Set, Remove and
 * ReplaceGroup report through AnnounceIf, which raises OnChanged at most once per call. Put is the
 * checked way in for a new value, while Load fills in absent names only and raises nothing.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace VornSDK.CustomAnalytics;

/// <summary>The named values that are attached, as they stand, to every envelope.</summary>
public sealed class UserPropertyStore
{
    /// <summary>Names that the envelope itself uses.</summary>
    public static readonly IReadOnlySet<string> Reserved = new HashSet<string>
    {
        "created_at", "updated_at", "user_id", "device_id", "session_id", "event_id", "event_name", "client_time",
        "device", "app", "idfa", "idfv", "gaid",
    };

    readonly JsonObject values = [];

    /// <summary>Raised with all properties after each change that made a difference.</summary>
    public event Action<JsonObject>? OnChanged;

    public int Count => values.Count;

    public static bool ContainsWhitespace(string text) => text.Any(char.IsWhiteSpace);

    /// <summary>
    /// Logs a warning for a refused name, so a call is more than a test. The null check must come
    /// first, because the later tests need a text. Reserved names match by exact case.
    /// </summary>
    public static bool IsValidName(string? name)
    {
        string? problem = string.IsNullOrEmpty(name) ? "with an empty name ignored."
            : Reserved.Contains(name) ? $"'{name}' ignored: the event envelope already uses that name."
            : ContainsWhitespace(name) ? $"'{name}' ignored: names may not contain whitespace."
            : null;
        if (problem is not null)
            CollectorLog.Warn("User property " + problem);
        return problem is null;
    }

    public void Set(EventParam property) => AnnounceIf(Put(property));

    public void Remove(string name) => AnnounceIf(values.Remove(name));

    /// <summary>Makes the properties whose names start with the prefix exactly <paramref name="group"/>.</summary>
    public void ReplaceGroup(string prefix, IReadOnlyDictionary<string, string?> group)
    {
        // Every name starts with an empty prefix, so going on would remove each property that the
        // group lacks.
        if (prefix == "")
        {
            CollectorLog.Warn("User property group with an empty prefix ignored.");
            return;
        }

        bool changed = false;
        // With prefix "ab_", stored ab_x and ab_y and a group holding only ab_y, this removes
        // ab_x. The names are copied because the object may not change while it is enumerated.
        foreach (string name in values.Select(p => p.Key).Where(name => InGroup(name) && !group.ContainsKey(name)).ToArray())
            changed |= values.Remove(name);
        foreach (var (name, value) in group)
        {
            if (InGroup(name))
                changed |= Put(EventParam.String(name, value ?? ""));
            else
                CollectorLog.Warn($"User property '{name}' ignored: outside the group '{prefix}'.");
        }

        AnnounceIf(changed);

        bool InGroup(string name) => name.StartsWith(prefix, StringComparison.Ordinal);
    }

    /// <summary>Takes in stored properties; those already set win.</summary>
    public void Load(JsonObject restored)
    {
        // Cloned because a JSON node can have only one parent, and these still belong to the
        // restored object.
        foreach (var (name, value) in restored)
            values.TryAdd(name, value?.DeepClone());
    }

    public JsonObject? Snapshot() => Count == 0 ? null : values.DeepClone().AsObject();

    /// <summary>Each value as a double, a bool or a text.</summary>
    public Dictionary<string, object?> ToPlainValues() => values.ToDictionary(p => p.Key, p => p.Value?.GetValueKind() switch
    {
        JsonValueKind.Number => (double)p.Value,
        JsonValueKind.True or JsonValueKind.False => (bool)p.Value,
        _ => (object?)p.Value?.ToString(),
    });

    bool Put(EventParam property)
    {
        var value = property.ToJson();
        // An equal value counts as no change, so setting it again raises no event.
        // TryGetPropertyValue tells a stored null from an absent name.
        if (!IsValidName(property.Key)
            || (values.TryGetPropertyValue(property.Key, out var old) && JsonNode.DeepEquals(old, value)))
            return false;
        values[property.Key] = value;
        return true;
    }

    void AnnounceIf(bool changed)
    {
        // Handlers get the live object, so one that keeps it must copy it.
        if (changed)
            OnChanged?.Invoke(values);
    }
}
