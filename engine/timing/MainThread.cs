using System.Collections.Concurrent;

namespace Dominoes.Engine.Timing;

/// <summary>The queue through which other threads, and every <c>await</c>, come back to the main thread.</summary>
public static class MainThread
{
    static readonly ConcurrentQueue<Action> Queue = [];
    static SynchronizationContext? hostContext;

    /// <summary>Runs the action at the start of the next frame. Safe from any thread.</summary>
    public static void Post(Action action) => Queue.Enqueue(action);

    /// <summary>Something was posted that the next frame will run.</summary>
    public static bool HasPosted => !Queue.IsEmpty;

    /// <summary>Lets a task run on by itself; its failure is logged rather than lost.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    internal static void Claim()
    {
        hostContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(new Context());
    }

    internal static void Release() => SynchronizationContext.SetSynchronizationContext(hostContext);

    internal static void Drain()
    {
        for (int due = Queue.Count; due > 0 && Queue.TryDequeue(out var action); due--)
            Log.Guard(action);
    }

    sealed class Context : SynchronizationContext
    {
        public override void Post(SendOrPostCallback callback, object? state) => MainThread.Post(() => callback(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
