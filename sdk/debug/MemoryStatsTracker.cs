/*
 * Takes a reading of used memory about every five seconds and folds it into static totals, which
 * can be read without a reference to the component.
 */
namespace VornSDK.Core.Debugging;

/// <summary>Samples the process's memory from launch onwards, whether or not the panel is ever opened.</summary>
public sealed class MemoryStatsTracker : Component
{
    public const float SampleIntervalS = 5;

    static long sumMb;
    static float? startTime;
    float nextSample;

    public static long CurrentMb { get; private set; }
    public static long PeakMb { get; private set; }
    public static int SampleCount { get; private set; }
    public static long AverageMb => SampleCount == 0 ? 0 : sumMb / SampleCount;
    /// <summary>
    /// Subtraction binds tighter than ??, so a null start makes the whole difference null and the
    /// result 0.
    /// </summary>
    public static float TrackedDurationS => Time.RealSinceStartup - startTime ?? 0;

    protected override void OnCreated() => startTime = Time.RealSinceStartup;

    protected override void OnUpdate()
    {
        if (Time.RealSinceStartup < nextSample)
            return;

        // Moved on before the reading is checked, so an unusable one is retried after a full
        // interval, not every frame.
        nextSample = Time.RealSinceStartup + SampleIntervalS;
        long used = Device.UsedMegabytes;
        // A reading of zero or less is left out, so it cannot drag the average down.
        if (used <= 0)
            return;

        CurrentMb = used;
        (PeakMb, sumMb, SampleCount) = (Math.Max(PeakMb, used), sumMb + used, SampleCount + 1);
    }
}
