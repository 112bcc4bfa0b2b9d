/*
 * Checks which kinds of pending work make App.HasWorkForNextFrame true. Each row names one kind,
 * the switch starts it, and the flag is read before any further frame runs and, but for the
 * endless routine, again after one step.
 */
using System.Collections;

namespace Dominoes.Tests.Engine;

public class WorkForNextFrameTests
{
    sealed class Plain : Component;

    // The window hurries a launching frame only for work that waits for that frame alone; time, conditions and
    // dead owners would keep it spinning for nothing.
    [Theory]
    [InlineData("next frame", true)]
    [InlineData("a routine's next frame", true)]
    [InlineData("posted", true)]
    [InlineData("a scene to load", true)]
    [InlineData("the end of the frame", true)]
    [InlineData("a second of game time", false)]
    [InlineData("a second of real time", false)]
    [InlineData("a condition", false)]
    [InlineData("an owner destroyed", false)]
    [InlineData("a routine stopped", false)]
    public void Only_work_that_waits_for_the_frame_alone_is_due_at_the_next(string work, bool due) => Scenario.Engine(player =>
    {
        // A step first clears whatever the start of the engine left pending, so the flag can only
        // come from the work under test.
        player.Step();
        Assert.False(App.HasWorkForNextFrame);
        var owner = Stage.Add(new Node("Owner")).Add(new Plain());
        // The scene must be defined before the row that loads it.
        Stage.Define(1, "Next", () => new Node("Next"));
        // A name without a case would start nothing, so a new row needs its own case.
        switch (work)
        {
            case "next frame": Wait.NextFrame.Then(() => { }); break;
            case "a routine's next frame": owner.StartRoutine(Forever()); break;
            case "posted": MainThread.Post(() => { }); break;
            case "a scene to load": Stage.Load(1); break;
            case "a second of game time": Wait.Seconds(1).Then(() => { }); break;
            case "a second of real time": Wait.RealSeconds(1).Then(() => { }); break;
            case "a condition": Wait.Until(() => false).Then(() => { }); break;
            case "the end of the frame": Wait.EndOfFrame.Then(() => { }); break;
            case "an owner destroyed": owner.NextFrame().Then(() => { }); owner.Node.Destroy(); break;
            case "a routine stopped": owner.StartRoutine(Forever()).Stop(); break;
        }

        Assert.Equal(due, App.HasWorkForNextFrame);
        // Forever yields again in each frame and so stays due. Other work has either run by then
        // or never counted.
        if (work != "a routine's next frame")
        {
            player.Step();
            Assert.False(App.HasWorkForNextFrame);
        }
    });

    static IEnumerator Forever()
    {
        while (true)
            yield return null;
    }
}
