using System.Globalization;
using VornSDK.Core.Network;

namespace Dominoes.Game.Live;

/// <summary>
/// A time that the player cannot move: a public endpoint's "Date" header plus the monotonic time since it was read,
/// asked at start and at every return to the foreground. Until one read has succeeded it is the device's time.
/// </summary>
public sealed class TrustedClock : Component
{
    const float TimeoutSeconds = 3;

    static TrustedClock? instance;
    static double baseServerUtcUnix;
    static TimeSpan baseRealtime;
    static bool firstReadEnded;

    TrustedClock() { }

    public static bool IsSynced { get; private set; }

    /// <summary>
    /// The first read is on the wire: until it answers or fails (within its own time-out), the device's time is only a
    /// guess that nothing should be decided on.
    /// </summary>
    public static bool IsFirstReadPending { get; private set; }

    /// <summary>Raised after every successful read.</summary>
    public static Signal OnSynced { get; } = new();

    /// <summary>Raised once, when the first read has answered or failed.</summary>
    public static Signal OnFirstReadEnded { get; } = new();

    /// <summary>Empty when the time is not to be asked: the clock then stays on the device's time.</summary>
    static string TIME_SOURCE_URL => PublicEndpoints.Resolve(endpoints => endpoints.TimeSourceUrl);

    public static void EnsureInstance() => instance ??= Stage.KeepComponent(new TrustedClock());

    /// <summary>Seconds by which the device's clock is ahead of this one now.</summary>
    public static long DeviceLeadNow => Time.UtcNow.ToUnixTimeSeconds() - UtcNowUnix();

    public static long UtcNowUnix() => IsSynced
        ? (long)(baseServerUtcUnix + (Time.RealElapsed - baseRealtime).TotalSeconds)
        : Time.UtcNow.ToUnixTimeSeconds();

    public static bool TryParseHttpDate(string? header, out DateTimeOffset utc) => DateTimeOffset.TryParse(
        header, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out utc);

    protected override void OnCreated() => Read();

    protected override void OnPause(bool paused)
    {
        if (!paused)
            Read();
    }

    static void Read()
    {
        if (TIME_SOURCE_URL is not { Length: > 0 } source)
            return;
        IsFirstReadPending |= !IsSynced && !firstReadEnded;
        Http.Send(new HttpCall(source) { Timeout = TimeoutSeconds }, Rebase);
    }

    static void Rebase(HttpReply reply)
    {
        if (reply.IsSuccess && TryParseHttpDate(reply.Header("Date"), out var utc))
        {
            (baseServerUtcUnix, baseRealtime, IsSynced) = (utc.ToUnixTimeSeconds(), Time.RealElapsed, true);
            OnSynced.Raise();
        }

        if (firstReadEnded)
            return;
        (firstReadEnded, IsFirstReadPending) = (true, false);
        OnFirstReadEnded.Raise();
    }
}
