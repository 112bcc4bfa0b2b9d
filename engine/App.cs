namespace Dominoes.Engine;

/// <summary>The running application: a host starts it, ticks it once per frame and tells it about the window.</summary>
public static class App
{
    public const string Identifier = "com.vorn.dominoes";

    static Host? host;

    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    public static Host Host => host ?? throw new InvalidOperationException("The application has not been started.");

    /// <summary>The host, or null before a start: for code that also serves outside a launch.</summary>
    internal static Host? StartedHost => host;

    /// <summary>Frames per second that the window aims for.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Asks the window to keep the screen saver away.</summary>
    public static bool KeepScreenAwake { get; set; }

    public static bool IsInBackground { get; private set; }
    public static bool HasQuit { get; private set; }

    /// <summary>Load hook: the engine is ready and no scene exists yet.</summary>
    public static Signal BeforeFirstScene { get; } = new();

    /// <summary>Load hook: the first scene's components have been created and enabled.</summary>
    public static Signal AfterFirstScene { get; } = new();

    /// <summary>True on going to the background and just before quitting, false on coming back.</summary>
    public static Signal<bool> Paused { get; } = new();

    public static Signal Quitting { get; } = new();

    /// <summary>Makes the calling thread the main thread, runs the load hooks and loads the first scene.</summary>
    /// <exception cref="UsageException">A settings file that the game cannot do without has gone or does not read.</exception>
    public static void Start(Host with, int firstScene = 0)
    {
        host = with;
        Resources.ReadDemanded();
        NativeHeap.KeepLargeBlocksApart();
        MainThread.Claim();
        Time.Start(with.Clock);
        Rng.Seed(with.Seed);
        BeforeFirstScene.Raise();
        Stage.LoadNow(firstScene);
        AfterFirstScene.Raise();
    }

    /// <summary>
    /// The next frame has work that waits for it alone: a scene to load, something posted to the main thread, or a
    /// step that waits for nothing but a frame. Whatever waits for time, a condition or an answer is not counted.
    /// </summary>
    public static bool HasWorkForNextFrame => Stage.IsLoadPending || MainThread.HasPosted || Scheduler.HasStepForNextFrame();

    /// <summary>Runs one frame, up to the point where it can be drawn. No frames run in the background.</summary>
    public static void Tick() => Tick(heldBack: false);

    /// <param name="heldBack">The host held the frame back on purpose, nothing having changed (<see cref="Time.HeldBack"/>).</param>
    public static void Tick(bool heldBack)
    {
        if (IsInBackground || HasQuit)
            return;

        Time.Advance(heldBack);
        Stage.LoadRequested();
        MainThread.Drain();
        LifeCycle.StartNewcomers();
        Pointer.Dispatch();
        Keyboard.Dispatch();
        LifeCycle.StartNewcomers();
        LifeCycle.Update();
        Scheduler.Resume(endOfFrame: false);
        LifeCycle.StartNewcomers();
        TweenRunner.Advance();
        LifeCycle.StartNewcomers();
        LifeCycle.LateUpdate();
        Layout.Flush();
        Scheduler.Resume(endOfFrame: true);
        LifeCycle.StartNewcomers();
        Layout.Flush();
        Prefs.SaveWhenDue(Time.UnscaledDelta);
    }

    /// <summary>What the process had allocated at the last collection between scenes.</summary>
    static long allocatedAtCollection;

    /// <summary>
    /// Collects the young generations once the old scene is gone and before the new one is built. The old scene then dies
    /// young, and what the collection copies is what lives on from scene to scene, a megabyte or two, not a new scene;
    /// the youngest generation's budget (the desktop project) is larger than a hand allocates, so that no other
    /// collection falls inside a scene and copies it. What the engine still holds of the old scene, its last frame's
    /// drawables, the last hit test's targets and the components that have left, is let go first.
    /// Its time is left out of the next frame's step, so that what the new scene sets moving does not leap over it.
    /// </summary>
    /// <returns>Whether it collected: a host may leave it to the collector.</returns>
    internal static bool CollectBetweenScenes()
    {
        if (host is not { CollectsBetweenScenes: true })
            return false;
        LifeCycle.DropLeavers();
        HitTest.Forget();
        Renderer.Forget();
        long allocated = GC.GetTotalAllocatedBytes();
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        Time.LeaveOut(() => GC.Collect(1, GCCollectionMode.Forced, blocking: true, compacting: false));
        double tookMs = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        Log.Debug($"Collected before building scene {Stage.SceneName}: {tookMs:0.0} ms, "
            + $"{GC.GetGCMemoryInfo(GCKind.Ephemeral).PromotedBytes >> 10} kB kept, "
            + $"{(allocated - allocatedAtCollection) >> 10} kB allocated since the last");
        allocatedAtCollection = allocated;
        return true;
    }

    public static void SetBackground(bool background)
    {
        if (background == IsInBackground || HasQuit)
            return;

        IsInBackground = background;
        Time.SkipElapsed();
        LifeCycle.Pause(background);
        Paused.Raise(background);
        Prefs.Save();
    }

    /// <summary>A pause, then the quit: what closing the window does.</summary>
    public static void Quit()
    {
        if (HasQuit)
            return;

        SetBackground(true);
        HasQuit = true;
        LifeCycle.Quit();
        Quitting.Raise();
        Prefs.Save();
        // Closing must not cut the last writes short: a relaunch could find the folder still being written.
        WriteQueue.Finish();
        MainThread.Release();
    }

    /// <summary>Opens an absolute http or https address in the browser. Anything else is refused with a warning.</summary>
    public static void OpenUrl(string url)
    {
        if (Url.TryParseWeb(url, out var address))
            Host.Shell.Browse(address);
        else
            Log.Warning($"Not opened, since it is not a web address: '{url}'");
    }
}
