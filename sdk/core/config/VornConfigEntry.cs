namespace VornSDK.Core.Config;

/// <summary>One identifier that an outside service gave the game.</summary>
public sealed record VornConfigEntry
{
    /// <summary>"APP", or the upper-case name of a mediation provider for its ad units.</summary>
    public string Category { get; set; } = "";

    public string Key { get; set; } = "";
    public string IosValue { get; set; } = "";
    public string AndroidValue { get; set; } = "";
    public string Description { get; set; } = "";

    /// <summary>The value for the running platform. The desktop shares the Android identifiers.</summary>
    public string Value => AndroidValue;
}
