using Dominoes.Game.State;

namespace Dominoes.Playtest;

/// <summary>The largest deal: all 28 tiles on their way to four seats.</summary>
sealed class DealBench : BenchScene
{
    const int Deals = 3;

    public override LaunchOptions Options => MenuSteps.Returning();

    public override void Play(Player player, FrameMeter meter)
    {
        for (int deal = 0; deal <= Deals; deal++)
        {
            player.OpenTable(StaticData.DominoGameType.BlockGame, seats: 4);
            meter.WarmUp(() => player.Wait(0.5));
            if (deal == 0)
                meter.WarmUp(() => player.Wait(1.1));
            else
                meter.Measure(() => player.Wait(1.1));
        }
    }
}
