namespace Dominoes.Engine.Tweens;

/// <summary>
/// An animation that plays by itself from the frame in which it is made. It dies with its owner, which is its target
/// unless another is named; one without an owner dies with the scene. <see cref="TweenOptions"/> has the settings.
/// </summary>
public abstract class Tween
{
    /// <summary>The loop count of a tween that never ends.</summary>
    public const int Forever = -1;

    readonly Node scene = Stage.SceneRoot;
    double elapsed;
    int loop;
    bool started, finished, killed, paused, rushing;

    private protected Tween() => TweenRunner.Add(this);

    /// <summary>The length of one loop in seconds, without the delay.</summary>
    public float Duration => (float)Length;

    public object? Target { get; internal set; }

    public string? Id { get; internal set; }

    /// <summary>Neither completed nor killed yet.</summary>
    public bool IsActive => !killed;

    public bool IsPlaying => !killed && !Root.paused;

    internal bool HasStarted => started;
    internal Entity? Owner { get; set; }
    internal Sequence? Parent { get; set; }
    internal double Delay { get; set; }
    internal int Loops { get; set; } = 1;
    internal LoopMode LoopMode { get; set; }
    internal Ease Ease { get; set; } = Easing.Default;
    internal float Overshoot { get; set; } = Easing.DefaultOvershoot;
    internal KeyCurve? Curve { get; set; }
    internal bool IsUnscaled { get; set; }
    internal bool IsPersistent { get; set; }
    internal Action? Started { get; set; }
    internal Action? Looped { get; set; }
    internal Action? Completed { get; set; }
    internal Action? Killed { get; set; }

    /// <summary>All loops, without the delay.</summary>
    internal double TotalLength => Loops < 0 ? double.PositiveInfinity : Length * Loops;

    internal bool HasLostOwner => Owner == null && Target is not Entity
        ? scene.IsDestroyed && !IsPersistent && Parent == null
        : Owner is { IsDestroyed: true } || Target is Entity { IsDestroyed: true };

    private protected double Length { get; set; }

    /// <summary>A callback has just paused or killed the tween, so nothing more of this step may run.</summary>
    private protected bool IsInterrupted => killed || (!rushing && (Parent?.IsInterrupted ?? paused));

    Tween Root => Parent?.Root ?? this;

    public static Sequence Sequence() => new();

    /// <summary>Takes a number from what <paramref name="get"/> gives when the tween starts to <paramref name="end"/>.</summary>
    public static ValueTween<float> To(Func<float> get, Action<float> set, float end, float duration) =>
        new(get, set, end, duration, float.Lerp, (a, b) => a + b);

    public static ValueTween<Vector2> To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        new(get, set, end, duration, Vector2.Lerp, Vector2.Add);

    public static ValueTween<Vector3> To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        new(get, set, end, duration, Vector3.Lerp, Vector3.Add);

    /// <summary>Turns the shortest way.</summary>
    public static ValueTween<Quaternion> To(Func<Quaternion> get, Action<Quaternion> set, Quaternion end, float duration) =>
        new(get, set, end, duration, (a, b, t) => Quaternion.Normalize(Quaternion.Slerp(a, b, t)), Quaternion.Multiply);

    /// <summary>Hands <paramref name="update"/> a number that runs between two values.</summary>
    public static ValueTween<float> Float(float from, float to, float duration, Action<float> update) =>
        To(() => from, update, to, duration);

    /// <summary>Hands <paramref name="update"/> a number that runs evenly from 0 to 1.</summary>
    public static ValueTween<float> Progress(float duration, Action<float> update) =>
        Float(0, 1, duration, update).WithEase(Ease.Linear);

    /// <summary>Calls <paramref name="action"/> after a delay that ignores the time scale.</summary>
    public static Tween After(float seconds, Action action) => Sequence().AppendInterval(seconds).OnComplete(action).Unscaled();

    /// <summary>Kills the tweens with this target, but no sequence that merely contains one.</summary>
    public static void KillByTarget(object? target, bool complete = false) =>
        TweenRunner.Find(tween => target != null && tween.Target == target).ForEach(tween => tween.Kill(complete));

    public static void KillById(string id, bool complete = false) =>
        TweenRunner.Find(tween => tween.Id == id).ForEach(tween => tween.Kill(complete));

    public static IReadOnlyList<Tween> PlayingOn(object target) =>
        TweenRunner.Find(tween => tween.Target == target && tween.IsPlaying);

    /// <summary>A pause, to await or to yield from a routine, that lasts until the tween has completed or been killed.</summary>
    public Wait Ended() =>
        Wait.Until(() => killed).OwnedBy(Owner ?? Target as Entity ?? (IsPersistent ? Stage.PersistentRoot : scene));

    /// <summary>Pauses the tween, or the outermost sequence that it is part of.</summary>
    public void Pause() => Root.paused = true;

    public void Resume() => Root.paused = false;

    /// <summary>
    /// Jumps to the end, running every remaining callback before it returns. An endless tween is left playing.
    /// </summary>
    public void Complete()
    {
        if (killed || double.IsInfinity(TotalLength))
            return;
        rushing = true;
        Play(TotalLength);
    }

    /// <summary>Ends the tween where it is, or at its end with <paramref name="complete"/>. Harmless when repeated.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
            Complete();
        if (killed)
            return;
        killed = true;
        Release();
        Raise(Killed);
    }

    internal void Advance(double seconds)
    {
        if (HasLostOwner)
            Kill();
        else if (!paused && (elapsed += seconds) >= Delay)
            elapsed = Play(elapsed - Delay) + Delay;
    }

    /// <summary>Plays forward with all callbacks, and returns the time reached: less when a callback interrupted it.</summary>
    internal double Play(double time)
    {
        if (HasLostOwner)
            Kill();
        if (killed || finished)
            return time;
        if (!started)
        {
            started = true;
            Raise(Started);
            if (killed)
                return time;
            Guard(static (tween, _) => tween.Begin(), 0);
        }

        while (!killed)
        {
            var loopStart = loop == 0 ? 0 : loop * Length;
            var loopEnds = time >= TotalLength || time - loopStart >= Length;
            var local = loopEnds ? Length : time - loopStart;
            var reached = local;
            if (IsBackwards(loop))
                Pose(Length - local);
            else
                reached = PlayLoop(local);

            if (IsInterrupted)
                return loopStart + reached;
            if (!loopEnds || (Loops < 0 && Length == 0))
                break;

            Raise(Looped);
            finished = ++loop == Loops;
            if (finished)
                break;
            if (!IsBackwards(loop))
                Rewind();
        }

        if (finished && !killed)
            Finish();
        return time;
    }

    /// <summary>Shows a moment of a tween that has already started, without callbacks.</summary>
    internal void Revisit(double time)
    {
        if (!started || killed || HasLostOwner)
            return;
        var over = time >= TotalLength || Length == 0;
        var index = over ? Loops - 1 : (int)(time / Length);
        var local = over ? Length : time - index * Length;
        Pose(IsBackwards(index) ? Length - local : local);
    }

    /// <summary>Makes the tween ready to play again from the same start values, for its sequence's next loop.</summary>
    internal void Reset()
    {
        (loop, finished) = (0, false);
        if (started && !killed)
            Rewind();
    }

    /// <summary>A broken callback is logged and ends only itself.</summary>
    private protected static void Raise(Action? callbacks)
    {
        foreach (var callback in Delegate.EnumerateInvocationList(callbacks))
            Log.Guard(callback);
    }

    /// <summary>A broken getter or setter is logged and kills the tween, which would only fail again on every frame.</summary>
    private protected void Guard(Action<Tween, double> step, double time)
    {
        try
        {
            step(this, time);
        }
        catch (Exception error)
        {
            Log.Exception(error);
            Kill();
        }
    }

    private protected float ProgressAt(double time)
    {
        var t = Length > 0 ? (float)(time / Length) : 1;
        return Curve?.Evaluate(t) ?? Ease.Evaluate(t, Overshoot);
    }

    private protected virtual void Begin() { }

    private protected virtual void Rewind() { }

    private protected virtual void Release() { }

    private protected abstract void Pose(double time);

    private protected virtual double PlayLoop(double time)
    {
        Pose(time);
        return time;
    }

    bool IsBackwards(int index) => LoopMode == LoopMode.PingPong && index % 2 == 1;

    void Finish()
    {
        // Part of a looping sequence, it is needed again.
        for (var outer = Parent; outer != null; outer = outer.Parent)
        {
            if (outer.Loops == 1)
                continue;
            Raise(Completed);
            return;
        }

        killed = true;
        Raise(Completed);
        Release();
        Raise(Killed);
    }
}
