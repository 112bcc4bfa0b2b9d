namespace VornSDK.Core;

/// <summary>The kit's own version, and those of the packages that have started.</summary>
public static class VornSdkVersion
{
    public const string StampResourcePath = "VornSDK/sdk_release";

    static readonly Dictionary<string, string> _packageVersions = [];
    static Lazy<string?> _release = new(LoadRelease);

    public static string CoreVersion => PackageVersion.Version;
    public static string Current => Release ?? $"core-{CoreVersion}";

    /// <summary>The name that a release stamped into the resources, if any.</summary>
    public static string? Release => _release.Value;

    public static bool HasRelease => Release != null;
    public static IReadOnlyDictionary<string, string> PackageVersions => _packageVersions;

    public static void ReloadRelease() => _release = new(LoadRelease);
    public static void RegisterPackageVersion(string packageName, string version) => _packageVersions[packageName] = version;
    public static string? GetPackageVersion(string packageName) => _packageVersions.GetValueOrDefault(packageName);

    static string? LoadRelease() => Resources.LoadText(StampResourcePath)?.Trim() is { Length: > 0 } stamp ? stamp : null;
}
