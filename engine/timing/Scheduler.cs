/*
 * Keeps paused work in one shared list, filled by Add. Resume makes one pass over it, either for
 * the end of the frame or for all other waits, and calls back what is over. HasStepForNextFrame
 * only looks and changes nothing.
 */
namespace Dominoes.Engine.Timing;

/// <summary>Resumes paused routines and awaited steps, in the order in which they paused.</summary>
static class Scheduler
{
    readonly record struct Sleeper(Wait Wait, Action Resume, Routine? Routine);

    static readonly List<Sleeper> Sleepers = [];

    public static void Add(Wait wait, Action resume, Routine? routine = null) => Sleepers.Add(new(wait, resume, routine));

    /// <summary>A step waits for nothing but the next frame (or its end): no time and no condition.</summary>
    public static bool HasStepForNextFrame()
    {
        foreach (var sleeper in Sleepers)
        {
            var wait = sleeper.Wait;
            if (wait.IsDueNextFrame && wait.Owner is not { IsDestroyed: true } && sleeper.Routine is not { IsRunning: false })
                return true;
        }

        return false;
    }

    public static void Resume(bool endOfFrame)
    {
        // The count is fixed first, so what a callback adds waits for a later pass. Survivors move
        // down to kept: with 3 sleepers and the second resumed, kept ends at 2 and one slot is
        // removed.
        int count = Sleepers.Count, kept = 0;
        for (int i = 0; i < count; i++)
        {
            var sleeper = Sleepers[i];
            if (sleeper.Wait.Owner is { IsDestroyed: true } || sleeper.Routine is { IsRunning: false })
                continue;
            if (sleeper.Wait.IsForEndOfFrame != endOfFrame || !TryResume(sleeper))
                Sleepers[kept++] = sleeper;
        }

        Sleepers.RemoveRange(kept, count - kept);
    }

    static bool TryResume(in Sleeper sleeper)
    {
        try
        {
            if (!sleeper.Wait.IsOver)
                return false;
            sleeper.Resume();
        }
        catch (Exception exception)
        {
            // A condition that throws lands here too, and its sleeper is dropped, not tried again.
            sleeper.Routine?.Stop();
            Log.Exception(exception);
        }

        return true;
    }
}
