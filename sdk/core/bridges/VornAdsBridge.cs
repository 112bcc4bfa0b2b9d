namespace Vorn.Core.Bridges;

/// <summary>Carries ad records from the ads code to analytics, so that neither knows the other.</summary>
public static class VornAdsBridge
{
    public static event Action<AdRevenueData>? OnAdRevenuePaid;
    public static event Action<AdLifecycleData>? OnAdRequested;
    public static event Action<AdLifecycleData>? OnAdClosed;
    public static event Action<AdFailureData>? OnAdFailed;

    public static void SendAdRevenuePaid(AdRevenueData data) => OnAdRevenuePaid?.Invoke(data);
    public static void SendAdRequested(AdLifecycleData data) => OnAdRequested?.Invoke(data);
    public static void SendAdClosed(AdLifecycleData data) => OnAdClosed?.Invoke(data);
    public static void SendAdFailed(AdFailureData data) => OnAdFailed?.Invoke(data);
}
