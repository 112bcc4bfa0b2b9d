namespace VornSDK.Core.Network;

/// <summary>The remote switch of the offline popup, which is off unless a valid value turns it on.</summary>
public sealed record AirplaneModeConfig(bool IsAirplaneModeEnabled = false)
{
    public const string RcKey = "airplane_mode_config";

    public static AirplaneModeConfig Read() =>
        RemoteRecord.Read<AirplaneModeConfig>(RcKey, error => CoreLog.Warn($"Invalid {RcKey} JSON: {error}")) ?? new();
}
