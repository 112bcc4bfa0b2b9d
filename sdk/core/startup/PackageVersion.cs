/*
 * Names the core package and its version, which VornSdkInitializer registers at start-up.
 */
namespace VornSDK.Core;

public static class PackageVersion
{
    public const string DisplayName = "Vorn Core";
    public const string Version = "3.9.14";

    public static string FullVersion => $"{DisplayName} v{Version}";
}
