using System.Runtime.CompilerServices;
using Dominoes.Game.Board;
using Dominoes.Game.Debug;
using Dominoes.Game.Match;
using Dominoes.Game.Menus;
using Dominoes.Game.State;
using Dominoes.Game.Tutorial;
using Dominoes.Game.Widgets;
using Dominoes.Rules;
using Dominoes.StandIns;
using VornSDK.Core;

namespace Dominoes.Tests.Tutorial;

public class TutorialTests
{
    /// <summary>
    /// The tiles in the order they are laid, not as they lie on the table: after 4-5 the chain has
    /// a 6 and a 4 at its ends, so 4-6 joins one of them and 2-4 goes on from a 4.
    /// </summary>
    const string Line = "6-6 3-6 3-5 5-5 4-5 4-6 2-4 2-5 3-4 0-3 0-2 5-6 1-2 1-1 1-6";

    /// <summary>
    /// The newest tile comes last, which lets tests wait for a moment in the script with EndsWith.
    /// </summary>
    static string Laid => string.Join(' ', GameManager.Instance!.State.Board.orderedLayedDominosIds.Select(Tile.Of));

    [Theory]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void A_clumsy_newcomer_is_led_to_the_win_and_on_to_the_menu(bool newerEngine, bool solidTiles, bool drags) =>
        Scenario.Play(FirstLaunch(newerEngine, solidTiles), player =>
        {
            player.WaitUntil(() => GameManager.Instance is not null);
            // Stray input comes before a lesson has appeared and again once it is up, since both
            // moments could let a wrong tile through.
            for (Fumble(player); player.WaitForLesson(); Fumble(player))
            {
                Fumble(player);
                // The tile is picked up and put back before it is really played, so the lesson has
                // to survive a change of mind.
                AbandonTheTile(player);
                player.FollowLesson(drag: drags, lastEnd: drags);
            }

            Assert.Equal(Line, Laid);
            Assert.Equal((1, 0), (StaticData.yourPoints, StaticData.opponentPoints));
            Assert.False(player.Sees("TopBar/Skip"));
            player.Click("EndOfTutorial/Continue");

            MeetsTheMenuHandOnce(player);
            // Range(2, 12) gives the steps 2 to 13, after which 15 is reported before 14. The
            // newer engine reports a step 1 ahead of them.
            int[] funnel = [.. Enumerable.Range(2, 12), 15, 14];
            Assert.Equal(newerEngine ? [1, .. funnel] : funnel, Reported().Select(step => step.Id));
            Assert.DoesNotContain(player.Logged, line => line.Level == LogLevel.Error);
        });

    [Theory]
    [InlineData(true, true, 0, "v_0_0_2")]
    [InlineData(true, false, 7, "v_0_0_2")]
    [InlineData(false, true, 8, "v_0_0_1")]
    [InlineData(false, false, 2, "v_0_0_1")]
    public void Skipping_is_reported_once_and_saves_nothing(bool newerEngine, bool solidTiles, int lessons, string version) =>
        Scenario.Play(FirstLaunch(newerEngine, solidTiles), player =>
        {
            Follow(player, lessons);
            // Skipping is tried at different depths: with 0 lessons followed it comes before any
            // step has been done.
            player.SkipTutorial();
            Assert.True(VornServices.GetAirplaneModeUnsafe()!.IsActive);

            player.WaitForScene(StaticData.SCENE_MENU);
            // Dropping the steps before 999 must leave exactly one entry, so the skip is reported
            // once and nothing follows it.
            Assert.Equal([(version, 999)], Reported().SkipWhile(step => step.Id != 999));
            // A saved match would let the abandoned tutorial be taken up later as an ordinary
            // classic game.
            Assert.False(Prefs.HasKey(SavedMatch.Key(StaticData.DominoGameType.Classic)));
            Assert.Equal(0, player.Count(LogLevel.Warning, "The tutorial's game is left before its end"));
            MeetsTheMenuHandOnce(player);
        });

    // What outlives scenes, such as the tutorial's script read once for the process or the live events' manager, must not
    // keep a scene that was left alive into the next one: the tutorial's table once the menu is built, whether the
    // tutorial was ended or skipped, and a menu once the next menu is built.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scene_left_is_unreachable_once_the_next_is_built(bool skip) =>
        Scenario.Play(FirstLaunch() with { CollectsBetweenScenes = true }, player =>
        {
            player.WaitForLesson();
            var left = WeakOne<MatchScene>();
            List<string> held = [];
            // The handler reads the variable left when a scene is built, so giving it a new target
            // below makes it watch the menu instead of the match. The collection comes first
            // because an unreferenced scene may otherwise still be in memory.
            Stage.SceneLoaded.Subscribe(number =>
            {
                GC.Collect();
                if (left.TryGetTarget(out var kept))
                    held.Add($"{kept.GetType().Name} when scene {number} was built");
            });
            if (skip)
            {
                player.SkipTutorial();
            }
            else
            {
                while (player.WaitForLesson())
                    player.FollowLesson();
                player.Click("EndOfTutorial/Continue");
            }

            player.WaitForScene(StaticData.SCENE_MENU);
            player.Wait(1);
            left = WeakOne<MenuController>();
            // Loading the menu from the menu replaces its controller, which puts the second
            // reference to the test.
            StaticData.LoadGameflowScene(StaticData.SCENE_MENU);
            player.Wait(1);
            Assert.Empty(held);
        });

    // Out of the test's own method, whose locals a debug build keeps alive to its end.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference<Component> WeakOne<T>() where T : Component => new(Stage.Find<T>()!);

    [Fact]
    public void Declining_to_skip_leaves_the_lesson_as_it_was() => Scenario.Play(FirstLaunch(), player =>
    {
        Follow(player, lessons: 1);
        player.WaitForLesson();
        // Three ways to decline: the button, the popup's close button and a click at a bare point
        // of the screen.
        Action[] answers =
        [
            () => player.Click("KeepPlaying"),
            () => player.Click("QuitTutorial/close"),
            () => player.Click(new Vector2(540, 1750)),
        ];
        var bubble = DialogueComponent.Instance!.DialoguePopup;
        foreach (var answer in answers)
        {
            player.Visit("TopBar/Skip");
            // Half a second is left after the question opens and again after the answer before the
            // bubble is looked at.
            player.Wait(0.5);
            // The lesson's bubble shows unless the popup lies over it.
            Assert.NotEqual(PopupView.AnyCovers(bubble.ScreenRect), bubble.IsShown());
            answer();
            player.Wait(0.5);
            Assert.False(player.Sees("ConfirmSkip"));
            Assert.True(bubble.IsShown(), "The lesson's bubble has not come back.");
        }

        player.FollowLesson();
        // One lesson before the questions and one after them leave just the 6-6 on the board, so
        // no answer has laid a tile or lost a step.
        Assert.Equal("6-6", Laid);
    });

    [Fact]
    public void An_opponents_tile_staged_as_its_last_offers_no_rewind_and_the_lesson_goes_on()
    {
        var options = FirstLaunch();
        options.Remote["AB_QW3_RewindAvailable"] = true;
        Scenario.Play(options, player =>
        {
            // A rewarded ad must be ready first; otherwise a missing rewind offer could be down to
            // the missing ad and would prove nothing.
            player.WaitUntil(() => VornServices.GetAdsUnsafe() is { IsRewardedReady: true } && GameManager.Instance is not null);
            var tutorial = player.Match;
            DebugOptions.CheatNextOpponentDominoIsLast = true;
            for (bool staged = false; !staged;)
            {
                // The wait ends either when the opponent's tile is staged, which the assignment
                // inside the condition records, or when the player has something to do. In the
                // second case the lesson is followed and the wait starts again.
                player.WaitUntil(() => (staged = tutorial.State._lastDominoPlayed) || player.WantedTile() is not null
                    || player.Sees("RuleButton"), 30);
                if (!staged)
                    player.FollowLesson();
            }

            // Either the offer appears or the opponent's hand falls below 7 because the tile has
            // landed and play has gone on.
            player.WaitUntil(() => player.SeesRewindOffer || tutorial.State.players[1].dominoes_in_hand < 7, 10);
            // If an offer does appear it is taken, which leaves an ad placement for the last
            // assertion to find.
            if (player.SeesRewindOffer)
            {
                player.Click("Rewind");
                player.WatchAd();
            }

            while (player.WaitForLesson())
                player.FollowLesson();
            // The same GameManager must last to the end, as a rewind or a restart could hide
            // behind a board that looks right.
            Assert.Same(tutorial, player.Match);
            Assert.Equal(Line, Laid);
            Assert.Empty(StandInServices.Mediation.Rewarded.Placements);
        });
    }

    [Fact]
    public void A_tutorial_hand_dealt_again_leaves_a_plain_game_behind() => Scenario.Play(FirstLaunch(), player =>
    {
        Follow(player, lessons: 2);
        var tutorial = player.Match;
        tutorial.Exits.GoToNextRound();
        // The old manager has to be gone before player.Match is read, or the checks below would
        // look at the tutorial's own game.
        player.WaitUntil(() => !tutorial.IsAlive && GameManager.Instance is not null, 10);

        Assert.False(player.Match.IsTutorialActive || StaticData.tutorialWanted);
        Assert.False(player.Sees("TopBar/Skip"));
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tutorial_game_ended_from_the_debug_panel_ends_the_tutorial(bool forced) =>
        Scenario.Play(forced ? AtTable.Quiet : FirstLaunch(), player =>
        {
            // The forced case starts from an ordinary game and so covers a tutorial that is not
            // part of a first launch.
            if (forced)
            {
                player.StartGame();
                new ProfileOptions().ForceStartTutorial();
            }

            Follow(player, lessons: 2);
            DebugOptions.Current!.WinGame();
            player.Click("EndOfTutorial/Continue");
            // The wish for a tutorial is cleared before the menu loads; left set, it would still
            // stand when the next game starts.
            Assert.False(StaticData.tutorialWanted);
            Assert.False(player.Match.IsTutorialActive);
            player.WaitForScene(StaticData.SCENE_MENU);
        });

    [Fact]
    public void A_scripted_draw_that_has_left_the_boneyard_is_skipped() => Scenario.Play(FirstLaunch(), player =>
    {
        // Stops with a lesson waiting and 0-3 as the newest tile, before the opponent's first
        // scripted draw.
        while (player.WaitForLesson() && !Laid.EndsWith("0-3"))
            player.FollowLesson();
        var state = player.Match.State;
        state.boneyardDominoes.Remove(TutorialHands.tutorialOpponentDrawOrder[0]);
        // A copy, because the draw below takes its tile out of the boneyard list.
        int[] left = [.. state.boneyardDominoes];
        int dealt = state.players[1].receivedIds.Count;

        // The board is checked before waiting here: once 0-2 is down the opponent draws, and the
        // test must not wait for another lesson first.
        while (!Laid.EndsWith("0-2") && player.WaitForLesson())
            player.FollowLesson();
        player.WaitUntil(() => state.players[1].receivedIds.Count > dealt);

        // receivedIds grows at its end, so the index dealt points at the first tile drawn since.
        // It must come from what was left in place of the scripted one.
        Assert.Contains(state.players[1].receivedIds[dealt], left);
    });

    [Fact]
    public void A_question_left_open_gives_way_to_the_end_window() => Scenario.Play(FirstLaunch(), player =>
    {
        // After 13 lessons the rest of the hand plays out without the player, so the question is
        // still open when the end window arrives.
        Follow(player, lessons: 13);
        player.Click("TopBar/Skip");
        Assert.False(player.WaitForLesson());
        Assert.False(player.Sees("ConfirmSkip"));
    });

    [Theory]
    [InlineData(100, false)]
    [InlineData(2, true)]
    public void The_offline_popup_waits_for_the_tutorial_and_for_the_time_without_ads(int adDelay, bool activeAtEnd) =>
        Scenario.Play(FirstLaunch(adDelay: adDelay), player =>
        {
            player.WaitForLesson();
            // Three seconds outlast the delay of 2 but not the one of 100. The popup stays away in
            // both cases while the tutorial runs, and ending it shows the popup just where the
            // delay has passed.
            player.Wait(3);
            var popup = VornServices.GetAirplaneModeUnsafe()!;
            Assert.False(popup.IsActive);

            TutorialManager.Instance!.EndTutorial();
            Assert.Equal(activeAtEnd, popup.IsActive);
        });

    [Theory]
    [InlineData(SubStepType.ResetHighlight)]
    [InlineData(SubStepType.EndTuto)]
    public void A_script_that_ends_gives_the_random_sequence_back_once(SubStepType onlyAction) =>
        Scenario.Play(FirstLaunch(), player =>
        {
            player.WaitForLesson();
            var engine = TutorialManager.Instance!.Engine;
            // Ends the running script first, so that what it gives back to the random sequence
            // cannot overwrite the seed set next.
            engine.EndTutorial();
            Rng.Seed(77);

            // The script holds a single action and is over within this call. The state found at
            // its start, 77, must be back when it returns.
            engine.StartTutorial([new() { _subStepSequence = [new() { SubStateType = onlyAction }] }]);
            Assert.Equal((false, 77ul), (engine.IsTutorialActive, Rng.State));

            Rng.Seed(78);
            // A second end must not restore again: 77 here instead of 78 would mean that the saved
            // state had been applied twice.
            engine.EndTutorial();
            Assert.Equal(78ul, Rng.State);
        });

    [Fact]
    public void A_tutorial_forced_from_another_game_is_played_at_its_own_table() => Scenario.Play(AtTable.Quiet, player =>
    {
        // Game type and team mode differ from the tutorial's own, so settings carried over would
        // change the deal and the line laid.
        player.StartGame(StaticData.DominoGameType.AllFive, StaticData.PlayersGameMode.Team);
        new ProfileOptions().ForceStartTutorial();
        while (player.WaitForLesson())
            player.FollowLesson();
        Assert.Equal(Line, Laid);
    });

    [Fact]
    public void Without_the_older_engine_the_newer_one_stands_in() => Scenario.Play(FirstLaunch(newerEngine: false), player =>
    {
        player.WaitForLesson();
        // The first launch has already built its scene, so this definition takes effect when the
        // forced tutorial loads the game again, now without the engine that the remote setting
        // asks for.
        Stage.Define(StaticData.SCENE_GAME, "Game", () =>
        {
            var scene = GameSceneLayout.Build(newerScene: true);
            scene.GetInChildren<TutorialManagerLegacy>()!.DestroyComponent();
            return scene;
        });
        new ProfileOptions().ForceStartTutorial();
        player.Step();

        // Following two lessons shows that the engine standing in really runs the script and is
        // not merely present.
        Follow(player, lessons: 2);
        Assert.IsType<TutorialManagerCurrent>(TutorialManager.Instance!.Engine);
        Assert.Equal(1, player.Count(LogLevel.Warning, "TutorialManagerLegacy not found"));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_pointing_hand_stays_clear_of_the_banner_ad_and_of_its_tile_all_through_its_movement(bool newerEngine) =>
        Scenario.Play(FirstLaunch(newerEngine, adDelay: 0), player =>
        {
            int pointed = 0;
            while (player.WaitForLesson())
            {
                player.Wait(0.4);
                if (player.Sees<TutoHand>())
                {
                    pointed++;
                    var hand = player.Find<TutoHand>();
                    var picture = hand.HandImage.RectNode;
                    // Twenty samples a tenth of a second apart follow the hand for two seconds, as
                    // it could be clear at one moment of its movement and not at another.
                    for (int sample = 0; sample < 20; sample++, player.Wait(0.1))
                    {
                        Assert.True(VornServices.Ads!.IsBannerShowing);
                        Assert.InRange(picture.ScreenRect.Y, ContentArea.Now().Y - 1, Screen.Height);
                        // Pointed is null when there is no tile to keep clear of.
                        if (hand.Pointed is { } tile)
                            Assert.False(picture.ScreenRect.Overlaps(tile), $"The hand at {picture.ScreenRect} covers its tile at {tile}.");
                    }
                }

                player.FollowLesson();
            }

            // Without a minimum, a hand that is never shown would pass the test unmeasured.
            Assert.True(pointed >= 6, $"The hand pointed in {pointed} lessons");
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_bubble_that_sends_the_opponent_to_the_boneyard_points_at_its_counter_and_leaves_it_clear(bool older) =>
        Scenario.Play(older ? FirstLaunch(newerEngine: false, solidTiles: false).WithRemoteDefaults(Variants.OlderPresentation)
            : FirstLaunch(), player =>
        {
            // The opponent draws after the player lays the 0-2.
            while (player.WaitForLesson() && player.WantedTile()?.Tile.Record.Faces.ToString() != "0-2")
                player.FollowLesson();
            player.FollowLesson();
            var (bubble, line) = (DialogueComponent.Instance!, new LocalizedString(TutorialLines.Area, "opponent_draws"));
            // Matching the text makes sure that this bubble is measured and not the one from the
            // lesson before.
            player.WaitUntil(() => bubble.DialogueText.Text == line.Value, what: "the bubble");
            player.Wait(1);

            var counter = MatchScene.Current!.Boneyard.Stock.Require<BoneyardCounter>().RectNode.ScreenRect;
            var (box, tip) = (bubble.DialoguePopup.ScreenRect, bubble.Node.ScreenPosition);
            Assert.False(box.Overlaps(counter), $"The bubble at {box}, pointing at {tip}, lies over the counter at {counter}.");
            Assert.InRange(tip.X, counter.X, counter.Right);
            // The tip may stop up to 24 short of the counter's Y edge or reach 4 past it, close
            // enough to point at it without covering it.
            Assert.InRange(tip.Y - counter.Y, -24, 4);
        });

    [Fact]
    public void Every_line_of_the_script_has_a_text() => Scenario.Engine(player =>
    {
        var keys = TutorialScript.Shipped._tutorialSteps.SelectMany(step => step._subStepSequence)
            .Where(action => action.SubStateType == SubStepType.Dialogue)
            .Select(action => action._dialogueData!._localizedString);
        // Except leaves the keys that the English table lacks, so a failure names the missing
        // lines.
        Assert.Empty(keys.Except(Localization.Table(TutorialLines.Area, Locale.English).Keys));
    });

    /// <summary>
    /// The long default delay keeps ads and the offline popup out of tests that are not about them;
    /// those that are pass a small one. The tile look and the newer scene are switched together.
    /// </summary>
    static LaunchOptions FirstLaunch(bool newerEngine = true, bool solidTiles = true, int adDelay = 1000) => new()
    {
        FrameRate = 30,
        Remote =
        {
            ["AB_3D_anims_update"] = newerEngine,
            ["dominoes_3D_appearance"] = solidTiles,
            ["v2_8_new_game_scene"] = solidTiles,
            ["ad_delay_first_session"] = adDelay,
        },
    };

    /// <summary>
    /// The step id is read through its text as a float and then cut to an int, so it compares with
    /// plain step numbers.
    /// </summary>
    static List<(string Version, int Id)> Reported() =>
    [
        .. StandInServices.Analytics.Events("meta_ftue")
            .Select(step => ($"{step["ftue_version"]}", (int)float.Parse($"{step["ftue_step_id"]}"))),
    ];

    static void Follow(Player player, int lessons)
    {
        for (int lesson = 0; lesson < lessons; lesson++)
        {
            player.WaitForLesson();
            player.FollowLesson();
        }
    }

    /// <summary>Clicks and drags every tile but the wanted one, and finds them all still in place.</summary>
    static void Fumble(Player player)
    {
        // The state is read afresh at each call, because scene and match can change between
        // lessons.
        var (scene, state) = (MatchScene.Current!, player.Match.State);

        // A staged last tile leaves the hand by itself as it lands.
        if (state._lastDominoPlayed)
            return;

        // The list is a copy, so input that moves a tile cannot disturb the loop, and three
        // boneyard tiles are enough to cover wrong draws.
        var strays = scene.Hands.GetPlayerHandDominoesUI(0).Concat(scene.Boneyard.BoneyardDominoes.Take(3)).ToList();
        int[] hand = [.. state.Hands[0]];
        foreach (var slot in strays)
        {
            var point = slot.Rect.ScreenPosition;
            if (IsStray(point))
                player.Click(point);
            // Asked again because the click may have changed what is wanted or what lies at that
            // point.
            if (IsStray(point))
                player.Drag(point, Screen.Center, seconds: 0.1);
        }

        Assert.Equal(hand, state.Hands[0]);

        // With no wanted tile the comparison with true fails and all tiles count as strays. Points
        // over a button are left out, since a click there would do something else than touch a
        // tile.
        bool IsStray(Vector2 point) => player.WantedTile()?.Rect.ContainsScreenPoint(point) != true
            && HitTest.At(point)?.Node.GetInParents<Button>() is null;
    }

    /// <summary>Picks the wanted tile up and puts it back, after which it must be pointed out as before.</summary>
    static void AbandonTheTile(Player player)
    {
        // There is nothing to pick up when no tile is wanted, and during a draw from the boneyard
        // the tile has no place in the hand to return to.
        if (player.WantedTile() is not { } slot || player.Match.State.onBoneYard)
            return;

        var home = player.Aim(slot.Node);
        player.Wait(0.4);
        // Not all lessons show the hand, so its earlier state is what must come back.
        bool hadHand = player.Sees<TutoHand>();
        player.Press(home);
        player.MoveTo(Screen.Center, seconds: 0.4);
        Assert.False(player.Sees("SpeechBubble") || player.Sees<TutoHand>());

        // Let go 60 away from its place, the tile still has to count as put back and not as
        // played.
        player.MoveTo(home - new Vector2(0, 60));
        player.Release();
        player.Wait(0.5);
        Assert.Equal((true, true, hadHand), (slot.HighlightImage.Enabled, player.Sees("SpeechBubble"), player.Sees<TutoHand>()));
    }

    static void MeetsTheMenuHandOnce(Player player)
    {
        player.WaitFor("PointingHand");
        player.StartGame();
        Assert.False(player.Match.IsTutorialActive);

        StaticData.LoadGameflowScene(StaticData.SCENE_MENU);
        player.WaitForHome();
        // The wait gives the hand time to appear, so that its absence means something.
        player.Wait(1);
        Assert.False(player.Sees("PointingHand"));
    }
}
