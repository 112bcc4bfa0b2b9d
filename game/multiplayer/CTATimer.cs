/*
 * Counts down by the frame time, writes whole seconds to an optional label and calls back once
 * when the time has run out. StartTimer sets the state and takes the first step at once, and
 * OnUpdate takes the later ones. Abort, or disabling the component, stops it without the callback.
 */
using System.Globalization;

namespace Dominoes.Game.Multiplayer;

/// <summary>A visible countdown on the game clock. Deactivating its node ends it without the callback.</summary>
public sealed class CTATimer : Component
{
    Action? onTimerEnded;
    float totalTime, time;
    /// <summary>
    /// shownSeconds is -1 after a reset, which no countdown value equals, so the first step always
    /// writes the text. startFrame keeps OnUpdate from stepping again in the frame in which
    /// StartTimer already did.
    /// </summary>
    int shownSeconds, startFrame;

    public Label? TimerText { get; init; }

    /// <summary>In its last seconds the text throbs.</summary>
    public int WarningTime { get; init; } = 5;

    public string Formatting { get; init; } = @"mm\:ss";

    /// <summary>Raised every frame with the share of the time that is left.</summary>
    public Signal<float> OnTimerProgress { get; } = new();

    public bool Pause { get; set; }
    public bool IsWarning { get; private set; }
    public bool IsRunning { get; private set; }

    public void StartTimer(int duration, Action? onTimerEnded)
    {
        (this.onTimerEnded, totalTime, startFrame) = (onTimerEnded, duration, Time.FrameCount);
        (IsRunning, Pause) = (Node.IsActiveInTree, false);
        ResetTimer();
        Step();
    }

    public void Abort() => IsRunning = false;

    /// <summary>Goes back to the full time.</summary>
    public void ResetTimer() => (time, IsWarning, shownSeconds) = (totalTime, false, -1);

    protected override void OnUpdate()
    {
        if (Time.FrameCount != startFrame)
            Step();
    }

    protected override void OnDisabled() => Abort();

    void Step()
    {
        if (!IsRunning)
            return;

        if (time < 0)
        {
            // Cleared before the callback, so that the callback can start the timer again without
            // having that undone.
            IsRunning = false;
            Write(0);
            onTimerEnded?.Invoke();
            return;
        }

        // Rounds up, so 4.2 seconds left reads as 5, and the text is written only when the whole
        // number changes.
        if ((int)MathF.Ceiling(time) is var seconds && seconds != shownSeconds)
            Show(seconds);
        OnTimerProgress.Raise(totalTime > 0 ? time / totalTime : 0);
        // A pause stops only the subtraction; progress is still raised.
        if (!Pause)
            time -= Time.Delta;
    }

    void Show(int seconds)
    {
        Write(shownSeconds = seconds);
        if (WarningTime <= 0 || seconds > WarningTime)
            return;
        IsWarning = true;
        // Finishes a throb that is still running, so that the next one starts from the normal
        // scale.
        TimerText?.Node.KillTweens(complete: true);
        TimerText?.Node.PunchScale(0.3f, 0.3f);
    }

    void Write(int seconds) => TimerText?.Text = TimeSpan.FromSeconds(seconds).ToString(Formatting, CultureInfo.InvariantCulture);
}
