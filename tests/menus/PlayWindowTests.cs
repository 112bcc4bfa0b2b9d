/*
 * Follows the way from a game button on the home menu through the play window into a match: the
 * rules shown the first time, the choice of players, and the offer to resume a saved game. Each
 * test acts through the simulated player and then reads what the choice left behind in the static
 * game state, the stage and the reported events. A saved game lives in Prefs under savedgame_0;
 * tests either write it there before choosing the game type or let a played game store it.
 */
using System.Globalization;
using Dominoes.Game.Match;
using Dominoes.Game.Menus;
using Dominoes.Game.State;
using Dominoes.StandIns;
using static Dominoes.Game.State.StaticData;

namespace Dominoes.Tests.Menus;

public class PlayWindowTests
{
    [Fact]
    public void Only_the_very_first_launch_skips_the_menu()
    {
        // Both launches run on one device, so what the first stores is there for the second. A
        // fresh device goes straight into the forced tutorial; the next launch finds the menu.
        using var device = new TestDevice();
        device.Launch(player =>
        {
            player.WaitForScene(4);
            Assert.True(isTutorialForced && isFirstGame);
            Assert.Equal("2026-03-02", Prefs.GetString("install_date"));
        });
        device.Launch(player =>
        {
            player.WaitForHome();
            Assert.True(player.Sees("Draw Dominoes") && !isTutorialForced);
        });
    }

    /// <summary>
    /// Each table button fixes both mode and seats: duel gives Solo2Players with 2, partners gives
    /// Team with 4.
    /// </summary>
    [Theory]
    [InlineData("duel", PlayersGameMode.Solo2Players, 2)]
    [InlineData("partners", PlayersGameMode.Team, 4)]
    public void The_rules_show_once_and_then_the_choice_of_players_comes_alone(string table, PlayersGameMode mode, int seats) =>
        Scenario.Play(MenuSteps.Returning(), player =>
        {
            player.WaitForHome();
            player.ChooseGameType(DominoGameType.BlockGame);
            Assert.True(player.Sees("BlockGame rules") && !player.Sees("LoadSavedGame"));
            player.Visit("PlayWindow/close");

            // On the second visit the rules are skipped and the popup opens over the play window.
            // Closing the popup closes both, so two closed events follow, innermost first.
            Assert.Equal(
                [
                    "home_menu>play_window button", "play_window>popup_versus_mode button",
                    "popup_versus_mode>play_window closed", "play_window>home_menu closed",
                ],
                Reported.Navigation(() =>
                {
                    player.ChooseGameType(DominoGameType.BlockGame);
                    Assert.False(player.Sees("BlockGame rules"));
                    player.Visit("GameModePopup/close");
                }));

            player.ChooseGameType(DominoGameType.BlockGame);
            player.Click(table);
            // Checked straight after the click, before the scene changes: nothing may be pressable
            // any more, so a second tap cannot start another game.
            Assert.Empty(player.Pressables());
            player.WaitForScene(SCENE_MULTIPLAYER_LOADING);
            Assert.Equal((DominoGameType.BlockGame, mode, seats), (gameType, gameMode, playerCount));
        });

    [Fact]
    public void Without_a_choice_of_players_a_known_game_type_starts_at_once() =>
        Scenario.Play(MenuSteps.Returning().WithRemoteDefaults([new("v2_8_multiplayers_mode_active", false)]), player =>
        {
            player.WaitForHome();
            player.ChooseGameType(DominoGameType.AllFive);
            // Opening and closing the window once makes the game type known. With the choice of
            // players switched off, the next press passes through the play window and on to
            // loading without further input.
            player.Visit("PlayWindow/close");
            Assert.Equal(
                ["home_menu>play_window button", "play_window>home_menu closed", "home_menu>multiplayer_loading button"],
                Reported.Navigation(() => player.ChooseGameType(DominoGameType.AllFive)));
            Assert.Equal(SCENE_MULTIPLAYER_LOADING, Stage.SceneNumber);
        });

    [Fact]
    public void A_saved_game_is_offered_with_its_age_rounded_up_and_resumes_without_a_search() =>
        Scenario.Play(MenuSteps.Returning(), player =>
        {
            player.WaitForHome();
            // A start time that cannot be read as a date makes the saved game unfit to be offered.
            Prefs.SetString("savedgame_0", MenuSteps.SavedGame("yesterday"));
            player.ChooseGameType(DominoGameType.Classic);
            Assert.False(player.Sees("LoadSavedGame"));

            // Ages are rounded up, then given in the largest unit that fits: 59.5 minutes becomes
            // 60 and so 1 hour, 23 h 10 min becomes 24 hours and so 1 day, and 50 hours is 2.08
            // days and so 3 days.
            foreach (var (minutes, age) in new[] { (0.5, "1 minute"), (11.5, "12 minutes"), (59.5, "1 hour"), (23 * 60 + 10, "1 day"), (50 * 60, "3 days") })
            {
                // The window is still open from the previous choice. It is closed before the save
                // is replaced, so that choosing the type again shows the new one.
                player.Visit("PlayWindow/close");
                string started = $"{Time.UtcNow.AddMinutes(-minutes):yyyy-MM-dd HH:mm:ss}";
                Prefs.SetString("savedgame_0", MenuSteps.SavedGame(started, players: 4, mode: 2));
                player.ChooseGameType(DominoGameType.Classic);
                Assert.Contains($"Started {age} ago", player.Texts());
            }

            Assert.Contains("Round 3 - You 45 / 30 Opponent", player.Texts());
            Assert.Contains("home_menu>game button", Reported.Navigation(() => player.Visit("LoadSavedGame")));
            // The previous scene is the menu itself, which shows that resuming did not pass
            // through the multiplayer loading scene. Mode and seats then come from the save: mode
            // 2 with 4 players is Team.
            Assert.Equal((SCENE_GAME, SCENE_MENU), (Stage.SceneNumber, previousGameflowSceneID));
            Assert.Equal((PlayersGameMode.Team, 4, 45, 30), (gameMode, playerCount, yourPoints, opponentPoints));
        });

    [Fact]
    public void A_saved_games_age_counts_from_the_start_of_the_game_and_goes_on_while_shown() =>
        Scenario.Play(MenuSteps.Returning(), player =>
        {
            player.StartGame();
            player.WaitForTurn();
            // Kept for comparison: the later saves overwrite the entry but must carry the same
            // start time.
            string started = SavedMatch.Parse(Prefs.GetString("savedgame_0"), DominoGameType.Classic)!.Started;

            // The clock plays the player's turn, and the turns after it save the game again.
            player.Wait(65);
            player.WaitForTurn();
            player.LeaveGame();
            Assert.Equal(started, SavedMatch.Parse(Prefs.GetString("savedgame_0"), DominoGameType.Classic)!.Started);

            player.WaitForHome();
            player.ChooseGameType(DominoGameType.Classic);
            Assert.Contains(Age(), player.Texts());
            // The window stays open for a minute and Age is computed afresh, so the expected text
            // is one minute higher. A label filled in only on opening would fail here.
            player.Wait(60);
            Assert.Contains(Age(), player.Texts());

            string Age()
            {
                // The stored text has no time zone; the added Z makes it parse as UTC instead of
                // local time.
                var since = Time.UtcNow - DateTimeOffset.Parse(started + "Z", CultureInfo.InvariantCulture);
                // The plural is enough because at least 65 seconds have passed by now: 1.08
                // minutes already rounds up to 2.
                return $"Started {Math.Ceiling(since.TotalMinutes)} minutes ago";
            }
        });

    /// <summary>
    /// A readable save is reported as one level_end event when the new game overwrites it. A broken
    /// one cannot be described, so it yields no event but a logged message; in both cases it is
    /// removed and the new game starts.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_new_game_reports_the_saved_one_as_abandoned_and_keeps_its_own_seats(bool readable) =>
        Scenario.Play(MenuSteps.Returning(), player =>
        {
            player.WaitForHome();
            Prefs.SetString("savedgame_0",
                readable ? MenuSteps.SavedGame("2026-03-01 10:00:00", players: 4, mode: 2) : "{broken");
            player.ChooseGameType(DominoGameType.Classic);
            player.Visit("StartNewGame");
            player.Click("duel");

            var ends = StandInServices.Analytics.Events("level_end");
            // The count is checked first because Assert.All passes on an empty list.
            Assert.Equal(readable ? 1 : 0, ends.Count);
            Assert.All(ends,
                end => Assert.All(["new_game_overwrite", "2v2"], value => Assert.Contains(value, end.ToJsonString())));
            Assert.Equal(!readable, player.Logged.Any(line => line.Message.Contains("Sauvegarde illisible")));
            // The save held a four-seat team game, so Solo2Players with 2 seats and hand 1 show
            // that nothing of it leaked into the new game.
            Assert.Equal((PlayersGameMode.Solo2Players, 2, 1, false),
                (gameMode, playerCount, handCount, Prefs.HasKey("savedgame_0")));
        });
}
