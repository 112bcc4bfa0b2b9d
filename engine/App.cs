namespace Dominoes.Engine;

/// <summary>The running application: a host starts it, ticks it once per frame and tells it about the window.</summary>
public static class App
{
    static Host? host;

    public static Host Host => host ?? throw new InvalidOperationException("The application has not been started.");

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
    public static void Start(Host with, int firstScene = 0)
    {
        host = with;
        MainThread.Claim();
        Time.Start(with.Clock);
        BeforeFirstScene.Raise();
        Stage.LoadNow(firstScene);
        AfterFirstScene.Raise();
    }

    /// <summary>Runs one frame, up to the point where it can be drawn. No frames run in the background.</summary>
    public static void Tick()
    {
        if (IsInBackground || HasQuit)
            return;

        Time.Advance();
        Stage.LoadRequested();
        MainThread.Drain();
        LifeCycle.StartNewcomers();
        LifeCycle.Update();
        Scheduler.Resume(endOfFrame: false);
        LifeCycle.StartNewcomers();
        LifeCycle.LateUpdate();
        Layout.Flush();
        Scheduler.Resume(endOfFrame: true);
        LifeCycle.StartNewcomers();
        Layout.Flush();
    }

    public static void SetBackground(bool background)
    {
        if (background == IsInBackground || HasQuit)
            return;

        IsInBackground = background;
        Time.SkipElapsed();
        LifeCycle.Pause(background);
        Paused.Raise(background);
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
        MainThread.Release();
    }
}
