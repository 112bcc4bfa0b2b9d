namespace Dominoes.Game.Board;

/// <summary>
/// An opponent's last tile while the player may still rewind: it hangs, then creeps towards its cells, shaking ever
/// harder, until it drops or an ad stops it.
/// </summary>
public sealed class DominoLosingRVTween : DropReveal<DominoLosingRVDAnimConfig>
{
    const float LeastApproach = 0.1f, MostApproach = 0.99f;

    Action? callbackAfterCenterDomino;
    Sequence? decision;

    public required LoseOverlay Overlay { get; init; }

    /// <summary>The seconds for which the player may decide. The tile does not drop by itself any sooner.</summary>
    public float DecisionDuration { get; set; }

    /// <summary>The tile has begun to drop: it is too late for a rewind.</summary>
    public Signal OnAdvanced { get; } = new();

    public bool waitingForApproachDecision { get; private set; }

    /// <summary>Steps appended to the sequence run at the landing, and never after <see cref="CancelForAd"/>.</summary>
    public Sequence PlayLosingRVAnimation(Node targetDomino, Vector3 endPosition, Vector3 endRotation, Action afterCenterDomino)
    {
        callbackAfterCenterDomino = afterCenterDomino;
        return Play(targetDomino, endPosition, endRotation);
    }

    /// <summary>Ends the decision with the drop. Does nothing at any other time.</summary>
    public void AdvanceFromApproach()
    {
        if (!EndDecision())
            return;

        Overlay.Advance();
        currentSequence!.Resume();
        OnAdvanced.Raise();
    }

    /// <summary>Ends the decision and leaves the body where it is. Does nothing at any other time.</summary>
    public void CancelForAd()
    {
        if (!EndDecision())
            return;

        Stop();
        Overlay.Cancel();
    }

    protected override void AfterSpin(Sequence sequence)
    {
        Overlay.ShowLoseUI();
        AppendDrop(sequence.AppendCallback(StartDecision)).AppendCallback(Overlay.PlayQuitWindowOutro);
    }

    protected override void Stop()
    {
        EndDecision();
        base.Stop();
    }

    void StartDecision()
    {
        waitingForApproachDecision = true;
        currentSequence!.Pause();
        Overlay.Settle();

        var centre = TilePose.Of(domino);
        var seeds = new Vector3(Seed(), Seed(), Seed());
        callbackAfterCenterDomino?.Invoke();
        float hang = MathF.Max(config.preDescentIdleDuration, 0);
        decision = Tween.Sequence().OwnedBy(this)
            .Append(Tween.Progress(hang, t => domino.Scaled(centre.Scale * config.preDescentIdleScaleCurve.Evaluate(t))))
            .AppendCallback(Overlay.StartPulses)
            .OnComplete(AdvanceFromApproach);

        // Settings without an approach drop the tile as soon as it has hung. Otherwise it creeps for as long as the
        // offer lasts, so that the window never offers a rewind for a tile that has already landed.
        if (config.approachDuration > 0)
        {
            float approach = MathF.Max(config.approachDuration, DecisionDuration - hang);
            decision.Append(Tween.Progress(approach, t => Approach(centre, t, seeds, approach)));
        }

        static float Seed() => Rng.Cosmetic.Range(0f, 1000f);
    }

    bool EndDecision()
    {
        bool wasDeciding = waitingForApproachDecision;
        waitingForApproachDecision = false;
        decision?.Kill();
        return wasDeciding;
    }

    void Approach(TilePose centre, float t, Vector3 seeds, float duration)
    {
        float share = Maths.Clamp01(config.approachCurve.Evaluate(t))
            * Math.Clamp(config.approachCompletion, LeastApproach, MostApproach);
        Blend(centre, share, Vector3.Lerp(centre.Position, endPosition, share));

        // The phase sums up the rising rate. The clock times the rate would shake faster the longer the game has run.
        float phase = t * duration * float.Lerp(config.shakeFrequencyStart, config.shakeFrequencyEnd, t / 2);
        float strength = config.shakeAmplitudeCurve.Evaluate(t);
        domino.Position += config.shakePositionAmplitude * Waves(new(1, 1.31f, 0.87f), seeds);
        domino.Rotation *= Maths.Euler(
            config.shakeRotationAmplitude * Waves(new(1.27f, 1.73f, 1.11f), new(seeds.Y, seeds.Z, seeds.X)));
        domino.LocalScale += config.shakeScaleAmplitude * Waves(new(0.93f, 1.41f, 1.19f), new(seeds.Z, seeds.X, seeds.Y));

        Vector3 Waves(Vector3 rates, Vector3 offsets) => Vector3.Sin(rates * phase + offsets) * strength;
    }
}
