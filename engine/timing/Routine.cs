/*
 * Advances a stack of enumerators, the innermost on top, until one yields something unfinished.
 * Step then leaves that wait and itself with the Scheduler, which calls Step again once the wait
 * is over. Nothing runs until Step is first called, since the constructor only stores the steps.
 */
using System.Collections;

namespace Dominoes.Engine.Timing;

/// <summary>
/// A running step-wise routine. A step yields null (next frame), a <see cref="Wait"/>, a nested enumerator,
/// another routine or a task.
/// </summary>
public sealed class Routine
{
    readonly Stack<IEnumerator> nesting = [];
    readonly Action step;

    internal Routine(IEnumerator steps)
    {
        nesting.Push(steps);
        step = Step;
    }

    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    internal void Step()
    {
        try
        {
            while (IsRunning && nesting.TryPeek(out var steps))
            {
                if (!steps.MoveNext())
                {
                    nesting.Pop();
                }
                else if (steps.Current is IEnumerator nested)
                {
                    nesting.Push(nested);
                }
                else if (ToWait(steps.Current) is { IsCompleted: false } wait)
                {
                    // Only an unfinished wait gets here; a finished task or routine lets the loop
                    // go on within the same frame.
                    Scheduler.Add(wait, step, this);
                    return;
                }
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        // Also reached after an exception, which ends the whole routine, outer enumerators
        // included.
        Stop();
    }

    static Wait ToWait(object? yielded) => yielded switch
    {
        null => Wait.NextFrame,
        Wait wait => wait,
        Routine other => EndOf(other),
        Task task => EndOf(task),
        _ => throw new InvalidOperationException($"A routine cannot wait for a {yielded.GetType().Name}."),
    };

    static Wait EndOf(Routine routine) => Wait.Until(() => !routine.IsRunning);

    static Wait EndOf(Task task) => Wait.Until(() => task.IsCompleted);
}
