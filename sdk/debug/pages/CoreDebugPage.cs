/*
 * Lists facts about the running kit and the device as titled sections of lines. Sections pairs
 * each title with a function that yields its lines, so they can be produced again with current
 * values. The longer ones, for tier, modules and performance, are iterators of their own. The
 * frame rate is measured between passes, for which lastCount and fps keep state on the page.
 * Buttons set the tier override or start the review flow.
 */
using System.Runtime.InteropServices;
using static VornSDK.Core.Debugging.VornDebugUI;

namespace VornSDK.Core.Debugging;

/// <summary>What a developer checks first: versions, the device's tier, memory, frame rate and how each module started.</summary>
public sealed class CoreDebugPage() : LiveDebugPage("Core", 0)
{
    (int Frame, float At) lastCount;
    /// <summary>
    /// Holds the last measured rate between passes, as a new one is taken only after more than half
    /// a second.
    /// </summary>
    float fps;

    /// <summary>
    /// A function may yield nothing, as the player section does while there is no player info; the
    /// modules section puts a status line in place of an empty list.
    /// </summary>
    protected override IEnumerable<RectNode> Sections() =>
    [
        Section("SDK Info", () =>
        [
            new("VornSDK Version", VornSdkVersion.Current), new("Runtime", RuntimeInformation.FrameworkDescription),
            new("Platform", Device.Platform), new("Bundle ID", App.Identifier),
        ]),
        Section("Device Tier", Tier),
        Section("Performance", Performance),
        Section("Player Info", () => VornServices.PlayerInfo is not { } player ? [] :
        [
            new("Session Count", $"{player.SessionCount}"), new("Day Since Install", $"{player.DaySinceInstall:F1}"),
            new("First Open Day", player.FirstOpenDay),
            new("First Launch", player.IsFirstLaunch ? "YES" : "NO", player.IsFirstLaunch ? Yellow : Green),
        ]),
        Section("Package Versions", () => VornSdkVersion.PackageVersions.Select(package => new Line(package.Key, package.Value))),
        Section("Modules", () => Modules().DefaultIfEmpty(new("Status", "No modules initialized yet", Yellow))),
        Section("Actions", () => [Line.Button("Ask App Review", AskReview)]),
        Section("Device", () =>
        [
            new("Device", Device.Model), new("OS", Device.OsDescription), new("Memory", $"{Device.MemoryMegabytes} MB"),
            new("GPU", "none (drawn on the CPU)"), new("Screen", $"{Screen.Width}x{Screen.Height} @ {Screen.Dpi:0}dpi"),
        ]),
    ];

    static IEnumerable<Line> Tier()
    {
        var (config, forced) = (VornDeviceTier.Config, VornDeviceTier.DebugOverride);
        yield return VornDeviceTier.IsLow
            ? new("TIER", "⚠ LOW RAM — lite ads / sequenced loading", Red)
            : new("TIER", "NORMAL", Green);
        yield return new("System RAM", $"{Device.MemoryMegabytes} MB (threshold {config.ThresholdMb})");
        yield return new("Blacklist", string.Join(", ", config.DeviceBlacklist ?? []));
        yield return config.SequencedLoadingEnabled
            ? new("Sequenced Loading", "ON (LOW tier)", Green)
            : new("Sequenced Loading", "OFF");
        // The parentheses give the three buttons to both forms of the line. A button only writes
        // DebugOverride, and a set value is shown with the notice that a restart is needed.
        yield return (forced == ""
            ? new Line("Override", "none")
            : new("Override", forced.ToUpperInvariant() + " (restart!)", Yellow))
            .With("Normal", () => VornDeviceTier.DebugOverride = "normal")
            .With("Low", () => VornDeviceTier.DebugOverride = "low")
            .With("Clear", () => VornDeviceTier.DebugOverride = "");
    }

    static IEnumerable<Line> Modules()
    {
        foreach (var module in VornSdkInitializer.GetInitializedModules())
        {
            yield return new(module.ModuleName + (module.IsBlocking ? "" : " (bg)"),
                State("Initialized", module.IsInitialized, VornSdkInitializer.GetModuleInitDurationMs(module.ModuleName)),
                StatusBool(module.IsInitialized));
            // A module that does not implement IHasSubComponents, or that returns null, adds no
            // rows below its own.
            foreach (var part in (module as IHasSubComponents)?.GetSubComponents() ?? [])
                yield return Line.SubRow("└ " + part.Name, State("Ready", part.IsInitialized, part.DurationMs),
                    StatusBool(part.IsInitialized));
        }

        // A negative duration is left out and only the word shown. A state that is not reached
        // reads "Not Ready", for example, whatever the duration.
        static string State(string word, bool reached, long ms) =>
            !reached ? $"Not {word}" : ms < 0 ? word : $"{word} · {FormatDuration(ms)}";
    }

    static void AskReview()
    {
        // Removing a handler that is not attached does nothing, so the pair leaves one
        // subscription however often the button is pressed. Without the removal, a second press
        // would log the result twice.
        VornServices.Review.OnReviewFlowCompleted -= OnReviewCompleted;
        VornServices.Review.OnReviewFlowCompleted += OnReviewCompleted;
        VornServices.Review.RequestReview();
    }

    static void OnReviewCompleted(bool success) =>
        Log.Debug($"<color=#64B5F6>[VornReview]</color> Debug review flow completed: success={success}");

    IEnumerable<Line> Performance()
    {
        var (used, total) = (MemoryStatsTracker.CurrentMb, Device.MemoryMegabytes);
        // Until there is a sample above zero, a placeholder is shown. A total of zero or less
        // gives a question mark and green instead of a division. With 1000 of 3000 MB the line
        // reads 33% and is yellow, being above 900 but not above 1200.
        yield return used <= 0 ? new("App Memory (PSS)", "(sampling…)")
            : new("App Memory (PSS)", $"{used} MB ({(total > 0 ? $"{used * 100f / total:F0}" : "?")}% of {total} MB)",
                total <= 0 ? Green : used > 0.4 * total ? Red : used > 0.3 * total ? Yellow : Green);
        yield return new("Session Average",
            $"{MemoryStatsTracker.AverageMb} MB over {MemoryStatsTracker.TrackedDurationS / 60:F1} min "
            + $"({MemoryStatsTracker.SampleCount} samples)");
        yield return new("Session Peak", $"{MemoryStatsTracker.PeakMb} MB");
        // The collector's own figures date from its last collection, and read 0 until the first one.
        long allocated = GC.GetTotalMemory(false);
        // Shifting by 20 bits divides by 1,048,576, which turns bytes into whole megabytes,
        // rounded down. Max keeps the heap figure from reading lower than the allocated one.
        yield return new("Runtime Memory",
            $"{allocated >> 20} allocated · {Environment.WorkingSet >> 20} reserved · "
            + $"{Math.Max(GC.GetGCMemoryInfo().HeapSizeBytes, allocated) >> 20} heap");

        // The right side is evaluated before either field is assigned, so the difference still
        // uses the old count: 30 frames in 0.6 s give 50. The first measurement runs from frame 0
        // and time 0.
        if (Time.UnscaledNow - lastCount.At is > 0.5f and var span)
            (fps, lastCount) = ((Time.FrameCount - lastCount.Frame) / span, (Time.FrameCount, Time.UnscaledNow));
        int target = App.TargetFrameRate;
        // Yellow starts below nine tenths of the target, so below 54 for 60. A target of zero or
        // less counts as uncapped and stays green, since the rate cannot fall below such a limit.
        yield return new("FPS", $"{fps:F0} / target {(target > 0 ? target : "uncapped")}", fps < 0.9f * target ? Yellow : Green);
    }
}
