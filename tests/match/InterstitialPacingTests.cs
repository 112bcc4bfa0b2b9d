using Dominoes.Game.Match;
using Dominoes.StandIns;
using static Dominoes.Game.State.StaticData;

namespace Dominoes.Tests.Match;

public sealed class InterstitialPacingTests
{
    const float FirstSessionDelay = 100, Capping = 60;

    [Fact]
    public void A_first_session_and_a_whole_game_show_no_interstitial_sooner_than_the_pacing_allows() =>
        Scenario.Play(new LaunchOptions { FrameRate = 30 }, player =>
        {
            var times = Stage.KeepComponent(new AdTimes());
            player.WaitUntil(() => GameManager.Instance is not null);
            while (player.WaitForLesson())
                player.FollowLesson();
            player.Click("EndOfTutorial/Continue");

            int hands = 0;
            player.StartGame();
            for (player.PlayHand(); !player.Match.State.gameEnded; player.PlayHand(), hands++)
                player.NextHand();
            player.LeaveResult();

            var shows = times.Interstitials;
            Assert.NotEmpty(shows);
            Assert.All(shows, show => Assert.True(show.Opened >= FirstSessionDelay, $"an interstitial at {show.Opened:0} s"));
            foreach (var (before, next) in shows.Zip(shows.Skip(1)))
                Assert.True(next.Opened - before.Closed >= Capping, $"{next.Opened - before.Closed:0} s between two");
            Assert.InRange(shows.Count, 1, hands + 2);
            Assert.Equal(shows.Count, StandInServices.Mediation.Interstitials.Placements.Count);
        });

    /// <summary>When each full-screen ad opened and closed, on the clock that the pacing counts with.</summary>
    sealed class AdTimes : Component
    {
        AdCard? open;
        float openedAt;

        public List<(float Opened, float Closed)> Interstitials { get; } = [];

        protected override void OnUpdate()
        {
            if (AdCard.Current == open)
                return;
            if (open is { IsRewarded: false })
                Interstitials.Add((openedAt, Time.RealSinceStartup));
            (open, openedAt) = (AdCard.Current, Time.RealSinceStartup);
        }
    }
}
