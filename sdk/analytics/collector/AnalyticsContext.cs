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

    public static JsonObject Build()
    {
        var (language, country) = Locale();
        JsonObject device = [], app = [];
        device.AddKnown("platform", Computer.Platform);
        device.AddKnown("os_version", Computer.OsDescription);
        device.AddKnown("model", Computer.Model);
        device["ram_mb"] = Computer.MemoryMegabytes;
        device.AddKnown("language", language);
        device.AddKnown("locale_country", country);
        device["timezone_offset_min"] = (int)Math.Round(Time.LocalNow.Offset.TotalMinutes);
        app.AddKnown("version", Program.Version);
        app.AddKnown("sdk_version", VornSdkVersion.Current);
        return new() { ["device"] = device, ["app"] = app };
    }

    /// <summary>The user's language tag, and its two-letter region when it names one.</summary>
    public static (string Language, string? Country) Locale() =>
        (Program.Host.Language,
            Program.Host.Language.Split('-').Skip(1).FirstOrDefault(part => part.Length == 2)?.ToUpperInvariant());

    /// <summary>Adds a member unless the value is empty or the object has one of that name.</summary>
    internal static void AddKnown(this JsonObject target, string name, string? value)
    {
        if (!string.IsNullOrEmpty(value))
            target.TryAdd(name, value);
    }
}
