/*
 * Seats the player at a crowded board, notes the camera's size there, then repeatedly shrinks it
 * and times the frames until AdjustCamera has finished.
 */
using Dominoes.Game.Board;
using Dominoes.Game.State;

namespace Dominoes.Playtest;

/// <summary>The camera easing out over a full four-player board, from close up and from nearly there.</summary>
sealed class ZoomBench : BenchScene
{
    public override LaunchOptions Options => MenuSteps.Returning();

    public override void Play(Player player, FrameMeter meter)
    {
        player.SitAt(TablePosition.Crowded(seats: 4, StaticData.DominoGameType.AllFive, seed: 5));
        var camera = MatchScene.Current!.Board.Camera;
        float fitted = camera.mainCam.OrthographicSize;
        meter.WarmUp(() => player.Wait(TurnHintGoneSeconds));
        meter.WarmUp(() => ZoomOutFrom(0.7f));
        foreach (float share in (float[])[0.7f, 0.9f, 0.7f])
            meter.Measure(() => ZoomOutFrom(share));

        void ZoomOutFrom(float share)
        {
            // Each share is taken of the size noted at the start, not of what the last zoom left,
            // so both 0.7 rounds begin equally close up.
            camera.mainCam.OrthographicSize = fitted * share;
            camera.AdjustCamera();
            player.WaitUntil(() => !camera.adjustingCamera);
            player.Wait(0.1);
        }
    }
}
