/*
 * Names the package and its version, joined as "Vorn Ads v3.5.12".
 */
namespace VornSDK.Ads;

public static class PackageVersion
{
    public const string DisplayName = "Vorn Ads";
    public const string Version = "3.5.12";

    public static string FullVersion => $"{DisplayName} v{Version}";
}
