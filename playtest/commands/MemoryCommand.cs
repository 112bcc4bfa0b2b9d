namespace Dominoes.Playtest;

/// <summary>The game scene is built anew for every hand, so whatever leaks shows here.</summary>
sealed class MemoryCommand : Command
{
    const int HandsBetweenLines = 20, FrameRate = 20, FramesBetweenPictures = 10;

    public override string Name => "memory";
    public override string Summary => "Plays hand after hand in one launch, drawing as it goes, and prints the memory in use.";
    public override string[] Options => ["--hands N"];

    public override int Run(CommandLine line)
    {
        int hands = line.Number("--hands", 200);
        Scenario.Play(MenuSteps.Returning() with { FrameRate = FrameRate }, player => Play(player, hands));
        return 0;
    }

    static void Play(Player player, int hands)
    {
        player.Frame = () =>
        {
            App.Tick();
            if (Time.FrameCount % FramesBetweenPictures == 0)
                Renderer.Draw();
        };

        player.StartGame();
        for (int hand = 1; hand <= hands; hand++)
        {
            player.PlayHand();
            if (hand % HandsBetweenLines == 0)
                Console.WriteLine($"hand {hand}: {Environment.WorkingSet >> 20} MB, {GC.GetTotalMemory(true) >> 20} MB of objects");

            if (player.Match.State.gameEnded)
            {
                player.LeaveResult();
                player.StartGame();
            }
            else
            {
                player.NextHand();
            }
        }
    }
}
