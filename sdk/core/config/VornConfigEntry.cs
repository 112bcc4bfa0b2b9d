namespace VornSDK.Core.Config;

/// <summary>One identifier that an outside service gave the game.</summary>
public sealed record VornConfigEntry
{
    /// <summary>"APP", or the upper-case name of a mediation provider for its ad units.</summary>
    public string Category { get; init; } = "";

    public string Key { get; init; } = "";
    public string IosValue { get; init; } = "";
    public string AndroidValue { get; init; } = "";
    public string Description { get; init; } = "";

    /// <summary>The value for the running platform. The desktop shares the Android identifiers.</summary>
    public string Value => AndroidValue;
}
