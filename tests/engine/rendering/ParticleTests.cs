/*
 * Checks particle effects over simulated time: how many particles live, what is on screen, and
 * which events a coin flight raises. Flight builds an emitter and writes each event as one
 * character into a list, so a whole run reads as a string such as "[<..>]" for two coins. Tests
 * clear that list between runs and compare the string, which fixes both the number and the order
 * of events.
 */
using Dominoes.Game.Widgets;
using Dominoes.Playtest;

namespace Dominoes.Tests.Engine;

public class ParticleTests
{
    [Fact]
    public void A_burst_shows_then_removes_itself_and_leaves_the_deal_alone() => Scenario.Engine(player =>
    {
        var canvas = Stage.Add(Canvas.Create("Screen"));
        byte[] empty = Renderer.Screenshot();
        // The shared generator's state. The burst must take its random numbers elsewhere, or
        // showing it would change what is drawn from here later.
        var random = Rng.State;

        var burst = canvas.AddChild(ScreenEffects.RewardBurst());
        player.Wait(0.2);
        Assert.NotEqual(empty, Renderer.Screenshot());

        // By now 1.2 seconds have passed, and the burst must have left the stage without being
        // told to.
        player.Wait(1);
        Assert.False(burst.IsAlive);
        Assert.Equal(empty, Renderer.Screenshot());
        Assert.Equal(random, Rng.State);
    });

    [Fact]
    public void An_endless_system_drains_when_stopped_and_starts_afresh_when_shown() => Scenario.Engine(player =>
    {
        var style = new ParticleStyle { Sprite = FxArt.Star, Rate = 20, Duration = float.PositiveInfinity, Lifetime = 1 };
        var node = Stage.Add(new Node("Stars").With(new ParticleSystem(style), out var stars));
        player.Wait(3);
        // 20 a second, each living one second, settle at about 20 alive.
        Assert.InRange(stars.Count, 19, 21);

        stars.Stop();
        player.Wait(0.5);
        // Nothing new is born after Stop, so half a lifetime later about half of the 20 remain.
        Assert.InRange(stars.Count, 9, 11);

        // Showing the node again clears the old stars and also undoes Stop: half a second later
        // about 10 new ones are alive.
        node.Active = false;
        node.Active = true;
        Assert.Equal(0, stars.Count);
        player.Wait(0.5);
        Assert.InRange(stars.Count, 9, 11);
    });

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(750)]
    public void Every_coin_of_a_flight_is_reported_between_the_first_and_the_last(int coins) => Scenario.Engine(player =>
    {
        var (emitter, heard) = Flight(coins);
        // One coin gives "<." and so "[<.>]" in all. With no coins there is no first arrival, yet
        // the last is still reported: "[>]".
        string arrivals = coins == 0 ? "" : "<" + new string('.', coins);
        // The second run shows that a finished emitter can be played again with the same result.
        for (int run = 0; run < 2; run++)
        {
            heard.Clear();
            emitter.Play();
            player.Wait(2);
            Assert.Equal($"[{arrivals}>]", string.Concat(heard));
        }
    });

    [Fact]
    public void A_flight_can_be_paused_topped_up_and_cleared() => Scenario.Engine(player =>
    {
        var (emitter, heard) = Flight(4);
        emitter.Play();
        // Too short for a coin to arrive, so only the start has been heard when the pause begins.
        player.Wait(0.2);
        emitter.Pause();
        player.Wait(3);
        Assert.Equal("[", string.Concat(heard));

        emitter.Play();
        emitter.Play();
        player.Wait(2);
        // The two calls add just one start, so one of them only resumes. The other adds four
        // coins, and all eight share one first and one last arrival.
        Assert.Equal("[[<........>]", string.Concat(heard));

        heard.Clear();
        emitter.Play();
        player.Wait(0.2);
        emitter.Stop(clear: true);
        player.Wait(2);
        // Clearing drops the coins in flight, so neither an arrival nor a last coin is reported,
        // only the stop.
        Assert.Equal("[]", string.Concat(heard));
    });

    static (AttractedEmitter, List<char>) Flight(int coins)
    {
        Stage.Add(Canvas.Create("Screen").Holding(ScreenEffects.CoinFlight(out var emitter)));
        // Sets how many coins one run sends out, as the tests count one arrival for each.
        emitter.RateOverLifetime = coins;
        var heard = new List<char>();
        emitter.Started.Subscribe(() => heard.Add('['));
        emitter.FirstParticleFinished.Subscribe(() => heard.Add('<'));
        emitter.AnyParticleFinished.Subscribe(() => heard.Add('.'));
        emitter.LastParticleFinished.Subscribe(() => heard.Add('>'));
        emitter.Stopped.Subscribe(() => heard.Add(']'));
        return (emitter, heard);
    }
}
