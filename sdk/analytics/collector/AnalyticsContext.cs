using System.Text.Json.Nodes;
using Computer = Dominoes.Engine.Device;
using Program = Dominoes.Engine.App;

namespace VornSDK.CustomAnalytics;

/// <summary>The description of the device and the application that every envelope of a run carries.</summary>
public static class AnalyticsContext
{
    static JsonObject? snapshot;

    public static JsonObject Current => snapshot ?? Capture();
    public static JsonNode Device => Current["device"]!;
    public static JsonNode App => Current["app"]!;

    public static JsonObject Capture() => snapshot = Build();

    /// <summary>A reader that fails leaves its member out, with a warning; the rest of the object is still built.</summary>
    public static JsonObject Build()
    {
        Read("locale", Locale, out var locale);
        JsonObject device = [], app = [];
        device.AddKnown("platform", () => Computer.Platform);
        device.AddKnown("os_version", () => Computer.OsDescription);
        device.AddKnown("model", () => Computer.Model);
        device.AddRead("ram_mb", () => Computer.MemoryMegabytes);
        device.AddKnown("language", locale.Language);
        device.AddKnown("locale_country", locale.Country);
        device.AddRead("timezone_offset_min", () => (int)Math.Round(Time.LocalNow.Offset.TotalMinutes));
        app.AddKnown("version", () => Program.Version);
        app.AddKnown("sdk_version", () => VornSdkVersion.Current);
        return new() { ["device"] = device, ["app"] = app };
    }

    /// <summary>The user's language tag, and its two-letter region when it names one.</summary>
    public static (string Language, string? Country) Locale() =>
        (Program.Host.Language,
            Program.Host.Language.Split('-').Skip(1).FirstOrDefault(part => part.Length == 2)?.ToUpperInvariant());

    static void AddKnown(this JsonObject target, string name, Func<string?> reader)
    {
        if (Read(name, reader, out var value))
            target.AddKnown(name, value);
    }

    static void AddRead(this JsonObject target, string name, Func<int> reader)
    {
        if (Read(name, reader, out int value))
            target[name] = value;
    }

    static bool Read<T>(string name, Func<T> reader, out T value)
    {
        try
        {
            value = reader();
            return true;
        }
        catch (Exception e)
        {
            CollectorLog.Warn($"Context \"{name}\" could not be read, left out: {e.Message}");
            value = default!;
            return false;
        }
    }

    /// <summary>Adds a member unless the value is empty or the object has one of that name.</summary>
    internal static void AddKnown(this JsonObject target, string name, string? value)
    {
        if (!string.IsNullOrEmpty(value))
            target.TryAdd(name, value);
    }
}
