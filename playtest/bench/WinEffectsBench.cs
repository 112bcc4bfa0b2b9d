using Dominoes.Game.Widgets;

namespace Dominoes.Playtest;

/// <summary>The heaviest particles at once: a winning slam seen close up, its impact and both confetti bursts.</summary>
sealed class WinEffectsBench : BenchScene
{
    public override LaunchOptions Options => LaunchOptions.BareEngine;

    public override void Play(Player player, FrameMeter meter)
    {
        Stage.Add(Camera.LookingDown(20, 15, out _));
        var table = Stage.Add(GalleryTable.Create());
        meter.WarmUp(Celebrate);
        meter.Measure(Celebrate);

        void Celebrate()
        {
            Stage.Add(BoardEffects.WinningSlam());
            player.Wait(1.4);
            Stage.Add(BoardEffects.WinningImpact());
            table.Holding(
                ScreenEffects.LeftConfetti().CenteredAt(Anchor.Left),
                ScreenEffects.RightConfetti().CenteredAt(Anchor.Right));
            player.Wait(1.5);
        }
    }
}
