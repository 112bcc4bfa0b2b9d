namespace Vorn.Core.Bridges;

public static class VornAnalyticsBridge
{
    public static event Action<bool>? OnTrackingConsentReceived;

    /// <summary>May be called from any thread; listeners hear it later, on the main thread.</summary>
    public static void SendTrackingConsentReceived(bool granted) =>
        MainThread.Post(() => OnTrackingConsentReceived?.Invoke(granted));
}
