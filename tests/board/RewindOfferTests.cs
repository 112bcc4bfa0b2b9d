using Dominoes.Game.Board;
using Dominoes.Game.State;
using Dominoes.StandIns;
using VornSDK.Core;

namespace Dominoes.Tests.Board;

public class RewindOfferTests
{
    public enum Refusal { Skipped, AdClosedEarly, AdFailsToDisplay, AdGone }

    /// <summary>
    /// Crosses both animation settings with the four refusals, 8 cases in all.
    /// </summary>
    public static MatrixTheoryData<bool, Refusal> Refusals => new([true, false], Enum.GetValues<Refusal>());

    [Theory, InlineData(true), InlineData(false)]
    public void A_watched_ad_deals_the_same_hand_again_and_credits_nobody(bool updated) =>
        Scenario.Play(SlamTests.Look(updated, newerScene: updated), player =>
        {
            player.AwaitLosingTile(LastTiles.Losing with { You = 12, Opponent = 30, HandCount = 3 });
            // Kept because player.Match is another match after the rewind; the old one's end is
            // the sign that the new deal has begun.
            var lost = player.Match;
            player.Click("Rewind");
            player.WatchAd();
            player.WaitUntil(() => !lost.IsAlive);
            player.Wait(2);

            // Had the losing tile counted, its 21 points would have made the opponent's 30 into
            // 51. Both scores and the hand count stay as they were dealt.
            Assert.Equal((12, 30, 3), (StaticData.yourPoints, StaticData.opponentPoints, StaticData.handCount));
            // The new deal must not offer a second rewind.
            Assert.False(player.Match.Redraw.IsOnOffer);
            Assert.Equal("1", StandInServices.Analytics.UserProperty("rewind_used"));
            Assert.Equal(["rv_rewind_round"], StandInServices.Mediation.Rewarded.Placements);
            Assert.Single(StandInServices.Analytics.Events("meta_offers"));
        });

    [Fact]
    public void The_about_to_lose_headline_hides_the_stock_and_the_top_seat_that_it_would_cover() =>
        Scenario.Play(SlamTests.Look(updated: true) with { Language = "ar" }, player =>
        {
            player.AwaitLosingTile(LastTiles.Losing);
            var headline = (RectNode)player.WaitFor("Banner you_will_lose");
            var scene = MatchScene.Current!;
            // The top seat's name stands beside its card, in the line under the top hand that the stock shares.
            var parts = new (Node Part, RectNode Area)[]
            {
                (scene.Boneyard.Stock, (RectNode)scene.Boneyard.Stock),
                (scene.Places.Top, scene.Places.Top.GetInChildren<SeatName>()!.RectNode),
            };
            player.Wait(0.5);
            foreach (var (part, area) in parts)
            {
                // The overlap is asserted first: if the headline missed a part, hiding it would
                // prove nothing.
                Assert.True(headline.ScreenRect.Overlaps(area.ScreenRect), $"The headline is clear of {part}.");
                Assert.False(part.IsShown(), $"{part} shows under the headline.");
            }

            // Once the headline is gone both parts must come back, or the table would stay without
            // them.
            player.WaitUntil(() => !headline.IsActiveInTree, 10);
            player.Wait(0.5);
            Assert.All(parts, part => Assert.True(part.Part.IsShown(), $"{part.Part} stays hidden."));
        });

    [Theory, MemberData(nameof(Refusals))]
    public void Any_refusal_lays_the_tile_once(bool updated, Refusal refusal) => Scenario.Play(SlamTests.Look(updated), player =>
    {
        player.AwaitLosingTile(LastTiles.Losing);
        player.WaitUntil(() => player.SeesRewindOffer);
        player.Wait(1.1);
        StandInServices.Mediation.Rewarded.FailsToDisplay = refusal == Refusal.AdFailsToDisplay;
        if (refusal == Refusal.AdGone)
        {
            // With NoFill set, the ad shown and closed here is not replaced, so none is left when
            // Rewind is clicked.
            StandInServices.Mediation.Rewarded.NoFill = true;
            VornServices.Ads!.ShowRewarded("elsewhere");
            player.CloseAd();
        }

        // Only Skipped declines outright; the other three ask for the rewind and are let down by
        // the ad.
        player.Click(refusal == Refusal.Skipped ? "SkipRewind" : "Rewind");
        // Only in this case is an ad on the screen that has to be closed.
        if (refusal == Refusal.AdClosedEarly)
            player.CloseAd();
        // However the refusal came about, the offer must vanish within half a second and not wait
        // for the gauge.
        player.WaitUntil(() => !player.SeesRewindOffer, 0.5);
        SlamTests.AssertLands(player, 1, (0, 21));

        // Past the time at which the gauge would have run out.
        player.Wait(3);
        Assert.False(player.Sees("ScorePanel"));
        // A second landing from the expired gauge would show as 42 points; 21 and a use count of 0
        // mean one landing and no rewind spent.
        Assert.Equal((21, 0), (StaticData.opponentPoints, player.Match.Rewind.UseCount));
    });

    [Theory, InlineData(true), InlineData(false)]
    public void The_tile_stays_in_the_air_for_as_long_as_the_gauge_runs(bool updated)
    {
        var options = SlamTests.Look(updated);
        // Set before Play, because the options are read at launch.
        options.Remote["QW3_TimeWait_GaugeDuration"] = 12;
        Scenario.Play(options, player =>
        {
            player.AwaitLosingTile(LastTiles.Losing);
            player.WaitUntil(() => player.SeesRewindOffer);
            // Brackets the gauge's 12 seconds: at 12.3 the tile still hangs in front, and at 12.6
            // the offer must be gone.
            player.Wait(12.3);
            Assert.True(player.SeesRewindOffer && player.Domino("3-4").DominoReferencer.InFront);
            player.Wait(0.3);
            Assert.False(player.SeesRewindOffer);
            SlamTests.AssertLands(player, 1, (0, 21));
        });
    }

    /// <summary>
    /// One digit for each losing tile in turn, 1 where the offer is due. A frequency of 2 offers on
    /// the first and third; 0 offers each time.
    /// </summary>
    [Theory, InlineData(2, "101"), InlineData(0, "111")]
    public void The_offer_comes_with_every_nth_losing_tile_of_the_device(int frequency, string offers)
    {
        var options = SlamTests.Look(updated: true);
        options.Remote["AB_QW3_RewindFrequency"] = frequency;
        Scenario.Play(options, player =>
        {
            foreach (bool offered in offers.Select(offer => offer == '1'))
            {
                player.AwaitLosingTile(LastTiles.Losing);
                // A tile without an offer simply lands, so the hand's end has to release the wait
                // too.
                player.WaitUntil(() => player.SeesRewindOffer || player.Match.State.handEnded, 10);
                Assert.Equal(offered, player.SeesRewindOffer);
                if (offered)
                    player.Click("SkipRewind");
                player.WaitUntil(() => player.Match.State.handEnded, 10);
            }
        });
    }

    /// <summary>
    /// The tile is worth 21: 78 + 21 = 99 falls one short of the target of 100, while 79 + 21 = 100
    /// reaches it.
    /// </summary>
    [Theory, InlineData(78, false), InlineData(79, true)]
    public void Reaching_the_target_is_announced_as_the_loss_of_the_game(int opponent, bool losesGame) =>
        Scenario.Play(SlamTests.Look(updated: true), player =>
        {
            player.AwaitLosingTile(LastTiles.Losing with { Opponent = opponent });
            player.WaitFor(losesGame ? SlamTexts.OpponentWins.Value : "Your opponent will score 21 points");
        });
}
