/*
 * Plays short scripted games and checks the table's overlay in them: the top bar's names and
 * titles, help messages, score gains, the settings panel and the lucky draw. Each test hands
 * launch options and a script to Scenario.Play. The script first calls SitAt to put a known
 * position on the table, then clicks, waits and compares what the scene shows. Hud and
 * MatchScene.Current are read only after SitAt, since they give whatever scene is current at that
 * moment.
 */
using Dominoes.Game.Board;
using Dominoes.Game.Menus;
using Dominoes.Game.Multiplayer;
using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using Dominoes.Engine.Text;

namespace Dominoes.Tests.Board;

public class HudTests
{
    /// <summary>
    /// Looked up anew on each use, so it follows a change of scene; reading it while no scene is
    /// current fails on the null.
    /// </summary>
    static MatchHud Hud => MatchScene.Current!.Hud;

    [Theory, InlineData(true), InlineData(false)]
    public void The_top_bar_shows_every_name_that_a_seat_is_given_whole(bool newerScene)
    {
        var options = newerScene ? AtTable.Quiet : AtTable.Quiet.WithRemoteDefaults(Variants.OlderPresentation);
        Scenario.Play(options, player =>
        {
            player.SitAt(TablePosition.MidHand);
            // Proves that the options really led to the intended scene; otherwise both cases could
            // test the same top bar.
            Assert.Equal(newerScene ? 4 : 2, Stage.SceneNumber);
            var bar = Hud.TopBar;
            // Two wide names are added to the ones the game hands out, so the check does not rest
            // on the list's widest entry alone.
            string[] names = [.. MultiplayerController.Instance.PseudoList, "Player77777", "Player99999"];
            Assert.NotEmpty(MultiplayerController.Instance.PseudoList);
            foreach (string name in names)
            {
                // Both sides get the same name, which is why exactly two labels must carry it
                // below.
                bar._playerInfo.Refresh(name, 1);
                bar._opponentInfo.Refresh(name, 1);
                player.Step();
                // A lazy query: the assertion and the count below each walk the tree again, after
                // the step that follows the refresh.
                var labels = bar.Node.Subtree().Select(node => node.Get<Label>()).Where(label => label?.Text == name);
                // At the size it is drawn, the whole name is no wider than its room: nothing is cut off.
                Assert.All(labels, label =>
                    Assert.True(label!.PreferredWidth * label.FittedFontSize / label.FontSize <= label.RectNode.Width + 1, name));
                // Assert.All passes on an empty sequence, so this count is what shows that the
                // widths were measured at all, once for each side.
                Assert.Equal(2, labels.Count());
            }
        });
    }

    [Theory, InlineData("en"), InlineData("de"), InlineData("ar"), InlineData("ja"), InlineData("ru"), InlineData("th")]
    public void The_older_top_bar_reads_as_large_as_the_newer_one(string language) =>
        Scenario.Play(AtTable.Quiet.WithRemoteDefaults(Variants.OlderPresentation) with { Language = language }, player =>
        {
            player.SitAt(TablePosition.MidHand);
            var labels = Hud.TopBar.Node.Subtree().Select(node => node.Get<Label>()).OfType<Label>()
                .Where(label => label.Node.IsShown() && label.Text.Length > 0).ToList();
            // A line break in the text is what tells the two titles from names and scores.
            var titles = labels.Where(label => label.Text.Contains('\n')).ToList();
            Assert.Equal(2, titles.Count);
            // Each text at the size it asks for, and the two-line titles no smaller than the names beside them.
            Assert.All(labels, label => Assert.True(label.FittedFontSize == label.FontSize, $"\"{label.Text}\" shrinks to {label.FittedFontSize}."));
            Assert.All(titles, title => Assert.True(title.FontSize >= PlayerInfoUI.NameStyle.Size, $"\"{title.Text}\" is drawn at {title.FontSize}."));
        });

    /// <summary>
    /// The newer scene holds only the last of the waiting messages; the older one cuts short only the message that
    /// was showing when others were asked for.
    /// </summary>
    [Theory]
    [InlineData(true, 1.5f)]
    [InlineData(false, 3.5f)]
    public void Help_messages_take_turns_and_a_later_request_cuts_the_hold_short(bool newerScene, float secondSeconds)
    {
        // Only the scene differs between the two cases; multiplayer mode is switched off in both.
        var options = AtTable.Quiet.WithRemoteDefaults(new Dictionary<string, object?>
        {
            ["v2_8_new_game_scene"] = newerScene,
            ["v2_8_multiplayers_mode_active"] = false,
        });
        Scenario.Play(options, player =>
        {
            player.SitAt(TablePosition.MidHand);
            player.Wait(9);
            Hud.Help.DisplayMsg("first", extraLong: true);
            Hud.Help.DisplayMsg("second");
            Hud.Help.DisplayMsg("third", extraLong: true);

            // "first" asks for an extra long hold but gets 1.5 seconds because others wait behind
            // it. "second" also gets 1.5 in the newer scene, but its full 3.5 in the older.
            // "third" has nothing behind it and keeps its long 7.5.
            foreach (var (text, seconds) in new[] { ("first", 1.5f), ("second", secondSeconds), ("third", 7.5f) })
            {
                float start = Time.Now;
                // A change of text ends the first two messages; the last has no successor, so only
                // isDisplaying can end it.
                player.WaitUntil(() => Hud.Help.mainText.Text != text || !Hud.Help.isDisplaying);
                Assert.Equal(seconds, Time.Now - start, 0.15f);
            }
        });
    }

    [Fact]
    public void Gains_count_up_to_the_target_and_always_call_back() => Scenario.Play(AtTable.Quiet, player =>
    {
        // With a target of 100, a gain of 30 on 90 runs past the end, while 40 fills 0.4 of the
        // bar.
        player.SitAt(TablePosition.MidHand with { You = 90, Opponent = 40 });
        int done = 0;
        Hud.Gains.AnimateScoreIncrease(0, isAllFive: false, 30, () => done++);
        // A gain of zero has nothing to count up, yet its callback must still run or the wait
        // below times out.
        Hud.Gains.AnimateScoreIncrease(1, isAllFive: false, 0, () => done++);
        player.WaitUntil(() => done == 2, 3);
        var (you, opponent) = (Hud.TopBar.Side(isPlayer: true), Hud.TopBar.Side(isPlayer: false));
        // 90 + 30 would be 120, but text and fill stop at the target: "100", a fill of 1, and the
        // full bar switched on.
        Assert.Equal(("100", 1f, true), (you.scoreText.Text, you.Fill.Value, you.fullyFilledBar.Active));
        Assert.Equal(("40", 0.4f, false), (opponent.scoreText.Text, opponent.Fill.Value, opponent.fullyFilledBar.Active));

        // With no gains on either side the routine ends on its first MoveNext, so a caller that
        // runs it loses no frame.
        Assert.False(Hud.Gains.AnimateEndRoundScores(0, 0, false, false, winner: 0).MoveNext());
        // With the bar inactive the callback must run within the call itself: no step is taken
        // before done is compared with 3.
        Hud.TopBar.Node.Active = false;
        Hud.Gains.AnimateScoreIncrease(0, isAllFive: true, 5, () => done++);
        Assert.Equal(3, done);
    });

    [Fact]
    public void The_settings_pause_and_a_new_skin_leaves_unplayable_tiles_dim() => Scenario.Play(AtTable.Quiet, player =>
    {
        player.SitAt(TablePosition.MidHand);
        player.Visit("TopBar/Menu");
        Assert.True(player.Match.State.gamePaused);

        // Unlocked before the skins are chosen, so the choice does not depend on what the profile
        // owns.
        DesignController.Instance.UnlockAllSkins();
        DesignController.Instance.ChangeDominoes(2);
        DesignController.Instance.ChangeBackground(3);
        player.Visit("SettingsPanel/close");
        Assert.False(player.Match.State.gamePaused);

        // Of these two tiles in the hand only 3-4 can be played; 2-6 is the one that must stay dim
        // after the skin has replaced its material.
        var (playable, unplayable) = (player.Domino("3-4").Node.Require<Slab>(), player.Domino("2-6").Node.Require<Slab>());
        Assert.Same(Backgrounds.All[3].sprite, MatchScene.Current!.Backdrop.Sprite);
        Assert.All(MatchScene.Current.Node.GetAllInChildren<DominoManager>(),
            tile => Assert.Same(TileSkins.All[2].skinBody3D, tile.Node.Require<Slab>().Material));
        Assert.Equal(Color.White, playable.Tint);
        // White has a red part of 1, so at most 0.7 means that the tile is still darkened.
        Assert.InRange(unplayable.Tint.R, 0, 0.7f);
    });

    [Fact]
    public void A_hand_that_ends_closes_the_settings_even_while_they_are_opening() => Scenario.Play(AtTable.Quiet, player =>
    {
        player.SitAt(TablePosition.MidHand);
        // Click rather than Visit, and the defeat follows with no wait between, so the hand ends
        // while the panel is still opening.
        player.Click("TopBar/Menu");
        player.Match.Cheats.CheatTriggerDefeat();
        var (match, settings) = (player.Match, Hud.Settings.Panel.Container.Node);
        Assert.True(settings.Active);
        player.WaitUntil(() => !settings.Active, 8);
        // The same match must live on unpaused: closing the panel has to release the pause that
        // opening it set.
        Assert.True(match.IsAlive && !match.State.gamePaused);
    });

    [Fact]
    public void A_lucky_draw_returns_what_was_drawn_to_the_boneyard() => Scenario.Play(MenuSteps.Returning(), player =>
    {
        // Neither 0-0 nor 0-1 fits the lone 6-6, so the player has to draw, which brings up the
        // lucky draw offer.
        player.SitAt(new("6-6", "0-0 0-1", "1-2 1-3"));
        StaticData.luckyPercent = 0;
        var boneyard = MatchScene.Current!.Boneyard;
        // Taken before the first draw, as the layout that the boneyard must return to. A set drops
        // duplicates, so the later count also shows that no two slots share a place.
        var places = boneyard.BoneyardDominoes.Select(slot => slot.initPosition).ToHashSet();
        player.Click(boneyard.BoneyardDominoes[0]);
        player.Click(player.Match.LuckyDrawOffer.Button);
        player.Wait(2.5);

        Assert.Equal(2, MatchScene.Current.Hands.mainPlayerHand.Children.Count);
        Assert.Equal(places.Count, boneyard.BoneyardDominoes.Count);
        // Each original place must hold exactly one slot, within 0.1 to allow for rounding at the
        // end of a movement.
        Assert.All(places, place =>
            Assert.Single(boneyard.BoneyardDominoes, slot => Vector2.Distance(slot.Rect.AnchoredPosition, place) < 0.1f));
        Assert.Single(boneyard.BoneyardDominoes, slot => !slot.activate);
    });
}
