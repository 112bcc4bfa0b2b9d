using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Dominoes.Engine.Storage;

/// <summary>The preferences on disk: the file, a second copy of it, and recovery when either is damaged.</summary>
public static class PrefsFile
{
    public const string Current = "preferences.json";
    /// <summary>Written after <see cref="Current"/> with the same bytes; it keeps the name that earlier installs know.</summary>
    public const string Copy = "preferences.previous.json";
    const string Ints = "ints", Floats = "floats", Strings = "strings";

    static readonly KeptFile File = new(Current, Copy);

    /// <summary>Written into again by every save, which the match makes after each turn, and copied out once.</summary>
    [ThreadStatic]
    static ArrayBufferWriter<byte>? written;

    /// <summary>The copy as the last <see cref="Load"/> found it, before anything was saved over it.</summary>
    internal static Dictionary<string, object>? CopyAtLoad { get; private set; }

    /// <summary>An entry that cannot be read is taken from the copy, and costs no other entry.</summary>
    internal static Dictionary<string, object> Load()
    {
        var damaged = new List<string>();
        var (values, fromCopy) = File.Read(text => Parse(text, damaged), Report);
        CopyAtLoad = fromCopy && values is not null ? new(values) : File.ReadCopy(text => Parse(text, []));
        if (values is null || fromCopy || damaged.Count == 0)
            return values ?? [];

        foreach (var (key, value) in CopyAtLoad ?? [])
        {
            if (damaged.Contains(key))
                values[key] = value;
        }
        Log.Warning($"[Prefs] {Current} has damaged entries, which fall back on the copy: {string.Join(", ", damaged)}");
        return values;
    }

    /// <summary>Takes the bytes to write from the values at once; <paramref name="done"/> hears how the write went.</summary>
    internal static void Save(Dictionary<string, object> values, Action<Exception?> done)
    {
        var buffer = written ??= new();
        buffer.ResetWrittenCount();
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
        File.Write(buffer.WrittenSpan.ToArray(), done);
    }

    static void Report(KeptFile.Damage damage)
    {
        if (damage.SetAsideAs is { } aside)
            Log.Warning($"[Prefs] {damage.Path} is damaged and was set aside as {aside}: {damage.Reason}");
        else
            Log.Error($"[Prefs] {damage.Path} is damaged ({damage.Reason}) and could not be set aside: {damage.SetAsideFailure}");
    }

    static Dictionary<string, object> Parse(string text, List<string> damaged)
    {
        using var document = JsonDocument.Parse(text);
        var values = new Dictionary<string, object>();
        ReadGroup(Ints, value => value.GetInt32());
        ReadGroup(Floats, value => float.Parse(value.GetString() ?? "", CultureInfo.InvariantCulture));
        ReadGroup(Strings, value => value.GetString() ?? "");
        return values;

        void ReadGroup(string name, Func<JsonElement, object> read)
        {
            foreach (var entry in document.RootElement.GetProperty(name).EnumerateObject())
            {
                try
                {
                    values[entry.Name] = read(entry.Value);
                }
                catch (Exception error) when (error is InvalidOperationException or FormatException)
                {
                    damaged.Add(entry.Name);
                }
            }
        }
    }
}
