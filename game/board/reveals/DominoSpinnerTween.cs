/*
 * Runs an idle reveal on a tile and, after a configured delay from touchdown, adds the spinner
 * effect at the end position, under a timer owned by the component.
 */
using Dominoes.Game.Widgets;

namespace Dominoes.Game.Board;

/// <summary>Shows off the first double of an all-fives hand.</summary>
public sealed class DominoSpinnerTween : IdleReveal<DominoSpinnerAnimConfig>
{
    public Sequence PlaySpinnerAnimation(Node targetDomino, Vector3 endTargetPosition, Vector3 endTargetRotation) =>
        Play(targetDomino, endTargetPosition, endTargetRotation);

    protected override void OnTouchdown() =>
        Tween.After(config.fxBasePlacementSpawnDelay, () => Stage.Add(BoardEffects.SpinnerReveal().Posed(endPosition)))
            .OwnedBy(this);
}
