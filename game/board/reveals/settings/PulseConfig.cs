namespace Dominoes.Game.Board;

/// <summary>An endless beat whose first pulses grow to full strength.</summary>
public sealed record PulseConfig
{
    const float ShortestHalf = 0.01f;

    public float Duration { get; set; } = 0.22f;
    public KeyCurve Curve { get; set; } = KeyCurve.EaseInOut();
    public int RampPulses { get; set; } = 3;
    public KeyCurve RampCurve { get; set; } = KeyCurve.EaseInOut(startValue: 0.35f);

    /// <summary>Beats a value between its rest and its peak until the tween is killed.</summary>
    public Tween Play(float idle, float peak, Action<float> set)
    {
        int index = 0;
        return Tween.Progress(2 * MathF.Max(Duration / 2, ShortestHalf), t => set(float.Lerp(idle, peak, Strength() * Swing(t))))
            .WithLoops(Tween.Forever).OnLoop(() => index++);

        float Strength() => RampCurve.Evaluate(RampPulses < 2 ? 1 : Maths.Clamp01(index / (RampPulses - 1f)));
    }

    float Swing(float t) => t < 0.5f ? Curve.Evaluate(2 * t) : 1 - Curve.Evaluate(2 * t - 1);
}
