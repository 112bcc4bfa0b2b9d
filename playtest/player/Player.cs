using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Dominoes.Playtest;

/// <summary>
/// Someone at the game. Time passes only inside these calls, and any exception that the game logs fails the scenario.
/// <see cref="Looking"/> and <see cref="Gestures"/> give the player eyes and hands.
/// </summary>
public sealed class Player
{
    readonly ConcurrentQueue<LogEntry> log = [], failures = [];
    readonly TimeSpan frame;

    internal Player(LaunchOptions options, SimulatedClock clock)
    {
        (Options, Clock) = (options, clock);
        frame = TimeSpan.FromSeconds(1.0 / options.FrameRate);
        Log.Written += Record;
    }

    public LaunchOptions Options { get; }
    public SimulatedClock Clock { get; }
    public HeadlessShell Shell { get; } = new();

    /// <summary>The most recent lines of the log, oldest first.</summary>
    public IReadOnlyCollection<LogEntry> Logged => log;

    /// <summary>While true, the clock stands still until every HTTP call has its answer.</summary>
    public bool WaitsForNetwork { get; set; } = true;

    /// <summary>What a frame does. A benchmark or a checker wraps it.</summary>
    public Action Frame { get; set; } = App.Tick;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            if (WaitsForNetwork)
                SpinWait.SpinUntil(static () => Http.Pending == 0);
            Clock.Advance(frame);
            Frame();
            if (WriteQueue.IsPaced)
                WriteQueue.WaitForAll();
            ThrowIfAnythingFailed();
        }
    }

    public void Wait(double seconds) => Step((int)Math.Ceiling(seconds * Options.FrameRate));

    /// <summary>Runs frames until the condition holds, and fails when that takes more simulated seconds than allowed.</summary>
    public void WaitUntil(
        Func<bool> condition, double seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryWaitUntil(condition, seconds))
            throw Failure($"Waited {seconds} s in vain for {what}.");
    }

    public bool TryWaitUntil(Func<bool> condition, double seconds)
    {
        for (double framesLeft = seconds * Options.FrameRate; !condition(); framesLeft--)
        {
            if (framesLeft <= 0)
                return false;
            Step();
        }

        return true;
    }

    /// <summary>For what takes real time, such as a socket: frames run no faster than they would in a window.</summary>
    public void WaitForOutside(
        Func<bool> condition, double realSeconds = 20, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Step())
        {
            if (watch.Elapsed.TotalSeconds > realSeconds)
                throw Failure($"Waited {realSeconds} real seconds in vain for {what}.");
            Thread.Sleep(frame);
        }
    }

    /// <summary>Minimises the window, stays away for a while and comes back.</summary>
    public void Minimise(TimeSpan away)
    {
        App.SetBackground(true);
        Clock.Advance(away);
        App.SetBackground(false);
        Step();
    }

    /// <summary>Ends the game as a killed process does: what has not reached the disk never will.</summary>
    public void Kill()
    {
        DataFolder.Seal();
        App.Quit();
    }

    /// <summary>What <see cref="TextLint"/> found on each picture taken, as "picture: problem".</summary>
    public List<string> TextProblems { get; } = [];

    /// <summary>Saves the picture as a PNG, checks its texts and returns its path.</summary>
    public string Shot(string name)
    {
        string path = $"{Options.ShotPrefix}{name}.png";
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, Renderer.Screenshot());
        TextProblems.AddRange(TextLint.Problems(this).Select(problem => $"{Path.GetFileName(path)}: {problem}"));
        return path;
    }

    /// <summary>Runs something that must log an exception, and returns its message.</summary>
    public string ExpectException(Action action)
    {
        var before = Frame;
        var seen = new List<LogEntry>();
        Frame = before + Collect;
        try
        {
            action();
            Collect();
        }
        finally
        {
            Frame = before;
        }

        return seen.Count > 0 ? seen[0].Message : throw Failure("No exception was logged.");

        void Collect()
        {
            while (failures.TryDequeue(out var failure))
                seen.Add(failure);
        }
    }

    /// <summary>A failure that also tells where the game stood.</summary>
    public ScenarioException Failure(string message)
    {
        var problems = log.Where(entry => entry.Level > LogLevel.Debug).TakeLast(5).Select(entry => $"\n  log: {entry.Message}");
        string place = $"scene {Stage.SceneName} at {Time.UnscaledNow:0.0} s";
        return new($"{message}\n  {place} shows: {this.Describe()}{string.Concat(problems)}");
    }

    internal void ThrowIfAnythingFailed()
    {
        if (failures.TryDequeue(out var failure))
            throw new ScenarioException($"The game logged an exception at {Time.UnscaledNow:0.0} s: {failure.StackTrace}");
    }

    void Record(LogEntry entry)
    {
        const int linesKept = 5000;
        log.Enqueue(entry);
        if (log.Count > linesKept)
            log.TryDequeue(out _);
        if (entry.Level == LogLevel.Exception)
            failures.Enqueue(entry);
    }
}
