using System.Runtime.CompilerServices;

namespace Dominoes.Engine.Timing;

/// <summary>
/// A pause that can be awaited or yielded from a routine; it resumes on the main thread. The forms here have no owner
/// and suit process-wide services; a component uses its own <c>Delay</c>, <c>NextFrame</c> and <c>Until</c>.
/// </summary>
public readonly record struct Wait : INotifyCompletion
{
    int Frame { get; init; }
    double GameTime { get; init; }
    TimeSpan RealTime { get; init; }
    Func<bool>? Condition { get; init; }

    internal Entity? Owner { get; private init; }
    internal bool IsForEndOfFrame { get; private init; }

    public static Wait NextFrame => new() { Frame = Time.FrameCount + 1 };

    /// <summary>After the late update and the layout, before the frame is drawn.</summary>
    public static Wait EndOfFrame => new() { IsForEndOfFrame = true };

    public static Wait Seconds(float seconds) => NextFrame with { GameTime = Time.ExactNow + seconds };

    public static Wait RealSeconds(float seconds) =>
        NextFrame with { RealTime = Time.RealElapsed + TimeSpan.FromSeconds(seconds) };

    /// <summary>Tests the condition at once, then every frame.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public Wait OwnedBy(Entity owner) => this with { Owner = owner };

    /// <summary>Calls back when the pause is over, and never inside this call.</summary>
    public void Then(Action action) => Scheduler.Add(this, action);

    public bool IsCompleted => Condition is not null && Owner is not { IsDestroyed: true } && Condition();

    /// <summary>Over at the next frame however soon it comes, since it waits for no time and no condition.</summary>
    internal bool IsDueNextFrame =>
        Condition is null && Frame <= Time.FrameCount + 1 && GameTime <= Time.ExactNow && RealTime <= Time.RealElapsed;

    internal bool IsOver =>
        Time.FrameCount >= Frame && Time.ExactNow >= GameTime && Time.RealElapsed >= RealTime && (Condition?.Invoke() ?? true);

    public Wait GetAwaiter() => this;

    public void GetResult() { }

    void INotifyCompletion.OnCompleted(Action continuation) => Then(continuation);
}
