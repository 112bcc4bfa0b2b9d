/*
 * Checks the harness that launches the game inside a test. A launch must start with fresh statics
 * yet find the device's data folder again, pass data in and out, turn logged exceptions into
 * failures and be unloaded from memory afterwards. The scenarios run on the bare engine where no
 * game screen is needed, and the last one seats real tables.
 */
using System.Runtime.Loader;

namespace Dominoes.Tests.Playtest;

public class LaunchTests
{
    /// <summary>
    /// Raised inside the launch, where it starts from 0 again each time because a launch has its
    /// own copy of the statics.
    /// </summary>
    static int launchesSeen;

    /// <summary>
    /// Belongs to the tests but holds the game's own types, so passing one across shows that both
    /// kinds survive, in a list as well.
    /// </summary>
    sealed record Note(Ease Ease, List<LoopMode> Modes);

    [Fact]
    public void Every_launch_has_fresh_statics_and_the_same_data_folder()
    {
        using var device = new TestDevice();
        for (int launch = 0; launch < 5; launch++)
        {
            var seen = device.Launch(LaunchOptions.BareEngine, player =>
            {
                // Read before anything is changed: the counter gives its old value 0, the time
                // scale is 1 although the last launch left 3, and only the stored number has moved
                // on. In the third launch this is (0, 1, 2).
                var found = (launchesSeen++, Time.Scale, Prefs.GetInt("launches"));
                Time.Scale = 3;
                Prefs.SetInt("launches", launch + 1);
                return found;
            });
            Assert.Equal((0, 1f, launch), seen);
        }
    }

    [Fact]
    public void Captured_assigned_and_returned_data_crosses()
    {
        var sent = new Note(Ease.OutBack, [LoopMode.PingPong]);
        Ease? assigned = null;

        var returned = Scenario.Play(LaunchOptions.BareEngine, _ =>
        {
            assigned = sent.Ease;
            return sent with { Modes = [.. sent.Modes, LoopMode.Restart] };
        });

        Assert.Equal(Ease.OutBack, assigned);
        Assert.Equal([LoopMode.PingPong, LoopMode.Restart], returned.Modes);
    }

    [Fact]
    public void A_logged_exception_fails_the_scenario()
    {
        var failure = Assert.Throws<ScenarioException>(() => Scenario.Engine(player =>
        {
            // The posted action runs during the step, outside the test's own call, so its
            // exception reaches the test only through the log.
            MainThread.Post(() => throw new InvalidOperationException("broken handler"));
            player.Step();
        }));
        Assert.Contains("broken handler", failure.Message);
    }

    /// <summary>With saving in the background too, as the window saves: its writer must end with the launch.</summary>
    [Theory, InlineData(false), InlineData(true)]
    public void A_finished_launch_leaves_memory(bool savesInBackground)
    {
        var options = new LaunchOptions { Remote = { ["unused"] = 1 }, SavesInBackground = savesInBackground };
        var context = Scenario.Play(options, player =>
        {
            player.Wait(5);
            Renderer.Draw();
            // Nothing but a weak reference may leave the scenario, since a strong one would itself
            // keep the launch in memory. Tracking resurrection keeps it alive through
            // finalisation, so it goes dead only when the context is really gone.
            return new WeakReference(AssemblyLoadContext.GetLoadContext(typeof(App).Assembly), trackResurrection: true);
        });

        // An unloaded context disappears only once collections find nothing that refers to it,
        // which may take several rounds, so collecting is repeated for up to 20 seconds.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            return !context.IsAlive;
        }, TimeSpan.FromSeconds(20)));
    }

    /// <summary>The bench's hosts collect between scenes, as the window does, and so take more than a frame to build a table.</summary>
    [Theory, InlineData(false), InlineData(true)]
    public void A_table_is_seated_whether_or_not_the_host_collects_between_scenes(bool collects) =>
        Scenario.Play(AtTable.Quiet with { CollectsBetweenScenes = collects }, player =>
        {
            // At this first table 6-6 is still in a hand. Finding it on a cell afterwards proves
            // that the second table has replaced the first.
            player.SitAt(new("2-5", "5-6 0-0 0-1", "6-6 3-3"));
            player.SitAt(new("6-6", "6-1 1-1 0-2", "3-3 4-5"));
            Assert.True(player.Domino("6-6").IsOnCell);
        });
}
