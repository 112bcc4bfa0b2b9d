/*
 * Plays tweens and callbacks from one list of steps sorted by start time. Append, Join, Insert and
 * Prepend turn a tween into a step through Add and Place, which also stretches Length. Tween.Play
 * then calls PlayLoop for forward loops, which runs due callbacks in order, and Pose for backwards
 * ones, which runs none; Rewind readies the steps for another forward loop. When a callback pauses
 * the sequence, the moment reached is handed back so that play can resume there.
 */
namespace Dominoes.Engine.Tweens;

/// <summary>
/// Tweens and callbacks on one timeline. A tween that is added stops playing by itself, so give it its delay and loops
/// first; a missing one is skipped. Steps at the same time run in the order in which they were added.
/// </summary>
public sealed class Sequence : Tween
{
    readonly List<Step> steps = [];
    double lastAppended;

    /// <summary>
    /// The default ease of a tween would bend the whole timeline, so a sequence begins as linear.
    /// </summary>
    internal Sequence() => Ease = Ease.Linear;

    /// <summary>
    /// Starts after everything so far, joined and inserted steps included: a 1 s tween joined by a
    /// 2 s one puts the next at 2.
    /// </summary>
    public Sequence Append(Tween? tween) => tween == null ? this : Add(lastAppended = Length, tween);

    /// <summary>Plays a tween together with whatever was appended last.</summary>
    public Sequence Join(Tween? tween) => tween == null ? this : Add(lastAppended, tween);

    public Sequence Insert(float at, Tween? tween) => tween == null ? this : Add(Math.Max(at, 0), tween);

    /// <summary>
    /// Being first matters for a tween without length, whose start ties with that of the step it
    /// must precede.
    /// </summary>
    public Sequence Prepend(Tween? tween) =>
        tween == null ? this : PushBack(tween.Delay + tween.TotalLength).Add(0, tween, first: true);

    public Sequence AppendCallback(Action callback) => Place(new Step { Start = lastAppended = Length, Callback = callback });

    public Sequence InsertCallback(float at, Action callback) =>
        Place(new Step { Start = Math.Max(at, 0), Callback = callback });

    /// <summary>
    /// A Join after this starts together with the interval, not after it.
    /// </summary>
    public Sequence AppendInterval(float seconds)
    {
        lastAppended = Length;
        Length += Math.Max(seconds, 0);
        return this;
    }

    public Sequence PrependInterval(float seconds) => PushBack(Math.Max(seconds, 0));

    private protected override double PlayLoop(double time)
    {
        var target = Eased(time);
        var played = 0;
        for (var index = 0; index < steps.Count && steps[index].Start <= target; index++)
        {
            var step = steps[index];
            if (step.HasRun || step.Tween is { IsActive: false })
                continue;

            // Everything earlier first reaches this moment, so that a step finds the values it would find at any frame rate.
            step.HasRun = true;
            if (PlaySteps(index, step.Start) is { } interruptedEarly)
            {
                // The step's own moment was not reached, so it must still run when play resumes.
                step.HasRun = false;
                return Uneased(interruptedEarly);
            }
            Raise(step.Callback);
            // Here the callback itself interrupted; HasRun stays set, so resuming does not call it
            // twice.
            if (IsInterrupted)
                return Uneased(step.Start);
        }

        // Counted afresh, because a callback above may have added steps.
        while (played < steps.Count && steps[played].Start <= target)
            played++;
        return PlaySteps(played, target) is { } interrupted ? Uneased(interrupted) : time;

        // An eased moment is not a time of the loop, so with an ease the full time is returned.
        double Uneased(double moment) => Ease == Ease.Linear && Curve == null ? moment : time;
    }

    private protected override void Pose(double time)
    {
        var moment = Eased(time);
        // Later steps go back first, last to first, so that of two tweens on one property the one
        // due at this moment writes last.
        for (var index = steps.Count - 1; index >= 0 && steps[index].Start > moment; index--)
            steps[index].Tween?.Revisit(0);
        for (var index = 0; index < steps.Count && steps[index].Start <= moment; index++)
            steps[index].Tween?.Revisit(steps[index].TimeAt(moment));
    }

    private protected override void Rewind()
    {
        Pose(0);
        foreach (var step in steps)
        {
            step.HasRun = false;
            step.Tween?.Reset();
        }
    }

    private protected override void Release()
    {
        // Indexed because a Killed callback may add a step, which would break an enumerator.
        for (var index = 0; index < steps.Count; index++)
            steps[index].Tween?.Kill();
    }

    /// <summary>
    /// Brings the first steps to a moment; returns the moment at which one interrupted the sequence, if any did.
    /// </summary>
    double? PlaySteps(int count, double moment)
    {
        for (var index = 0; index < count; index++)
        {
            var step = steps[index];
            if (step.Tween == null)
                continue;
            var reached = step.Tween.Play(step.TimeAt(moment));
            if (IsInterrupted)
                return Math.Min(step.Start + reached, moment);
        }
        return null;
    }

    /// <summary>
    /// The clamp holds an overshooting ease inside the timeline: progress 1.1 of 2 s gives 2, not
    /// 2.2.
    /// </summary>
    double Eased(double time) =>
        (Ease == Ease.Linear && Curve == null) || time >= Length ? time : Math.Clamp(ProgressAt(time), 0, 1) * Length;

    Sequence Add(double at, Tween tween, bool first = false)
    {
        if (tween.Parent != null || tween == this)
            throw new InvalidOperationException("A tween can be part of only one sequence.");
        tween.Parent = this;
        if (!IsActive)
            tween.Kill();
        return Place(new Step { Start = at + tween.Delay, Tween = tween }, first);
    }

    Sequence Place(Step step, bool first = false)
    {
        // Goes behind steps with the same start: among starts 0, 1, 1, 2 a new 1 lands at index 3.
        steps.Insert(first ? 0 : steps.FindLastIndex(other => other.Start <= step.Start) + 1, step);
        Length = Math.Max(Length, step.End);
        return this;
    }

    Sequence PushBack(double seconds)
    {
        Length += seconds;
        lastAppended += seconds;
        foreach (var step in steps)
        {
            step.Start += seconds;
            Length = Math.Max(Length, step.End);
        }
        return this;
    }

    sealed class Step
    {
        const double Rounding = 1e-9;

        public double Start;
        public Tween? Tween;
        public Action? Callback;
        public bool HasRun;

        public double End => Start + (Tween?.TotalLength ?? 0);

        /// <summary>
        /// Sums of doubles drift: a step from 0.1 that lasts 0.2 ends at 0.30000000000000004, and
        /// without the tolerance it would be unfinished at 0.3.
        /// </summary>
        public double TimeAt(double moment) => moment + Rounding >= End ? Tween!.TotalLength : moment - Start;
    }
}
