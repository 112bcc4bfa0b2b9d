namespace VornSDK.Core.Network;

/// <summary>
/// Whether the device can reach the internet. It counts as connected until a probe says otherwise, and as offline from
/// the start when there is no address to probe.
/// </summary>
public static class InternetConnectionService
{
    public const int DefaultCheckInterval = 15;

    static InternetConnectionMonitor? _monitor;

    public static event Action? OnServiceInitialized;
    public static event Action<bool>? OnConnectionStatusChanged;
    public static event Action? OnDisconnectionConfirmed;
    public static event Action? OnReconnected;

    public static bool IsInitialized { get; private set; }
    public static bool IsConnected => _monitor?.IsConnected ?? true;
    public static bool IsConfirmedDisconnected => _monitor?.IsConfirmedDisconnected ?? false;
    public static bool IsPaused => _monitor?.IsPaused ?? false;

    /// <summary>False once a monitor without an address runs: nothing can tell that the connection is back.</summary>
    public static bool CanProbe => _monitor?.HasAddress ?? true;

    public static void Initialize(int checkIntervalSeconds = DefaultCheckInterval, bool verbose = false)
    {
        if (IsInitialized)
        {
            CoreLog.Warn("InternetConnectionService already initialized");
            return;
        }

        _monitor = new InternetConnectionMonitor(verbose);
        _monitor.OnConnectionStatusChanged += connected => OnConnectionStatusChanged?.Invoke(connected);
        _monitor.OnDisconnectionConfirmed += () => OnDisconnectionConfirmed?.Invoke();
        _monitor.OnReconnected += () => OnReconnected?.Invoke();
        _monitor.StartMonitoring(checkIntervalSeconds);
        IsInitialized = true;
        CoreLog.Info($"InternetConnectionService initialized — Check: {checkIntervalSeconds}s, Verbose: {verbose}");
        OnServiceInitialized?.Invoke();
    }

    /// <summary>Stops probing; the state keeps its last value.</summary>
    public static void Shutdown()
    {
        _monitor?.StopMonitoring();
        IsInitialized = false;
        CoreLog.Info("InternetConnectionService stopped");
    }

    public static void Pause() => ExpectMonitor()?.Pause();
    public static void Resume() => ExpectMonitor()?.Resume();
    public static Task<bool> CheckNow() => ExpectMonitor()?.CheckNow() ?? Task.FromResult(true);

    /// <inheritdoc cref="InternetConnectionMonitor.FirstCheck"/>
    public static Task<HttpReply> FirstCheck =>
        _monitor?.FirstCheck ?? Task.FromResult(HttpReply.NoAnswer("The connection is not monitored"));

    static InternetConnectionMonitor? ExpectMonitor()
    {
        if (_monitor == null)
            CoreLog.Warn("InternetConnectionService not initialized");
        return _monitor;
    }
}
