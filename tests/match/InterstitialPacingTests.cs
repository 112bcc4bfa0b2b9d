using System.Text.RegularExpressions;
using Dominoes.Game.Match;
using Dominoes.StandIns;
using VornSDK.Ads;
using static Dominoes.Game.State.StaticData;

namespace Dominoes.Tests.Match;

/// <summary>
/// With the shipped settings the game asks for an interstitial when a new game leaves the menu, when a saved one is
/// resumed, before each next hand and at the end of a game whose last tile was not staged; the ads service shows one only a minute after the last one closed (or after the
/// launch) and, in the first session, not in its first 100 seconds.
/// </summary>
public sealed partial class InterstitialPacingTests
{
    const float FirstSessionDelay = 100, Capping = 60;
    const string NewGame = "menu_to_multiplayer", Resume = "menu_to_game", NextHand = "round_end", GameOver = "end_game";

    [Fact]
    public void A_first_session_and_a_later_one_show_just_the_interstitials_that_the_pacing_gives()
    {
        using var device = new TestDevice();
        var options = new LaunchOptions { FrameRate = 30 };

        var first = device.Launch(options, player =>
        {
            var asks = Asks.Record(player, firstSession: true);
            player.WaitUntil(() => GameManager.Instance is not null);
            while (player.WaitForLesson())
                player.FollowLesson();
            player.Click("EndOfTutorial/Continue");
            asks.Expect();

            player.StartGame();
            asks.Expect(NewGame);
            PlayToTheEnd(player, asks);
            player.LeaveResult();
            asks.ExpectAtTheEnd();

            player.StartGame();
            asks.Expect(NewGame);
            player.WaitForTurn();
            player.LeaveGame();
            player.ResumeGame();
            asks.Expect(Resume);
            player.WaitForTurn();
            player.LeaveGame();
            player.WaitForHome();
            return asks.Check();
        });

        var later = device.Launch(options, player =>
        {
            var asks = Asks.Record(player, firstSession: false);
            player.ResumeGame();
            asks.Expect(Resume);
            PlayToTheEnd(player, asks);
            player.LeaveResult();
            asks.ExpectAtTheEnd();
            player.StartGame();
            asks.Expect(NewGame);
            return asks.Check();
        });

        // Both sessions lasted long enough for the pacing to let some through and to hold some back.
        Assert.All([first, later], shown => Assert.InRange(shown.Count(yes => yes), 2, shown.Length - 1));
    }

    /// <summary>Plays the rest of a game; a next hand asks for an interstitial unless the rating prompt came instead.</summary>
    static void PlayToTheEnd(Player player, Asks asks)
    {
        for (player.PlayHand(); !player.Match.State.gameEnded; player.PlayHand())
        {
            player.NextHand();
            asks.Expect(asks.RatingShown ? [] : [NextHand]);
        }
    }

    /// <summary>The interstitials the game asked the ads service for, when, and what the service answered.</summary>
    sealed partial class Asks(Player player, bool firstSession) : Component
    {
        readonly List<(string Placement, float At, bool Shown)> asked = [];
        readonly List<(float Opened, float Closed)> shows = [];
        readonly List<string> expected = [];
        int checkedUpTo;
        AdCard? open;
        float openedAt;
        GameManager? rated, ended;

        public bool RatingShown { get; private set; }

        /// <summary>Whether the last hand had already had its moment when it ended.</summary>
        bool? lastHandTaken;

        [GeneratedRegex(@"'(\w+)': VornServices\.Ads\.ShowInterstitial -> (True|False)")]
        private static partial Regex Answer { get; }

        public static Asks Record(Player player, bool firstSession)
        {
            var asks = Stage.KeepComponent(new Asks(player, firstSession));
            Log.Written += entry =>
            {
                if (Answer.Match(entry.Message) is { Success: true } answer)
                    asks.asked.Add((answer.Groups[1].Value, Time.RealSinceStartup, answer.Groups[2].Value == "True"));
            };
            return asks;
        }

        /// <summary>Since the last call, the game asked for exactly these.</summary>
        public void Expect(params string[] placements)
        {
            player.Step(2);
            Assert.Equal(placements, asked.Skip(checkedUpTo).Select(ask => ask.Placement));
            checkedUpTo = asked.Count;
            RatingShown = false;
        }

        public void ExpectAtTheEnd() => Expect(lastHandTaken is false ? [GameOver] : []);

        /// <summary>Each ask was shown exactly when the first-session delay and the capping allowed it.</summary>
        public bool[] Check()
        {
            float launched = Time.RealSinceStartup - AdsModule.Instance!.Strategy!.SessionElapsed, lastClose = launched;
            foreach (var (placement, at, shown) in asked)
            {
                bool allowed = (!firstSession || at - launched >= FirstSessionDelay) && at - lastClose >= Capping;
                Assert.True(allowed == shown, $"'{placement}' at {at - launched:0} s, {at - lastClose:0} s after the last ad: shown {shown}");
                if (shown)
                    lastClose = shows.First(show => show.Opened >= at).Closed;
            }

            Assert.Equal(asked.Count(ask => ask.Shown), shows.Count);
            return [.. asked.Select(ask => ask.Shown)];
        }

        protected override void OnUpdate()
        {
            if (GameManager.Instance is { } match)
            {
                if (match != rated && match.Rating.container.Active)
                    (rated, RatingShown) = (match, true);
                if (match != ended && match.State.handEnded)
                    (ended, lastHandTaken) = (match, match.Interstitial.IsTaken);
            }

            if (AdCard.Current == open)
                return;
            if (open is { IsRewarded: false })
                shows.Add((openedAt, Time.RealSinceStartup));
            (open, openedAt) = (AdCard.Current, Time.RealSinceStartup);
        }
    }
}
