namespace VornSDK.Core;

/// <summary>Measures real time on the host's clock.</summary>
public readonly struct RealStopwatch(TimeSpan start)
{
    public long ElapsedMs => (long)(Time.RealElapsed - start).TotalMilliseconds;

    public static RealStopwatch StartNew() => new(Time.RealElapsed);
}
