/*
 * Supplies the falling end of a reveal. Subclasses call AppendDrop once the spin is set up, which
 * adds a flight along Arc and then Impact. Impact lands the tile, schedules the shock and starts
 * the squash; Stop cancels a shock still pending.
 */
using Dominoes.Game.Widgets;

namespace Dominoes.Game.Board;

/// <summary>A reveal that ends as an opponent's last tile does: down an arc, into a red shock and a squash.</summary>
public abstract class DropReveal<TConfig> : TileReveal<TConfig> where TConfig : DominoLosingAnimConfig
{
    Tween? fxLoseSpawnTween;

    /// <summary>Where the shock appears; without one, at the body.</summary>
    public Node? fxLoseSpawnPoint { get; set; }

    public float PostAnimationDelay => config.postAnimationDelay;

    protected Sequence AppendDrop(Sequence sequence) => sequence.Append(Flight(config.endDuration, Arc)).AppendCallback(Impact);

    protected override void Stop()
    {
        fxLoseSpawnTween?.Kill();
        base.Stop();
    }

    Vector3 Arc(Vector3 from, float t)
    {
        float along = config.endCurve.Evaluate(t);
        // The lift is zero at both ends and greatest halfway, where 2 * 0.5 * 0.5 gives half of
        // endArcHeight.
        return Vector3.Lerp(from, endPosition, along) + Vector3.UnitY * (2 * along * (1 - along) * config.endArcHeight);
    }

    void Impact()
    {
        Land();
        fxLoseSpawnTween = Tween.After(config.fxLoseSpawnDelay, () =>
            Stage.Add(BoardEffects.LosingSlam().Posed((fxLoseSpawnPoint ?? domino).Position))).OwnedBy(this);

        // A sequence of its own, so steps appended after the drop do not wait for the squash to
        // recover.
        Tween.Sequence().WithTarget(domino)
            .Append(domino.TweenScale(new Vector3(config.squashScaleX, 1, config.squashScaleZ), config.squashDuration))
            .Join(domino.TweenRotation(endRotation with { Z = config.squashRotZ }, config.squashDuration))
            .Append(domino.TweenScale(1, config.recoverDuration).WithEase(Ease.OutBack))
            .Join(domino.TweenRotation(endRotation, config.recoverDuration).WithEase(Ease.OutBack));
    }
}
