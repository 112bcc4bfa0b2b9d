namespace Dominoes.Game.Board;

/// <summary>A reveal that keeps the tile turning under a banner until the player taps or its time is up.</summary>
public abstract class IdleReveal<TConfig> : TileReveal<TConfig> where TConfig : IdleRevealConfig
{
    const float SlowestTurn = 0.01f;

    Tween? _idleAutoAdvanceTween;

    public required Node Banner { get; init; }

    public bool waitingForLeftClick { get; private set; }

    protected override void AfterSpin(Sequence sequence)
    {
        Banner.KillTweens();
        (Banner.LocalScale, Banner.Active) = (config.hiddenUiScale, true);
        Banner.TweenScale(1, config.textIntroDuration).WithEase(config.textIntroScaleCurve);

        float flightStart = sequence.Duration;
        sequence.AppendCallback(StartIdle)
            .Append(Flight(config.endDuration, (from, t) => Vector3.Lerp(from, endPosition, config.endPositionCurve.Evaluate(t))))
            .Insert(flightStart + config.endDuration * config.squashStartNormalizedTime, Squash());
        sequence.InsertCallback(TouchdownEffectAfterSquash ? sequence.Duration : flightStart + config.endDuration, OnTouchdown)
            .AppendCallback(Land);
    }

    /// <summary>Whether the effect of the landing waits for the squash to end, rather than for the tile to arrive.</summary>
    protected virtual bool TouchdownEffectAfterSquash => false;

    /// <summary>The tile has reached its cells, or has also finished its squash.</summary>
    protected abstract void OnTouchdown();

    /// <summary>Ends the turning and sends the tile down.</summary>
    protected virtual void Advance()
    {
        EndIdle();
        Shrink(Banner, config.textHideDuration).OnComplete(() => Banner.Active = false);
        currentSequence!.Resume();
    }

    protected Tween Shrink(Node node, float duration)
    {
        node.KillTweens();
        return node.TweenScale(config.hiddenUiScale, duration).WithEase(Ease.InBack);
    }

    protected override void Stop()
    {
        EndIdle();
        base.Stop();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (waitingForLeftClick && Pointer.WentDown)
            Advance();
    }

    // After the camera has moved, so that the tile stands still on the screen.
    protected override void OnLateUpdate()
    {
        if (!waitingForLeftClick)
            return;

        (domino.Position, domino.LocalScale) = (SpinCentre, SpinScale);
        domino.LocalEulerAngles -= Vector3.UnitX * MathF.Max(config.idleRotationSpeedX, SlowestTurn) * Time.Delta;
    }

    void StartIdle()
    {
        waitingForLeftClick = true;
        currentSequence!.Pause();
        if (config.idleAutoAdvanceDelay > 0)
            _idleAutoAdvanceTween = Tween.After(config.idleAutoAdvanceDelay, Advance).OwnedBy(this);
    }

    void EndIdle()
    {
        waitingForLeftClick = false;
        _idleAutoAdvanceTween?.Kill();
    }

    Tween Squash() => Tween.Progress(config.squashDuration, t =>
        domino.LocalScale = Vector3.Lerp(Vector3.One, config.squashTargetScale, config.squashScaleCurve.Evaluate(t)));
}
