using System.Globalization;
using System.Text.Json;

namespace Dominoes.Engine.Storage;

/// <summary>The preferences on disk: the current copy, the one before it, and recovery when either is damaged.</summary>
public static class PrefsFile
{
    public const string Current = "preferences.json";
    public const string Previous = "preferences.previous.json";
    public const string DamagedSuffix = ".damaged";

    const string Ints = "ints", Floats = "floats", Strings = "strings";

    internal static Dictionary<string, object> Load() => TryLoad(Current) ?? TryLoad(Previous) ?? [];

    internal static void Save(Dictionary<string, object> values)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = Json.Options.Encoder }))
        {
            json.WriteStartObject();
            WriteGroup<int>(Ints, json.WriteNumber);
            // As text, since JSON has no number for infinity.
            WriteGroup<float>(Floats, (key, value) => json.WriteString(key, value.ToString(CultureInfo.InvariantCulture)));
            WriteGroup<string>(Strings, json.WriteString);
            json.WriteEndObject();

            void WriteGroup<T>(string name, Action<string, T> write)
            {
                json.WriteStartObject(name);
                foreach (var (key, value) in values)
                {
                    if (value is T typed)
                        write(key, typed);
                }
                json.WriteEndObject();
            }
        }
        DataFolder.WriteBytes(Current, buffer.ToArray(), keepPreviousAs: Previous);
    }

    static Dictionary<string, object>? TryLoad(string path)
    {
        try
        {
            return DataFolder.ReadText(path) is { } text ? Parse(text) : null;
        }
        catch (Exception error) when (DataFolder.IsDiskFailure(error)
            || error is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            SetAside(path, error.Message);
            return null;
        }
    }

    static Dictionary<string, object> Parse(string text)
    {
        using var document = JsonDocument.Parse(text);
        var values = new Dictionary<string, object>();
        foreach (var entry in document.RootElement.GetProperty(Ints).EnumerateObject())
            values[entry.Name] = entry.Value.GetInt32();
        foreach (var entry in document.RootElement.GetProperty(Floats).EnumerateObject())
            values[entry.Name] = float.Parse(entry.Value.GetString() ?? "", CultureInfo.InvariantCulture);
        foreach (var entry in document.RootElement.GetProperty(Strings).EnumerateObject())
            values[entry.Name] = entry.Value.GetString() ?? "";
        return values;
    }

    static void SetAside(string path, string reason)
    {
        try
        {
            DataFolder.Move(path, path + DamagedSuffix);
            Log.Warning($"[Prefs] {path} is damaged and was set aside as {path}{DamagedSuffix}: {reason}");
        }
        catch (Exception error) when (DataFolder.IsDiskFailure(error))
        {
            Log.Error($"[Prefs] {path} is damaged ({reason}) and could not be set aside: {error.Message}");
        }
    }
}
