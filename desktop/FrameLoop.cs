using System.Diagnostics;
using System.Runtime;

namespace Dominoes.Desktop;

/// <summary>Runs frames at the game's rate while things move, far fewer while nothing does, and none while minimised.</summary>
sealed unsafe class FrameLoop(GameWindow window, Presenter presenter)
{
    /// <summary>A frame longer than this misses the screen's beat, and is logged with where its time went.</summary>
    const double SlowMs = 1000.0 / 60;

    /// <summary>A frame that waits this long for the just-in-time compiler is logged too, however long it took.</summary>
    const double CompilingMs = 5;

    readonly Stopwatch watch = Stopwatch.StartNew();
    readonly WindowInput input = new(window);
    readonly FramePace pace = new();
    double frameDueMs, lateMs;
    bool closed, keptAwake, launching = true, heldBack;
    string shownScene = "";

    double NowMs => watch.Elapsed.TotalMilliseconds;

    /// <summary>
    /// Until a scene after the first is shown, a frame that has work waiting for it alone comes at once: the launch
    /// waits for several frames in turn (the services' answers, the scene it opens), and paced they held the menu back.
    /// </summary>
    double FrameMs => launching && App.HasWorkForNextFrame ? 0 : pace.FrameMs(NowMs, App.TargetFrameRate);

    public void Run()
    {
        RunFrame();
        SDL_ShowWindow(window.Handle);
        while (!closed)
        {
            WaitForFrame();
            if (!closed)
                RunFrame();
        }
    }

    void RunFrame()
    {
        // A frame that starts late shows late: the time it was held back counts as the frame's own, and the log says how
        // much of it was the wait to start.
        double startMs = NowMs - lateMs;
        var compiling = JitInfo.GetCompilationTime(currentThread: true);
        var processor = ThreadClock.Elapsed;
        var waits = ThreadClock.Waited;
        var paused = GC.GetTotalPauseDuration();
        int collections = GC.CollectionCount(0);
        App.Tick(heldBack);
        double tickMs = NowMs - startMs - lateMs;
        if (!presenter.Present())
            pace.Unchanged();
        else if (Renderer.ChangedOnlyBySteps)
            pace.Stepped(NowMs);
        else
            pace.Changed(NowMs);
        if (keptAwake != App.KeepScreenAwake)
            _ = (keptAwake = App.KeepScreenAwake) ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        double frameMs = NowMs - startMs;
        var processed = ThreadClock.Elapsed - processor;
        var waited = ThreadClock.Waited - waits;
        double compiledMs = (JitInfo.GetCompilationTime(currentThread: true) - compiling).TotalMilliseconds;
        double collectorMs = (GC.GetTotalPauseDuration() - paused).TotalMilliseconds;
        if (shownScene != Stage.SceneName)
        {
            launching &= shownScene == "";
            Log.Debug($"First frame of scene {shownScene = Stage.SceneName}: {frameMs:0} ms, "
                + $"{compiledMs:0} ms of it compiling code ({Parts(tickMs, frameMs, collectorMs, processed, waited)})");
        }
        else if (frameMs > SlowMs || compiledMs > CompilingMs)
            Log.Debug($"Slow frame: {frameMs:0} ms in scene {shownScene}, {compiledMs:0} ms of it compiling code "
                + $"({Parts(tickMs, frameMs, collectorMs, processed, waited)})");
        if (GC.CollectionCount(0) != collections)
            LogCollection(frameMs, collectorMs);
    }

    /// <summary>
    /// Every collection is logged with the frame it fell in, slow or not, since where they fall and what they keep is what
    /// the young generation's budget (the project file) is chosen by.
    /// </summary>
    static void LogCollection(double frameMs, double collectorMs)
    {
        var last = GC.GetGCMemoryInfo(GCKind.Any);
        Log.Debug($"Collection of generation {last.Generation} in a frame of {frameMs:0} ms in scene {Stage.SceneName}: "
            + $"{collectorMs:0.0} ms paused, {last.PromotedBytes >> 10} kB kept, {GC.GetTotalAllocatedBytes() >> 20} MB "
            + "allocated since the launch");
    }

    /// <summary>Where a logged frame's time went; built only for a frame that is logged.</summary>
    string Parts(double tickMs, double frameMs, double collectorMs, TimeSpan processed, ThreadClock.Waits? waited)
    {
        // The main thread's time off the processor: the disk, a lock, or other programs that had it. The collector's pauses
        // are counted whichever thread set them off, since a worker's collection stops the main thread too.
        double waitedMs = Math.Max(0, frameMs - lateMs - processed.TotalMilliseconds);
        var parts = (lateMs >= 1 ? $"started {lateMs:0} ms late, " : "")
            + $"tick {tickMs:0} ms, drawing {presenter.DrawingMs:0} ms, window {presenter.CopyingMs:0} ms, "
            + $"{waitedMs:0} ms of it waiting, {collectorMs:0} ms paused for the collector";
        // Of that wait, what stood ready for the processor while another thread had it; and what the game's own other
        // threads (saving, sound, art, the collector) took of the processor meanwhile. The whole process's time is
        // counted in coarser steps than the thread's own, so a frame in which the others took next to nothing can
        // come out a little below the thread's: that is none.
        return waited is { } w
            ? parts + $", {w.ReadyMs:0} ms of it ready to run, preempted {w.Preempted} times, "
                + $"{w.MinorFaults + w.MajorFaults} page faults ({w.MajorFaults} from disk), "
                + $"the other threads {Math.Max(0, (w.Process - processed).TotalMilliseconds):0} ms on the processor"
            : parts;
    }

    /// <summary>
    /// Takes the window's events until the next frame is due, and counts how late it then starts: by the events handled
    /// after it was due, and by a wake-up that came later than asked, the processor being busy elsewhere. Nothing is
    /// late after the window was away.
    /// </summary>
    void WaitForFrame()
    {
        SDL_Event next;
        double late = 0;
        bool wasAway = false;
        // Decided as the wait begins: input that cuts a still window's wait short still comes in a frame whose time is
        // mostly the idling's.
        heldBack = !(launching && App.HasWorkForNextFrame) && pace.HoldsBack(NowMs);
        while (!closed)
        {
            wasAway |= App.IsInBackground;
            double dueMs = frameDueMs + FrameMs, askedMs = NowMs;
            int waitMs = App.IsInBackground ? -1 : Math.Max(0, (int)Math.Ceiling(dueMs - askedMs));
            if (SDL_WaitEventTimeout(&next, waitMs))
            {
                double handlingMs = NowMs;
                Handle(next);
                late += Math.Max(0, NowMs - Math.Max(handlingMs, dueMs));
            }
            else if (!App.IsInBackground)
            {
                // Under a millisecond is the timer's own grain.
                late += Math.Max(0, NowMs - (askedMs + waitMs) - 1);
                break;
            }
        }

        lateMs = wasAway ? 0 : late;
        // Frames keep an even beat, but a late one is not made up for with a burst.
        frameDueMs = Math.Clamp(frameDueMs + FrameMs, NowMs - 2, NowMs + 2);
    }

    void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                closed = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                App.SetBackground(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED
                or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                App.SetBackground(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                presenter.Invalidate();
                pace.Changed(NowMs);
                break;
            default:
                if (input.Report(e))
                    pace.Changed(NowMs);
                break;
        }
    }
}
