/*
 * Names the package and its version, joined as "Vorn Custom Analytics v3.2.8".
 */
namespace VornSDK.CustomAnalytics;

public static class PackageVersion
{
    public const string DisplayName = "Vorn Custom Analytics";
    public const string Version = "3.2.8";

    public static string FullVersion => $"{DisplayName} v{Version}";
}
