/*
 * Plays a tile's drop as one sequence on its 3D body: snap to the raised pose, fall along the
 * configured curves, squash, then settle in the exact resting pose. Other code can call for the
 * drop directly, or the trigger flag starts it at the next update. Raise ends in the same pose
 * from which the drop starts, so the two can follow each other without a jump.
 */
using Dominoes.Game.Widgets;

namespace Dominoes.Game.Board;

/// <summary>Drops a tile's body onto the table, with a squash and a puff of dust.</summary>
public sealed class DominoPlacementTween : Component
{
    Sequence? currentSequence;

    public required DominoPlacementAnimConfig config { get; init; }
    public required Node domino3D { get; init; }
    public required Node fxSpawnPoint { get; init; }
    public bool playOnStart { get; init; }

    /// <summary>Set it in a debugger to see the drop again.</summary>
    public bool triggerAnimation { get; set; }

    /// <summary>Lifts and tilts the body into the pose from which it drops.</summary>
    public Sequence Raise(float duration, KeyCurve ease) => Tween.Sequence()
        .Append(domino3D.TweenLocalPosition(config.startLocalPosition, duration).WithEase(ease))
        .Join(domino3D.TweenLocalRotation(config.startLocalRotation, duration).WithEase(ease))
        .Join(domino3D.TweenScale(config.startLocalScale, duration).WithEase(ease));

    public Sequence PlayPlacementAnimation()
    {
        // Two running sequences would both write the body's pose, so the earlier one is stopped
        // first.
        currentSequence?.Kill();
        // With the default timings the fall ends at 0.18 s, while the squash runs from 0.18 × 0.75
        // = 0.135 s to 0.335 s, so the tile lands while it is being squashed.
        return currentSequence = Tween.Sequence().OwnedBy(this)
            .AppendCallback(ApplyStartState)
            .Join(Tween.Float(0, 1, config.fallDuration, Fall))
            .Join(domino3D.TweenScale(config.fallLocalScale, config.fallDuration).WithEase(Ease.Linear))
            .InsertCallback(config.fxSpawnDelay, SpawnFx)
            .Insert(config.fallDuration * config.squashStartNormalizedTime, Tween.Progress(config.squashDuration, Squash))
            .OnComplete(() => Pose(config.fallLocalPosition, config.fallLocalRotation, config.fallLocalScale));
    }

    /// <summary>
    /// Keeps a trigger that was set before the start, even when playOnStart is false.
    /// </summary>
    protected override void OnStart() => triggerAnimation |= playOnStart;

    protected override void OnUpdate()
    {
        if (triggerAnimation)
            PlayPlacementAnimation();
        // Cleared so that one request plays once; left set, it would restart the drop in every
        // frame.
        triggerAnimation = false;
    }

    void ApplyStartState() => Pose(config.startLocalPosition, config.startLocalRotation, config.startLocalScale);

    void SpawnFx() => Stage.Add(BoardEffects.LandingDust().Posed(fxSpawnPoint.Position));

    void Pose(Vector3 position, Vector3 angles, Vector3 scale) => domino3D.Posed(position, angles).LocalScale = scale;

    /// <summary>
    /// Angles are blended axis by axis, so the default tilt of -20 stands at -10 when its curve
    /// gives 0.5.
    /// </summary>
    void Fall(float t) => domino3D.Posed(
        Vector3.Lerp(config.startLocalPosition, config.fallLocalPosition, config.positionCurve.Evaluate(t)),
        Vector3.Lerp(config.startLocalRotation, config.fallLocalRotation, config.rotationCurve.Evaluate(t)));

    /// <summary>
    /// The full squash is an absolute scale, not a factor of the resting one: by default (1.18,
    /// 0.9, 1.18), reached at 0.35 of the squash's duration.
    /// </summary>
    void Squash(float t) => domino3D.LocalScale = Vector3.Lerp(
        config.fallLocalScale, new(config.squashScaleXZ.X, config.squashScaleY, config.squashScaleXZ.Y),
        config.scaleCurve.Evaluate(t));
}
