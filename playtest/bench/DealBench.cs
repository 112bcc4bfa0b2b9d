using Dominoes.Game.State;

namespace Dominoes.Playtest;

/// <summary>The largest deal: all 28 tiles on their way to four seats.</summary>
sealed class DealBench : BenchScene
{
    /// <summary>Timed deals, after two warm-up deals: the second finds what the first painted, as the timed ones do.</summary>
    const int Deals = 3, WarmDeals = 2;

    public override LaunchOptions Options => MenuSteps.Returning();

    public override void Play(Player player, FrameMeter meter)
    {
        for (int deal = 0; deal < WarmDeals + Deals; deal++)
        {
            player.OpenTable(StaticData.DominoGameType.BlockGame, seats: 4);
            meter.WarmUp(() => player.Wait(0.5));
            if (deal < WarmDeals)
                meter.WarmUp(() => player.Wait(1.1));
            else
                meter.Measure(() => player.Wait(1.1));
        }
    }
}
