using Dominoes.StandIns;

namespace Dominoes.Playtest;

/// <summary>Lets a script that sees only a real window and its log play the first hand.</summary>
sealed class RouteCommand : Command
{
    public override string Name => "route";

    public override string Summary =>
        "Plays the tutorial and prints, for each step that it reports, the step's id and the clicks (x,y from the top left, "
        + "in thousandths of the screen) that lead to it.";

    public override string[] Options => [];

    public override int Run(CommandLine line)
    {
        Scenario.Play(new LaunchOptions(), Record).ForEach(Console.WriteLine);
        return 0;
    }

    static List<string> Record(Player player)
    {
        List<string> route = [], clicks = [];
        player.Frame = () =>
        {
            App.Tick();
            var place = Pointer.Position / Screen.Size * 1000;
            if (Pointer.WentDown)
                clicks.Add($"{place.X:0},{1000 - place.Y:0}");
        };

        while (player.WaitForLesson())
            Note(() => player.FollowLesson());
        Note(() => player.Click("EndOfTutorial/Continue"));
        return route;

        void Note(Action lesson)
        {
            int before = LastStep();
            lesson();
            if (!player.TryWaitUntil(() => LastStep() != before, 3))
                return;
            route.Add($"{LastStep()} {string.Join(' ', clicks)}");
            clicks.Clear();
        }
    }

    static int LastStep() => (int?)StandInServices.Analytics.Events("meta_ftue").LastOrDefault()?["ftue_step_id"] ?? 0;
}
