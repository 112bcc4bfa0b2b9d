/*
 * Exercises the debug options, their menu entries and the playground scenes inside a running app,
 * and checks the effect on the game's state, the stored preferences or the log. Values reach the
 * options in two ways: as typed text through the setters that VornDebugMenuRegistry lists, or
 * directly through DebugOptions.Current, which is read inside a launched scenario. Several tests
 * start from the preferences in Returning, and the deletion test launches one device twice to see
 * what stays stored.
 */
using Dominoes.Game.Debug;
using Dominoes.Game.Live;
using Dominoes.Game.State;
using VornSDK.Core.Debugging;

namespace Dominoes.Tests.Debug;

public sealed class DebugOptionsTests
{
    static readonly LaunchOptions Returning = new() { Prefs = { ["install_date"] = "2026-01-01" } };
    static readonly TablePosition Position = new("6-6 6-4", "2-6 3-4 0-1", "0-0 1-4 5-6 0-4");

    [Fact]
    public void Typed_values_are_converted_and_bounded_and_a_bad_one_changes_nothing() => Scenario.Play(Returning, player =>
    {
        (string Name, string Typed, string Read)[] cases =
        [
            ("Hand Size Override", "-3", "1"), ("Hand Size Override", "abc", "1"), ("Player Count", "7", "4"),
            ("Starting Player", "-5", "-1"), ("Override Hand Size", "true", "True"), ("Evaluator AIDifficulty", "easy", "Easy"),
        ];
        DebugOptionsVornBridge.Register();
        // ToDictionary throws on a repeated key, so the option names must be unique across all
        // categories.
        var properties = VornDebugMenuRegistry.GetCategories().SelectMany(VornDebugMenuRegistry.GetProperties)
            .ToDictionary(p => p.Name);
        // The order matters: -3 is raised to 1, and the unreadable abc must then leave that 1 in
        // place.
        foreach (var (name, typed, read) in cases)
        {
            properties[name].Setter!(typed);
            Assert.Equal(read, properties[name].Getter());
        }

        Assert.Contains(player.Logged,
            line => line.Message.Contains("Impossible de convertir \"abc\" en Int32 pour HandSizeOverride"));
        Assert.Null(properties["Current Seed"].Setter);
        Assert.DoesNotContain(properties.Values, property => property.Getter() == "Error");
    });

    [Fact]
    public void A_running_hand_keeps_its_seats() => Scenario.Play(Returning, player =>
    {
        player.SitAt(Position);
        DebugOptions.Current!.PlayerCount = 4;
        player.PlayHand();
        Assert.Equal((2, 4), (StaticData.playerCount, DebugOptions.Current.PlayerCount));
        // The new count of 4 is taken up when the game scene loads; until then the running hand
        // keeps its 2.
        Stage.Load(StaticData.SCENE_GAME);
        player.Step();
        Assert.Equal(4, player.Match.State.players.Count);
    });

    [Fact]
    public void Winning_wins_whatever_the_opponent_has() => Scenario.Play(Returning, player =>
    {
        player.SitAt(Position);
        (StaticData.opponentPoints, StaticData.titleSystem) = (120, false);
        DebugOptions.Current!.WinGame();
        player.WaitUntil(() => StaticData.sessionWins == 1);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_button_can_be_pressed_in_the_menu_and_in_a_match(bool inMatch) =>
        Scenario.Play(MenuSteps.Returning() with { FrameRate = 10 }, player =>
        {
            player.WaitForHome();
            var actions = VornDebugMenuRegistry.GetCategories().SelectMany(VornDebugMenuRegistry.GetActions);
            // Leaves out the action that closes the app, as no further button could be pressed
            // after it.
            foreach (var action in actions.Where(action => action.Name != "Delete Save And Close App"))
            {
                // Takes a fresh position before each action, since the one before may have ended
                // or left the match.
                if (inMatch)
                    player.SitAt(Position);
                action.Callback();
                player.Wait(action.Category == "Game Flow" ? 8 : 1);
            }
        });

    [Fact]
    public void Only_a_replay_of_the_first_open_sends_a_seasoned_player_to_the_tutorial_game()
    {
        var seasoned = MenuSteps.Returning();
        // With no install date but twelve games counted, the player must still arrive at home
        // first, so that the tutorial game can come from the replay alone.
        seasoned.Prefs.Remove("install_date");
        seasoned.Prefs["gameCount"] = 12;
        Scenario.Play(seasoned, player =>
        {
            player.WaitForHome();
            VornDebugPanel.Instance!.Open();
            player.Click("DebugPanel/Cheats");
            player.ScrollTo("Replay First Open Tutorial");
            player.Click("Replay First Open Tutorial");

            player.WaitForScene(StaticData.SCENE_GAME);
            Assert.True(player.Match.IsTutorialActive);
        });
    }

    [Fact]
    public void Deleting_the_save_leaves_no_preference_behind()
    {
        using var device = new TestDevice();
        device.Launch(Returning, player =>
        {
            player.WaitForHome();
            DebugOptions.Current!.Profile.DeleteSaveAndCloseApp();
            // A value stored after the deletion, in the same run, must not survive it either.
            Prefs.SetInt("coins", 5);
        });
        Assert.False(device.Launch(LaunchOptions.BareEngine, _ => Prefs.HasKey("coins") || Prefs.HasKey("install_date")));
    }

    [Fact]
    public void The_screenshot_key_saves_a_picture() => Scenario.Play(Returning, player =>
    {
        player.PressKey(Key.B);
        player.Step();
        Assert.Matches(@"screenshot_2026-03-02_12-00-0\d\.png$", Assert.Single(DataFolder.List("Screenshots")));
    });

    [Fact]
    public void The_test_scenes_score_in_the_offline_tournament() => Scenario.Play(new() { Scene = "PlaygroundMenu" }, player =>
    {
        player.WaitUntil(() => LiveOps.instance is LiveOpsManagerSimulated { connected: true });
        player.Click("Add score");
        player.WaitFor("SoloTournamentIcon/+15");
        Assert.False(player.Sees<TeamBtn>());
        player.Click("Board scene");
        player.Click("Reload scene");
        player.Click("Add score");
        // The first score showed as +15 and the total is 23 after the second, so the points must
        // carry over both scene loads.
        Assert.Equal(23, DebugOptions.Current!.Tournament.MyTournamentScore);
    });
}
