/*
 * Builds a sequence that waits out the delay, puts the tile at its start, then runs one progress
 * tween for position and scale beside a rotation tween of equal length. The callback and Fly share
 * the captured start values, so the callback must run first.
 */
namespace Dominoes.Game.Board;

/// <summary>Flies one tile from a point of the world to a pose under its parent.</summary>
public sealed class DominoSimpleMoveTween(DominoSimpleMoveAnimConfig config)
{
    /// <param name="startScale">Null for the share of the end scale that the settings give.</param>
    /// <param name="overrideDuration">Counts only above 0.</param>
    public Sequence PlaySingleDomino(
        Node domino, Vector3? startScale, float overrideDuration, Vector3 spawnPos,
        Vector3 endLocalPos, Quaternion endLocalRot, Vector3 endLocalScale, float delay)
    {
        float duration = DurationWith(overrideDuration);
        var (fromPosition, fromScale) = (Vector3.Zero, startScale ?? config.startScale * endLocalScale);
        return Tween.Sequence().OwnedBy(domino)
            .AppendInterval(delay)
            .AppendCallback(() =>
            {
                (domino.Position, domino.LocalScale) = (spawnPos, fromScale);
                // Read back once the world position is set, which turns the start into the
                // parent's space, where Fly blends.
                fromPosition = domino.LocalPosition;
            })
            .Append(Tween.Progress(duration, Fly).WithTarget(domino))
            .Join(domino.TweenLocalRotation(endLocalRot, duration).WithEase(config.rotationCurve));

        void Fly(float t)
        {
            domino.LocalPosition = Vector3.Lerp(fromPosition, endLocalPos, Maths.Clamp01(config.moveCurve.Evaluate(t)));
            // The lift is along the world's up axis, and does not pile up because the line above
            // sets the position afresh each step.
            if (config.yArcHeight != 0)
                domino.Position += Vector3.UnitY * config.yArcHeight * config.yArcCurve.Evaluate(t);
            // The arc multiplies the blended scale: a multiplier of 0.2 with its curve at 0.5
            // gives 1.1 times.
            domino.LocalScale = Vector3.Lerp(fromScale, endLocalScale, Maths.Clamp01(config.scaleCurve.Evaluate(t)))
                * (1 + config.arcScaleMultiplier * config.arcScaleCurve.Evaluate(t));
        }
    }

    public float DurationWith(float overrideDuration) => overrideDuration > 0 ? overrideDuration : config.moveDuration;
}
