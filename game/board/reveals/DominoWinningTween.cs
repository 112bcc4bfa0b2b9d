/*
 * Runs an idle reveal with a sunburst behind the moving tile and an impact effect at its landing.
 * The sunburst is baked at the start, spawned at a set time in the sequence, and shrunk away when
 * the reveal advances. Stopping destroys it at once.
 */
using Dominoes.Game.Widgets;

namespace Dominoes.Game.Board;

/// <summary>Celebrates the last tile of the player or of the partner.</summary>
public sealed class DominoWinningTween : IdleReveal<DominoWinningAnimConfig>
{
    Node? activeFxWinInstance;

    public float PostAnimationDelay => config.postAnimationDelay;

    public Sequence PlayVictoryAnimation(Node targetDomino, Vector3 endTargetPosition, Vector3 endTargetRotation) =>
        Play(targetDomino, endTargetPosition, endTargetRotation);

    // Reading and painting the sunburst's rays takes several frames' time, which must not fall in the middle of the spin.
    protected override void OnStart() => BoardEffects.BakeWinningSlamAhead(Camera.PixelsPerUnit * SunburstScale);

    /// <summary>
    /// Grows with the camera's view, so the sunburst covers the same share of the screen at any
    /// zoom: a view twice the minimum size gives 2. Baking uses the same factor as spawning.
    /// </summary>
    float SunburstScale => Camera.OrthographicSize / CameraFit.minCameraSize;

    protected override void AfterSpin(Sequence sequence) =>
        base.AfterSpin(sequence.InsertCallback(config.fxWinSpawnDelay, SpawnSunburst));

    protected override void Advance()
    {
        // The reveal may advance with no living sunburst, and then there is nothing to shrink.
        if (activeFxWinInstance.IfAlive is { } sunburst)
            Shrink(sunburst, config.fxWinHideDuration).OnComplete(sunburst.Destroy);
        base.Advance();
    }

    protected override bool TouchdownEffectAfterSquash => true;

    protected override void OnTouchdown() => Tween.After(config.fxWinPlacementSpawnDelay, () =>
        Stage.Add(BoardEffects.WinningImpact().Posed(endPosition + config.fxWinPlacementPositionOffset))).OwnedBy(this);

    protected override void Stop()
    {
        activeFxWinInstance?.Destroy();
        base.Stop();
    }

    void SpawnSunburst() => activeFxWinInstance = Stage.Add(BoardEffects.WinningSlam()
        .Posed(ScreenCentre + config.fxWinPositionOffset)
        .Scaled(SunburstScale)
        .With(new Sorting(SortingLayer.Interface, DrawOrder.BehindMovingTile)));
}
