namespace VornSDK.Core;

public static class TaskTimeout
{
    /// <summary>Waits for the task, for at most that much real time, and tells whether it has ended. The task goes on.</summary>
    public static async Task<bool> EndsWithin(this Task task, float seconds)
    {
        var deadline = Time.RealElapsed + TimeSpan.FromSeconds(seconds);
        await Wait.Until(() => task.IsCompleted || Time.RealElapsed >= deadline);
        return task.IsCompleted;
    }
}
