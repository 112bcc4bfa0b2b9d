namespace Dominoes.Engine.Tweens;

/// <summary>Takes one value to an end value. The start value is read when the tween starts, after any delay.</summary>
public sealed class ValueTween<T> : Tween where T : struct
{
    readonly Func<T> get;
    readonly Action<T> set;
    readonly Func<T, T, float, T> blend;
    readonly Func<T, T, T> add;
    T? start;
    T end;
    bool isRelative;

    internal ValueTween(Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> blend, Func<T, T, T> add)
    {
        (this.get, this.set, this.end, this.blend, this.add) = (get, set, end, blend, add);
        Length = duration > 0 ? duration : 0;
    }

    /// <summary>The given value is an offset from the start value.</summary>
    public ValueTween<T> Relative()
    {
        isRelative = true;
        return this;
    }

    /// <summary>Turns the tween round: it jumps to the given value now, and comes back to the present one.</summary>
    public ValueTween<T> From()
    {
        var present = get();
        var given = isRelative ? add(present, end) : end;
        (end, isRelative) = (present, false);
        return From(given);
    }

    /// <summary>Jumps to <paramref name="value"/> now, and starts from there.</summary>
    public ValueTween<T> From(T value)
    {
        start = value;
        set(value);
        return this;
    }

    private protected override void Begin()
    {
        start ??= get();
        if (isRelative)
            end = add(start.Value, end);
    }

    private protected override void Pose(double time) => Guard(static (tween, at) => ((ValueTween<T>)tween).Apply(at), time);

    void Apply(double time) => set(blend(start.GetValueOrDefault(), end, ProgressAt(time)));
}
