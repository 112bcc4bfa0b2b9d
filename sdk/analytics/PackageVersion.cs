/*
 * Holds the package's name and version and joins them for display.
 */
namespace VornSDK.Analytics;

public static class PackageVersion
{
    public const string DisplayName = "Vorn Analytics";
    public const string Version = "3.1.7";

    public static string FullVersion => $"{DisplayName} v{Version}";
}
