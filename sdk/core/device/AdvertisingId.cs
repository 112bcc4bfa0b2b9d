namespace VornSDK.Core;

/// <summary>What counts as an advertising id, for analytics and for the debug panel's authorisation alike.</summary>
public static class AdvertisingId
{
    /// <summary>An id of nothing but zeros is how a device says that tracking is limited.</summary>
    public static string? Clean(string? id) => id?.Trim() is { } trimmed && trimmed.Trim('0', '-') != "" ? trimmed : null;
}
