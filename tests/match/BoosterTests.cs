using Dominoes.Game.Board;
using Dominoes.Game.Debug;
using Dominoes.Game.Match;
using Dominoes.Game.Menus;
using Dominoes.Game.Multiplayer;
using Dominoes.Game.State;
using Dominoes.Game.Tutorial;
using Dominoes.StandIns;
using VornSDK.Core;
using static Dominoes.Tests.Rules.Position;

namespace Dominoes.Tests.Match;

public class BoosterTests
{
    /// <summary>The player has no six. The boneyard starts 0-0, 0-1, 0-2 and holds its first six, 0-6, further on.</summary>
    static TablePosition Stuck => new("6-6", "1-1 2-2", "5-6 4-4");

    [Fact]
    public void Redraws_are_free_then_cost_an_ad_then_stop() => Scenario.Play(MenuSteps.Returning(), player =>
    {
        DebugOptions.CheatStartingPlayer = 0;
        player.StartGame();
        // Copied with ToList, so that the comparison below has the tiles as first dealt, whatever
        // becomes of the hand.
        var dealt = player.Match.State.Hands[0].ToList();
        player.WaitFor(MatchLines.RedrawHint.Value);
        Assert.True(player.Sees("RedrawOffer/Free"));
        player.Click(player.Match.RedrawOffer.Button);
        Assert.NotEqual(dealt, player.Match.State.Hands[0]);

        var second = player.Match;
        player.Click(second.RedrawOffer.Button);
        Assert.False(player.Sees(MatchLines.RedrawHint.Value));
        // The ad is closed before it has paid, so the same match must stay. The next try has to
        // wait until another ad is ready.
        player.CloseAd();
        Assert.Same(second, player.Match);
        player.WaitUntil(() => VornServices.Ads!.IsRewardedReady);
        player.Click(second.RedrawOffer.Button);
        player.WatchAd();
        player.WaitUntil(() => player.Match != second);

        Assert.False(player.Match.Redraw.IsOnOffer);
        // Two redraws are counted, the free one and the one paid for; the abandoned ad adds
        // nothing. The hand count stays at 1 although tiles were dealt three times.
        Assert.Equal((1, "2"), (StaticData.handCount, StandInServices.Analytics.UserProperty("redraw_boost_count")));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_hand_is_seen_whole_before_the_redraw_window_and_the_first_turn_gets_its_full_clock(bool offered) =>
        Scenario.Play(MenuSteps.Returning().WithRemoteDefaults([new("redraw_hand_activate", offered)]), player =>
        {
            DebugOptions.CheatStartingPlayer = 0;
            player.StartGame();
            var match = player.Match;
            var clock = MultiplayerController.Instance.Players.Single(seat => seat.PlayerId == 0).Timer;
            if (offered)
            {
                player.WaitUntil(() => player.Sees("RedrawOffer"), 10);
                Assert.True(match.Blocking.IsIdle && match.Cover.IsLifted, "the offer waits for the dealt hand");
                Assert.False(clock.IsRunning);

                // Three seconds of countdown and a second and a half of grace, all of them usable.
                player.Wait(StaticData.timerRedrawHand + StaticData.bonusTimerRedrawHand - 0.1);
                Assert.True(match.Redraw.IsOnOffer && player.Pressables().Contains(match.RedrawOffer.Button.Node));
                // No saved match exists while the offer stands. It is there by the time the first
                // turn's clock runs, as the end of the test checks.
                Assert.False(Prefs.HasKey(SavedMatch.Key(StaticData.gameType)));
                // Goes from 4.4 to 4.6 seconds, across the end of the window at 3 + 1.5 = 4.5.
                player.Wait(0.2);
                Assert.False(match.Redraw.IsOnOffer);
            }

            player.WaitUntil(() => clock.IsRunning, 10);
            Assert.True(match.Blocking.IsIdle && match.Cover.IsLifted);
            // A full thirty seconds on the clock shows that the redraw window took nothing from
            // the turn.
            Assert.Equal("00:30", clock.TimerText!.Text);
            Assert.True(Prefs.HasKey(SavedMatch.Key(StaticData.gameType)));
        });

    [Fact]
    public void A_lucky_draw_returns_the_drawn_tiles_and_brings_one_that_fits() => Scenario.Play(MenuSteps.Returning(), player =>
    {
        SitStuck(player);
        player.Draw();
        // The two draws take 0-0 and 0-1 from the front of the boneyard, and neither fits the open
        // 6.
        player.Draw();
        player.Click(player.Match.LuckyDrawOffer.Button);
        Assert.Equal(Hand("1-1 2-2"), player.Match.State.Hands[0]);
        // The returned tiles go to the back in the order they were drawn, so they are not the next
        // to come up.
        Assert.Equal(Hand("0-0 0-1"), player.Match.State.boneyardDominoes[^2..]);

        player.Wait(2);
        player.Draw();
        // 0-2 now leads the boneyard, so an ordinary draw would bring that. Getting 0-6 shows that
        // the lucky draw passed over the tiles that do not fit.
        Assert.Equal(Hand("1-1 2-2 0-6"), player.Match.State.Hands[0]);
        Assert.True(player.PlayTurn());
    });

    [Fact]
    public void The_stocks_counter_gives_way_to_the_open_boneyard_and_returns_when_it_closes() =>
        Scenario.Play(MenuSteps.Returning(), player =>
        {
            SitStuck(player);
            var (stock, panel) = (MatchScene.Current!.Boneyard.Stock, MatchScene.Current.Boneyard.Panel);
            Assert.True(stock.IsShown());
            player.Draw();
            player.WaitUntil(() => player.Match.LuckyDraw.IsOnOffer);
            player.Wait(1);
            // The overlap is checked first, because the counter has to hide just where the panel
            // lies over its place.
            Assert.True(panel.ScreenRect.Overlaps(((RectNode)stock).ScreenRect), "The panel is clear of the counter.");
            Assert.False(stock.IsShown(), "The counter peeks out from behind the panel.");

            player.Click(player.Match.LuckyDrawOffer.Button);
            player.Wait(2);
            player.Draw();
            // The lucky tile fits, so the panel closes by itself and the counter can return.
            player.WaitUntil(() => !panel.IsActiveInTree, 10);
            player.Wait(0.5);
            Assert.True(stock.IsShown(), "The counter stays hidden after the panel closed.");
        });

    /// <summary>
    /// The lucky draw hangs from the boneyard's panel and its first hint stands over the panel, so that neither hides a
    /// laid tile: a lone first tile, or a long chain framed just under the panel.
    /// </summary>
    [Theory]
    [InlineData("6-6", "1-1 2-2", "5-6 4-4")]
    [InlineData("6-6 6-4 4-2 2-1 1-1 1-4 6-3@6-6 3-5 5-5 5-0 0-3", "0-0 0-1 0-2 2-5 2-2 1-5", "1-3 0-4")]
    public void The_lucky_draw_and_its_hint_leave_the_board_in_sight(string laid, params string[] hands) =>
        Scenario.Play(MenuSteps.Returning(), player =>
        {
            // In the second case the chain's ends are 4 and 3 and none of the six tiles in hand
            // has either number, so the player must draw and the offer can appear.
            player.SitAt(new(laid, hands));
            player.WaitUntil(() => VornServices.Ads!.IsRewardedReady);
            player.WaitForTurn();
            player.Draw();
            player.WaitUntil(() => player.Match.LuckyDraw.IsOnOffer);
            var (scene, bubble) = (MatchScene.Current!, DialogueComponent.Instance!);
            var fit = scene.Board.Camera;
            // The screen rectangles below are measured once, so the hint, the button and the
            // camera must all have come to rest. Measured earlier, they would describe a passing
            // frame.
            player.WaitUntil(() => bubble.Covers(Screen.Bounds) && bubble.Node.LocalScale.X == 1
                && player.Match.LuckyDrawOffer.Node.LocalScale.X == 1 && !fit.adjustingCamera && !fit.adjustingCameraPos);

            Rect[] over = [player.Match.LuckyDrawOffer.Button.RectNode.ScreenRect, bubble.DialoguePopup.ScreenRect];
            // Each laid tile is projected from two opposite corners of its 4 by 2 face, and
            // neither the button nor the hint may overlap the result.
            Assert.All(scene.Board.Laid, tile => Assert.DoesNotContain(over,
                Rect.Between(tile.Node.ToScreen(new(-2, 0, -1)), tile.Node.ToScreen(new(2, 0, 1))).Overlaps));
        });

    [Theory]
    [InlineData("ru")]
    [InlineData("hu")]
    [InlineData("pt")]
    public void A_long_booster_title_widens_its_button_rather_than_shrink(string language) =>
        Scenario.Play(MenuSteps.Returning() with { Language = language }, player =>
        {
            SitStuck(player);
            player.Draw();
            player.WaitUntil(() => player.Match.LuckyDraw.IsOnOffer);
            player.Wait(1);
            var lucky = player.Match.LuckyDrawOffer.Button.Label;

            // A fitted size equal to the set size means that the text was not shrunk, and no
            // overflow means that it still fits. Both hold for a long title only if the button
            // made room.
            Assert.Equal(lucky.FontSize, lucky.FittedFontSize, 0.01f);
            Assert.False(lucky.Overflows);
        });

    [Fact]
    public void The_lucky_button_grows_and_shrinks_without_overshoot() => Scenario.Play(MenuSteps.Returning(), player =>
    {
        SitStuck(player);
        player.Draw();
        var offer = player.Match.LuckyDrawOffer.Node;
        // The middle sample tells the kind of ease: one that slows down quadratically stands at 1
        // - 0.5 * 0.5 = 0.75 half way, while a linear one would stand at 0.5 and fail.
        Assert.Equal([0, 0.75f, 1], Scales(grows: true), Near);

        player.Click(player.Match.LuckyDrawOffer.Button);
        Assert.Equal(0, Scales(grows: false)[^1]);
        Assert.False(offer.Active);

        // The scales first seen, half way and at the end. An overshooting ease would pass 1 on its way up.
        float[] Scales(bool grows)
        {
            var seen = new List<float>();
            player.WaitUntil(() =>
            {
                // The wait's condition doubles as the sampler. It records before it tests, so the
                // value that ends the wait is in the list too.
                seen.Add(offer.LocalScale.X);
                return grows ? offer.LocalScale.X == 1 : !offer.Active;
            });
            // Growing may not pass 1 at any sample; shrinking may not rise from one sample to the
            // next.
            Assert.True(grows ? seen.Max() <= 1 : seen.Zip(seen.Skip(1)).All(pair => pair.Second <= pair.First));
            return [seen[0], seen[seen.Count / 2], offer.Active ? offer.LocalScale.X : 0];
        }
    });

    /// <summary>
    /// Accepts 0.68 to 0.82 for an expected 0.75. No hash function is given, so the comparer suits
    /// pairwise comparison but would throw in a set or dictionary.
    /// </summary>
    static readonly IEqualityComparer<float> Near = EqualityComparer<float>.Create((a, b) => MathF.Abs(a - b) < 0.08f);

    [Fact]
    public void The_lucky_button_does_nothing_during_a_draw_or_while_it_shrinks()
    {
        var options = MenuSteps.Returning();
        // Five free uses, so that neither a price nor a used-up allowance can be what stops the
        // second tap.
        options.Remote["free_lucky_boneyard"] = 5;
        Scenario.Play(options, player =>
        {
            SitStuck(player);
            player.Draw();
            var button = player.Aim(player.Match.LuckyDrawOffer.Button.Node);

            // Picking this tile starts a draw, and the tap that follows lands while it is still
            // moving, so no use is counted.
            player.Click(player.Slot("3-3"));
            player.Click(button);
            Assert.Equal(0, Prefs.GetInt("nbLuckyBoneyard"));

            player.WaitUntil(() => !player.Match.State.inAnimation);
            player.Click(button);
            // The first tap has been accepted and the button is shrinking; this one must not use
            // up a second lucky draw.
            player.Click(button);
            Assert.Equal(1, Prefs.GetInt("nbLuckyBoneyard"));
        });
    }

    [Fact]
    public void A_lucky_draw_paid_for_with_an_ad_is_given_even_if_a_draw_was_asked_for_under_it()
    {
        var options = MenuSteps.Returning();
        // With no free use left, the first lucky draw already costs an ad.
        options.Remote["free_lucky_boneyard"] = 0;
        Scenario.Play(options, player =>
        {
            SitStuck(player);
            player.Draw();
            player.Click(player.Match.LuckyDrawOffer.Button);
            // Asks the match directly, because the ad is open over the table. The hand checked
            // below holds neither this tile nor the 0-0 drawn before, so the paid lucky draw
            // prevailed.
            player.Match.Draws.OnPlayerPickFromBoneyard(player.Match.State.boneyardDominoes[0]);
            player.WatchAd();

            Assert.Equal(1, Prefs.GetInt("nbLuckyBoneyard"));
            Assert.Equal(Hand("1-1 2-2"), player.Match.State.Hands[0]);
            player.Wait(2);
            player.Draw();
            Assert.Equal(Hand("1-1 2-2 0-6"), player.Match.State.Hands[0]);
        });
    }

    [Fact]
    public void A_lucky_draw_whose_ad_is_gone_at_the_tap_leaves_the_boneyard_open()
    {
        var options = MenuSteps.Returning();
        options.Remote["free_lucky_boneyard"] = 0;
        Scenario.Play(options, player =>
        {
            SitStuck(player);
            player.Draw();
            player.WaitUntil(() => player.Match.LuckyDraw.IsOnOffer);
            // Set before the loaded ad is spent elsewhere, so that no new one takes its place. The
            // offer is then still on the table with nothing to pay for it.
            StandInServices.Mediation.Rewarded.NoFill = true;
            VornServices.Ads!.ShowRewarded("elsewhere");
            player.CloseAd();

            player.Click(player.Match.LuckyDrawOffer.Button);
            Assert.False(player.Match.LuckyDraw.IsBeingPaid);
            Assert.Equal(0, Prefs.GetInt("nbLuckyBoneyard"));
            player.Wait(1);
            player.Draw();
            // 0-1 follows 0-0 in the boneyard's own order, so the failed tap neither returned a
            // tile nor changed the next one.
            Assert.Equal(Hand("1-1 2-2 0-0 0-1"), player.Match.State.Hands[0]);
        });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rewound_hand_is_not_won_and_only_its_replacement_goes_without_the_redraw(bool newerScene)
    {
        var options = MenuSteps.Returning();
        // Both switches get the same value, so the two runs cover the newer scene and the older
        // one.
        options.Remote["v2_8_new_game_scene"] = options.Remote["v2_8_multiplayers_mode_active"] = newerScene;
        Scenario.Play(options, player =>
        {
            DebugOptions.CheatStartingPlayer = 0;
            player.AwaitLosingTile(LastTiles.Losing);
            var rewound = player.Match;
            player.Click("Rewind");
            player.WatchAd();
            player.WaitUntil(() => rewound.State.handEnded);
            // Leaves time for a win celebration or a next hand button to appear, so that their
            // absence means something.
            player.Wait(0.9);
            Assert.False(AnimContainerReferencer.Current!.WinRoundParticles.Active || player.Sees<NextHandButton>());

            player.WaitUntil(() => !rewound.IsAlive);
            // With an ad ready, a missing redraw offer cannot be put down to having no ad to pay
            // for it.
            Assert.True(VornServices.Ads!.IsRewardedReady);
            Assert.False(player.Match.Redraw.IsOnOffer);
            Assert.Equal((1, 0), (Prefs.GetInt("roundCount"), StaticData.GameRound));
            Assert.Equal(["rewind"], StandInServices.Analytics.Events("round_end").Select(sent => $"{sent["round_outcome"]}"));
            Assert.Empty(StandInServices.Analytics.Events("tournament_joined"));

            var replacement = player.Match;
            // Leaves the replacement for an ordinary next hand, where the redraw must be on offer
            // again: the rewind holds it back for one hand.
            replacement.Exits.GoToNextRound();
            player.WaitUntil(() => !replacement.IsAlive);
            Assert.True(player.Match.Redraw.IsOnOffer);
        });
    }

    /// <summary>
    /// Seats the player where no tile fits and returns on their turn. It also waits for a rewarded
    /// ad, since an offer that has to be paid for depends on one.
    /// </summary>
    static void SitStuck(Player player)
    {
        player.SitAt(Stuck);
        player.WaitUntil(() => VornServices.Ads!.IsRewardedReady);
        player.WaitForTurn();
    }
}
