namespace VornSDK.Ads;

/// <summary>
/// Chooses the ad unit behind a key, from the device's tier, the remote override and the shipped configuration.
/// </summary>
internal sealed class AdUnitResolver(AdsConfig config, MediationType active, AdUnitOverrideConfig overrides)
{
    public static bool IsNeftaBarred => VornDeviceTier.IsLow && VornDeviceTier.Config.DisableNeftaOnLowRam;

    public string? GetEffectiveAdUnit(MediationType mediation, string key)
    {
        if (!VornDeviceTier.IsLow)
            return ResolveAdUnit(mediation, key);
        if (AdUnitKeys.IsNefta(key) && IsNeftaBarred)
            return null;
        return config.GetAdUnit(mediation, AdUnitKeys.LiteOf(key) ?? key) ?? config.GetAdUnit(mediation, key);
    }

    public string? ResolveAdUnit(MediationType mediation, string key) =>
        (mediation == active ? overrides.GetOverride(key) : null) ?? config.GetAdUnit(mediation, key);

    /// <summary>The effective unit of a format that the session cannot show without; its absence is logged.</summary>
    public string? Require(MediationType mediation, string key, string format)
    {
        string? unit = GetEffectiveAdUnit(mediation, key);
        if (unit == null)
            AdsLog.Error(
                $"No {key} ad unit for {mediation} in VornSdkConfig — no {format} this session. Import from the portal.");
        return unit;
    }

    /// <summary>The distinct units that this run may load; null when there is none.</summary>
    public List<string>? BuildSelectiveInitAdUnitIds()
    {
        var units = AdUnitKeys.All.Select(key => GetEffectiveAdUnit(active, key)).OfType<string>().Distinct().ToList();
        if (units.Count == 0)
            return null;
        if (AdsLog.IsVerbose || VornDeviceTier.IsLow)
            AdsLog.Info($"Selective init on {units.Count} ad unit(s){(VornDeviceTier.IsLow ? " — low-RAM tier" : "")}");
        return units;
    }
}
