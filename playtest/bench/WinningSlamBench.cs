using Dominoes.Game.State;

namespace Dominoes.Playtest;

/// <summary>The player's last tile from the hand to the table, with both bursts of confetti over its landing.</summary>
sealed class WinningSlamBench : BenchScene
{
    public override LaunchOptions Options => MenuSteps.Returning();

    public override void Play(Player player, FrameMeter meter)
    {
        // Twice, as the coin flight's: the second slam finds the pictures that the first painted, as the timed one does.
        meter.WarmUp(Prepare());
        meter.WarmUp(Prepare());
        meter.Measure(Prepare());

        Action Prepare()
        {
            player.SitAt(LastTiles.Winning);
            player.Lay(player.Moves()[0]);
            AnimContainerReferencer.Current!.PlayConfetti(delay: 2.3f, between: 0.1f);
            return () => player.WaitUntil(() => player.Match.State.handEnded);
        }
    }
}
