namespace Dominoes.Engine.Timing;

/// <summary>The game clock and the real clock, in seconds. Both come from the host.</summary>
public static class Time
{
    /// <summary>A longer frame counts as this long, so that a hitch does not skip an animation.</summary>
    const float LongestFrame = 0.1f;

    static TimeProvider clock = TimeProvider.System;
    static long startedAt, lastFrameAt;
    static double gameTime, unscaledTime;
    static int holds;

    /// <summary>Game time since the last frame: scaled, and zero while the game is held.</summary>
    public static float Delta { get; private set; }

    /// <summary>Time since the last frame, whatever the scale and the holds.</summary>
    public static float UnscaledDelta { get; private set; }

    /// <summary>
    /// Whether the host held this frame back on purpose, nothing on screen having changed for it to show sooner: its
    /// time then says how long the window idled, not how fast the game draws.
    /// </summary>
    public static bool HeldBack { get; private set; }

    public static float Now => (float)gameTime;
    public static float UnscaledNow => (float)unscaledTime;
    public static float Scale { get; set; } = 1;
    public static int FrameCount { get; private set; }
    public static bool IsHeld => holds > 0;

    /// <summary>Real time since start-up. It is monotonic and runs on in the background.</summary>
    public static float RealSinceStartup => (float)RealElapsed.TotalSeconds;

    public static TimeSpan RealElapsed => clock.GetElapsedTime(startedAt);
    public static DateTimeOffset UtcNow => clock.GetUtcNow();
    public static DateTimeOffset LocalNow => clock.GetLocalNow();
    public static TimeZoneInfo LocalZone => clock.LocalTimeZone;

    internal static double ExactNow => gameTime;

    /// <summary>Stops game time until the result is disposed.</summary>
    public static IDisposable Hold() => new Holding();

    internal static void Start(TimeProvider hostClock)
    {
        clock = hostClock;
        startedAt = lastFrameAt = clock.GetTimestamp();
    }

    internal static void SkipElapsed() => lastFrameAt = clock.GetTimestamp();

    /// <summary>
    /// Runs work that holds up a frame before it starts, such as a collection, and leaves its time out of that frame's
    /// step: what moves goes on from where it was drawn, a moment late, instead of leaping over the pause.
    /// </summary>
    internal static void LeaveOut(Action work)
    {
        long started = clock.GetTimestamp();
        work();
        lastFrameAt += clock.GetTimestamp() - started;
    }

    internal static void Advance(bool heldBack)
    {
        HeldBack = heldBack;
        long now = clock.GetTimestamp();
        UnscaledDelta = MathF.Min((float)clock.GetElapsedTime(lastFrameAt, now).TotalSeconds, LongestFrame);
        Delta = IsHeld ? 0 : UnscaledDelta * Scale;
        lastFrameAt = now;
        gameTime += Delta;
        unscaledTime += UnscaledDelta;
        FrameCount++;
    }

    sealed class Holding : IDisposable
    {
        bool released;

        public Holding() => holds++;

        public void Dispose()
        {
            if (!released)
                holds--;
            released = true;
        }
    }
}
