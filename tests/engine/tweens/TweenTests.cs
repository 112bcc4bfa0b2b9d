/*
 * Checks tweens and sequences by moving one node and reading where it stands after a known number
 * of frames. Play runs a bare engine at ten frames a second and hands over a fresh node, so
 * Step(2) is 0.2 seconds. Slide moves the node's height at an even pace, which lets expected
 * positions be worked out by proportion, while lists of heard callbacks check their order.
 */
namespace Dominoes.Tests.Engine;

public class TweenTests
{
    /// <summary>Frames of a tenth of a second, so that steps fall between frames.</summary>
    static void Play(Action<Player, Node> scenario) =>
        Scenario.Play(LaunchOptions.BareEngine with { FrameRate = 10 }, player => scenario(player, Stage.Add(new Node("Tile"))));

    /// <summary>
    /// Only Y is written, so the other axes stay free. The target is what lets KillTweens,
    /// PlayingOn and the node's destruction find the tween.
    /// </summary>
    static ValueTween<float> TweenY(Node node, float to, float seconds) =>
        Tween.To(() => node.LocalPosition.Y, y => node.LocalPosition = node.LocalPosition with { Y = y }, to, seconds)
            .WithTarget(node);

    static Tween Slide(Node node, float to, float seconds) => TweenY(node, to, seconds).WithEase(Ease.Linear);

    static void AssertAt(float expected, Node node) => Assert.Equal(expected, node.LocalPosition.Y, 0.001f);

    /// <summary>
    /// Progress may leave the range 0 to 1: InBack dips to -0.0877 halfway and OutBack overshoots
    /// to 1.0877. OutQuad at 0.5 is 1 - 0.5 * 0.5 = 0.75.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464f)]
    [InlineData(Ease.InOutQuint, 0.75f, 0.9844f)]
    [InlineData(Ease.InBack, 0.5f, -0.0877f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    public void Eases_have_their_usual_shapes(Ease ease, float time, float progress) =>
        Assert.Equal(progress, ease.Evaluate(time), 0.001f);

    [Fact]
    public void Start_values_are_read_when_a_tween_starts() => Play((player, node) =>
    {
        // The node is moved to 100 during the delay. Ten frames make one second, of which 0.5 is
        // delay, so half of the relative 10 is added to 100.
        TweenY(node, 10, 1).Relative().WithEase(Ease.Linear).WithDelay(0.5f);
        player.Step(2);
        node.LocalPosition = new(0, 100, 0);
        player.Step(8);
        AssertAt(105, node);

        // The second slide starts from the end of the first, although one frame spans both.
        node.KillTweens();
        // The first slide uses 0.05 of the 0.1 second frame; the rest is half of the second slide,
        // from 0 to 5.
        Tween.Sequence().Append(Slide(node, 0, 0.05f)).Append(Slide(node, 10, 0.1f));
        player.Step();
        AssertAt(5, node);
    });

    [Fact]
    public void A_sequence_pauses_exactly_at_its_own_callback_and_takes_steps_at_both_ends() => Play((player, node) =>
    {
        List<string> heard = [];
        var reveal = Tween.Sequence().Append(Slide(node, 10, 0.25f));
        // The pause falls at 0.25 seconds, between two frames. Had the sequence run on to the
        // frame's end at 0.3, the next slide would already have left 10.
        reveal.AppendCallback(reveal.Pause).Append(Tween.Sequence().Append(Slide(node, 0, 1))
            .OnComplete(() => heard.Add("landed")));
        reveal.InsertCallback(0, () => heard.Add("first")).AppendInterval(1).AppendCallback(() => heard.Add("last"))
            .OnComplete(() => heard.Add("complete")).OnKill(() => heard.Add("kill"));

        player.Wait(5);
        AssertAt(10, node);
        Assert.Equal(["first"], heard);

        // Moved while paused, the node must slide from 20, not from 10: half a second of the one
        // second slide to 0 then gives 10.
        node.LocalPosition = new(0, 20, 0);
        reveal.Resume();
        player.Step(5);
        AssertAt(10, node);
        player.Wait(2);
        // The sequence has completed by now, after 0.5 seconds of slide and 1 of interval, and
        // this call must not make "kill" heard twice.
        reveal.Kill();
        Assert.Equal(["first", "landed", "last", "complete", "kill"], heard);
    });

    [Fact]
    public void Completing_runs_everything_within_the_call() => Play((_, node) =>
    {
        List<string> heard = [];
        var move = Tween.Sequence().Append(Slide(node, 3, 0.33f)).Join(node.TweenScale(2, 0.1f));
        // Complete must run past the pause in the middle and through the later slide. No frame is
        // stepped, so all that is asserted happened inside this call.
        move.AppendCallback(move.Pause).Append(Slide(node, 7, 0.18f).OnComplete(() => heard.Add("drop")))
            .OnComplete(() => heard.Add("complete")).OnKill(() => heard.Add("kill")).Complete();

        Assert.Equal((7, 2, false), (node.LocalPosition.Y, node.LocalScale.X, move.IsActive));
        Assert.Equal(["drop", "complete", "kill"], heard);
    });

    [Fact]
    public void Killing_by_target_spares_a_sequence_that_contains_such_a_tween() => Play((player, node) =>
    {
        var alone = node.TweenScale(2, 1).OnComplete(() => Assert.Fail("A killed tween completed."));
        // The slide has the node as its target but belongs to a sequence, so PlayingOn leaves it
        // out and KillTweens does not stop it. The node still reaches 10 while its scale stays 1.
        Tween.Sequence().Append(Slide(node, 10, 1));
        Assert.Equal([alone], Tween.PlayingOn(node));
        node.KillTweens();
        player.Wait(1.5);
        Assert.Equal((10, 1), (node.LocalPosition.Y, node.LocalScale.X));
    });

    [Theory]
    [InlineData(LoopMode.Restart, 2.3f, 13)]
    [InlineData(LoopMode.Restart, 2.1f, 1)]
    [InlineData(LoopMode.PingPong, 1.3f, 17)]
    [InlineData(LoopMode.PingPong, 1.9f, 1)]
    [InlineData(LoopMode.PingPong, 2.1f, 1)]
    public void Endless_sequences_keep_their_start_values(LoopMode mode, float seconds, float expected) => Play((player, node) =>
    {
        // One pass takes 1 second: 0 to 2 by 0.2, 13 by 0.3 and 20 by 1.0. PingPong at 1.3 is 0.7
        // on the way back, 13 + 7 * 0.4 / 0.7 = 17. Restart at 2.1 gives 1 only if the first slide
        // starts from 0 again and not from the 20 where the last pass ended.
        Tween.Sequence().Append(Slide(node, 2, 0.2f)).AppendCallback(() => { }).Append(Slide(node, 13, 0.1f))
            .Append(Slide(node, 20, 0.7f)).WithLoops(Tween.Forever, mode);
        // Rounding keeps a float product just under a whole number from losing a frame in the
        // cast.
        player.Step((int)MathF.Round(seconds * 10));
        AssertAt(expected, node);
    });

    [Fact]
    public void Tweens_die_with_their_target_or_their_scene() => Play((player, node) =>
    {
        List<string> killed = [];
        // Nine seconds outlast the few frames stepped here, so each entry comes from a kill and
        // not from a tween that ran out.
        Slide(node, 1, 9).OnKill(() => killed.Add("target"));
        Tween.After(9, () => { }).OnKill(() => killed.Add("scene"));
        Tween.After(9, () => { }).Persistent().OnKill(() => killed.Add("persistent"));
        Slide(Stage.Keep(new Node("Kept")), 1, 9).OnKill(() => killed.Add("kept"));

        node.Destroy();
        player.Step();
        Assert.Equal(["target"], killed);
        Stage.Load(0);
        player.Step(2);
        Assert.Equal(["target", "scene"], killed);
    });

    [Fact]
    public void Overlapping_punches_and_shakes_end_at_rest_and_leave_the_deal_alone() => Play((player, node) =>
    {
        // The shake must not draw from Rng, so its state is compared at the end.
        ulong state = Rng.State;
        node.PunchScale(0.3f, 1);
        node.ShakeRotation(1, new(0, 0, 10));
        player.Step();
        Assert.True(node.LocalScale.X > 1.2f && node.LocalEulerAngles.Z != 0);
        // The second punch starts while the first still stretches the node. Taking that scale for
        // the resting one would leave the node larger than One.
        node.PunchScale(0.3f, 1);
        player.Wait(2);
        Assert.Equal((Vector3.One, Vector3.Zero, state), (node.LocalScale, node.LocalEulerAngles, Rng.State));
    });

    [Fact]
    public void A_broken_callback_ends_only_itself() => Play((player, node) =>
    {
        // The exception must reach the player's log, yet the slide after the broken callback still
        // has to run to 1.
        Tween.Sequence().AppendCallback(() => throw new InvalidOperationException("broken")).Append(Slide(node, 1, 0.2f));
        Assert.Contains("broken", player.ExpectException(() => player.Wait(1)));
        AssertAt(1, node);
    });
}
