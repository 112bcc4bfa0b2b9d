namespace VornSDK.Core.Network;

/// <summary>
/// Probes the connection at an interval, counted from the latest result, and tells when the state changes. Without an
/// address it never probes: the device counts as offline from the start, and nothing is raised or logged.
/// </summary>
public sealed class InternetConnectionMonitor
{
    public const int TimeoutSeconds = 3;

    readonly bool verbose;
    readonly string pingUrl;
    CancellationTokenSource? _cts;
    Task<HttpReply>? probe, firstCheck;
    int _checkIntervalSeconds;
    float _nextCheckAt = float.NegativeInfinity;

    public event Action<bool>? OnConnectionStatusChanged;
    public event Action? OnDisconnectionConfirmed;
    public event Action? OnReconnected;

    public static string PingUrl => PublicEndpoints.Resolve(endpoints => endpoints.PingUrl);

    public InternetConnectionMonitor(bool verbose = false)
    {
        this.verbose = verbose;
        pingUrl = PingUrl;
        IsConnected = HasAddress;
    }

    /// <summary>Whether there is an address to probe.</summary>
    public bool HasAddress => pingUrl.Length > 0;

    /// <summary>The first probe's reply, which also serves the launch's own check: a launch asks once, not twice.</summary>
    public Task<HttpReply> FirstCheck => firstCheck ?? Task.FromResult(HttpReply.NoAnswer("No address to ask"));

    public bool IsConnected { get; private set; }
    public bool IsConfirmedDisconnected { get; private set; }
    public bool IsPaused { get; private set; }

    public void StartMonitoring(int checkIntervalSeconds)
    {
        if (_cts != null)
        {
            CoreLog.Warn("Connection monitoring already running");
            return;
        }
        if (!HasAddress)
            return;

        _checkIntervalSeconds = checkIntervalSeconds;
        _cts = new CancellationTokenSource();
        MonitorConnectionAsync(_cts.Token).Forget();
    }

    public void StopMonitoring()
    {
        _cts?.Cancel();
        _cts = null;
    }

    public void Pause() => SetPaused(true);
    public void Resume() => SetPaused(false);

    /// <summary>Probes at once, paused or not. Its events are raised before the result is given.</summary>
    public async Task<bool> CheckNow()
    {
        if (!HasAddress)
            return false;

        bool connected = await CheckInternetConnectionAsync();
        ApplyStatus(connected);
        return connected;
    }

    async Task<bool> CheckInternetConnectionAsync() => (await Probe()).IsSuccess;

    /// <summary>Probes that overlap share one request: its answer holds for all of them.</summary>
    Task<HttpReply> Probe()
    {
        if (probe is { IsCompleted: false } running)
            return running;
        probe = Http.SendAsync(new HttpCall(pingUrl) { Method = HttpMethod.Head, Timeout = TimeoutSeconds });
        firstCheck ??= probe;
        return probe;
    }

    void SetPaused(bool paused)
    {
        if (verbose && paused != IsPaused)
            CoreLog.Info($"Connection monitoring {(paused ? "paused" : "resumed")}");
        IsPaused = paused;
    }

    async Task MonitorConnectionAsync(CancellationToken ct)
    {
        while (!ct.IsCancellationRequested)
        {
            if (IsPaused)
                PostponeNextCheck();

            if (_nextCheckAt > Time.RealSinceStartup)
                await Wait.RealSeconds(_nextCheckAt - Time.RealSinceStartup);
            else if (await CheckInternetConnectionAsync() is var connected && !ct.IsCancellationRequested)
                ApplyGuarded(connected);
        }
    }

    void ApplyGuarded(bool connected)
    {
        try
        {
            ApplyStatus(connected);
        }
        catch (Exception e)
        {
            CoreLog.Error($"Connection monitor error: {e.Message}");
        }
    }

    void PostponeNextCheck() => _nextCheckAt = Time.RealSinceStartup + _checkIntervalSeconds;

    void ApplyStatus(bool currentStatus)
    {
        PostponeNextCheck();
        if (verbose)
            CoreLog.Info($"Connection check: {(currentStatus ? "Connected" : "Disconnected")}");
        if (currentStatus == IsConnected)
            return;

        IsConnected = currentStatus;
        IsConfirmedDisconnected = !currentStatus;
        OnConnectionStatusChanged?.Invoke(currentStatus);
        if (currentStatus)
        {
            CoreLog.Info("Reconnected (after confirmed disconnect)");
            OnReconnected?.Invoke();
        }
        else
        {
            CoreLog.Warn("Disconnected — CONFIRMED");
            OnDisconnectionConfirmed?.Invoke();
        }
    }
}
