/*
 * Gives the package's display name and version, which RemoteConfigModule registers when it
 * initializes.
 */
namespace VornSDK.RemoteConfig;

public static class PackageVersion
{
    public const string DisplayName = "Vorn Remote Config";
    public const string Version = "3.0.15";

    public static string FullVersion => $"{DisplayName} v{Version}";
}
