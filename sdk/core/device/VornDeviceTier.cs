/*
 * Sorts the device into Normal or Low from its memory and a list of codenames, within the limits
 * of LowRamConfig. Reading the tier, the configuration or the hardware test first runs Resolve,
 * which works from defaults while there is no remote configuration and, once there is, reads it
 * and freezes the tier. The debug override is laid over the result and never enters the frozen
 * value.
 */
namespace VornSDK.Core;

/// <summary>The device's memory tier: provisional until the remote configuration exists, then fixed for the process.</summary>
public static class VornDeviceTier
{
    public enum Tier { Normal, Low }

    public const string RC_KEY = "low_ram_config";
    public const string OverridePrefKey = "vorn_tier_override";

    static Tier? _frozen;
    static Tier? _provisional;
    static LowRamConfig _config = new();

    /// <summary>Raised when the fixed tier turns out to differ from a provisional one.</summary>
    public static event Action<Tier>? OnTierResolved;

    public static Tier Current
    {
        get
        {
            var resolved = Resolve();
            // Resolve has run even under an override, so the configuration is loaded all the same.
            return Forced ?? resolved;
        }
    }

    public static bool IsLow => Current == Tier.Low;

    public static LowRamConfig Config
    {
        get
        {
            Resolve();
            return _config;
        }
    }

    /// <summary>The hardware test alone, whether or not the mitigation is enabled.</summary>
    public static bool IsLowHardware
    {
        get
        {
            Resolve();
            // With Enabled false, a 2048 MB device under the default threshold of 3072 is low
            // here, though Current is Normal.
            return Forced is { } tier ? tier == Tier.Low : HasLowMemory || IsBlacklisted(Device.Model);
        }
    }

    /// <summary>"low" or "normal" forces that tier; the empty text clears the override.</summary>
    public static string DebugOverride
    {
        get => Prefs.GetString(OverridePrefKey);
        set
        {
            if (string.IsNullOrEmpty(value))
                Prefs.DeleteKey(OverridePrefKey);
            else
                Prefs.SetString(OverridePrefKey, value);
            Prefs.Save();
            CoreLog.Info($"Tier debug override set to '{value}' — restart the app to apply");
        }
    }

    static Tier? Forced => DebugOverride switch { "low" => Tier.Low, "normal" => Tier.Normal, _ => null };
    static int MemoryMb => Device.MemoryMegabytes;
    /// <summary>
    /// Memory of zero or less does not count as low; a device exactly at the threshold does.
    /// </summary>
    static bool HasLowMemory => MemoryMb > 0 && MemoryMb <= _config.ThresholdMb;

    static Tier Resolve()
    {
        if (_frozen is { } frozen)
            return frozen;
        // Enabled is false by default, so the provisional tier comes out Normal.
        if (VornServices.GetRemoteConfigUnsafe() == null)
            return _provisional ??= Compute("provisional, defaults");

        // An empty or malformed value yields the defaults, which then freeze Normal for the
        // process.
        _config = RemoteRecord.Read<LowRamConfig>(RC_KEY,
            error => CoreLog.Warn($"Failed to parse low_ram_config RC — using defaults: {error}")) ?? new();
        var tier = Compute("frozen, RC");
        // Set before the event is raised, so a handler that reads Current does not resolve again.
        _frozen = tier;
        if (_provisional != null && _provisional != tier)
            OnTierResolved?.Invoke(tier);
        return tier;
    }

    static Tier Compute(string label)
    {
        if (!_config.Enabled)
        {
            CoreLog.Info($"Device tier: <b>Normal</b> ({label}) — low-RAM mitigation disabled (low_ram_config.Enabled = false)");
            return Tier.Normal;
        }

        string codename = Device.Model;
        bool blacklisted = IsBlacklisted(codename);
        var tier = HasLowMemory || blacklisted ? Tier.Low : Tier.Normal;
        CoreLog.Info($"Device tier: <b>{tier}</b> ({label}) — ram={MemoryMb}MB (threshold {_config.ThresholdMb}), " +
            $"device='{codename}'{(blacklisted ? " (blacklisted)" : "")}");
        return tier;
    }

    /// <summary>
    /// Entries may be null or padded: " ABC " matches "abc".
    /// </summary>
    static bool IsBlacklisted(string codename) =>
        codename != "" &&
        (_config.DeviceBlacklist ?? []).Any(entry => codename.Equals(entry?.Trim(), StringComparison.OrdinalIgnoreCase));
}
