/*
 * Plays the start of the game and prints the clicks that it took, for a script to repeat.
 * WatchClicks installs a frame callback that appends to a list whenever the pointer goes down.
 * Record cuts that list into one line for each tutorial step reported to analytics, while
 * RecordStartOfGame prints it whole for a new game.
 */
using Dominoes.Game.State;
using Dominoes.StandIns;

namespace Dominoes.Playtest;

/// <summary>Lets a script that sees only a real window and its log play the first hand.</summary>
sealed class RouteCommand : Command
{
    public override string Name => "route";

    public override string Summary =>
        "Plays the tutorial and prints, for each step that it reports, the step's id and the clicks (x,y from the top left, "
        + "in thousandths of the screen) that lead to it. --match prints only the clicks from the menu into a new game, "
        + "--four into a new game of four players for themselves.";

    public override string[] Options => ["--match", "--four"];

    public override int Run(CommandLine line)
    {
        if (line.Has("--match") || line.Has("--four"))
        {
            // When both options are given, --four decides.
            var mode = line.Has("--four") ? StaticData.PlayersGameMode.Solo4Players : StaticData.PlayersGameMode.Solo2Players;
            Console.WriteLine(Scenario.Play(MenuSteps.Returning(), player => RecordStartOfGame(player, mode)));
        }
        else
            Scenario.Play(new LaunchOptions(), Record).ForEach(Console.WriteLine);
        return 0;
    }

    static List<string> WatchClicks(Player player)
    {
        List<string> clicks = [];
        player.Frame = () =>
        {
            App.Tick();
            // The pointer's y counts from the bottom and is turned over below: on a 1920 by 1080
            // screen, (480, 810) gives 250,250.
            var place = Pointer.Position / Screen.Size * 1000;
            if (Pointer.WentDown)
                clicks.Add($"{place.X:0},{1000 - place.Y:0}");
        };
        return clicks;
    }

    static string RecordStartOfGame(Player player, StaticData.PlayersGameMode mode)
    {
        // Watching starts only once home is reached, so earlier clicks stay out of the route.
        player.WaitForHome();
        var clicks = WatchClicks(player);
        player.StartGame(mode: mode);
        return string.Join(' ', clicks);
    }

    static List<string> Record(Player player)
    {
        List<string> route = [], clicks = WatchClicks(player);
        while (player.WaitForLesson())
            Note(() => player.FollowLesson());
        Note(() => player.Click("EndOfTutorial/Continue"));
        return route;

        void Note(Action lesson)
        {
            int before = LastStep();
            lesson();
            // If no new step is reported in time, the clicks stay in the list and lead the next
            // step's line.
            if (!player.TryWaitUntil(() => LastStep() != before, 3))
                return;
            route.Add($"{LastStep()} {string.Join(' ', clicks)}");
            // Emptied, not replaced, because the frame callback holds this same list.
            clicks.Clear();
        }
    }

    /// <summary>
    /// Gives 0 while no such event has been sent, so the first step also shows as a change.
    /// </summary>
    static int LastStep() => (int?)StandInServices.Analytics.Events("meta_ftue").LastOrDefault()?["ftue_step_id"] ?? 0;
}
