/*
 * Plays whole hands and games through the real table and checks scores, resuming and the end of a
 * game. Forced seeds and computer seats that lay their first legal tile make the play repeatable,
 * so a hand has one known score that several tests reuse. Resuming is tried after leaving through
 * the menu and after a kill, where a second launch on the same device has only what was stored.
 */
using Dominoes.Game.Match;
using Dominoes.Game.State;
using Dominoes.Rules;
using Dominoes.StandIns;
using static Dominoes.Game.State.StaticData;

namespace Dominoes.Tests.Match;

public class WholeMatchTests
{
    const string DrawDeal = "AQACBwABAgMEBQYHCAkKCwwNDg8QERITFBUWFxgZGhs=";
    const string BlockDeal = "AQECBwABAgMEBQYHCAkKCwwNDg8QERITFBUWFxgZGhs=";
    const string AllFivesDeal = "AQICBwABAgMEBQYHCAkKCwwNDg8QERITFBUWFxgZGhs=";
    const string TeamDeal = "AQEEBwUQGwoVBA8aCRQDDhkIEwINGAcSAQwXBhEACxY=";

    /// <summary>
    /// The block deal appears twice to show what the two rule settings change: 13 points without
    /// them and 2 with them. Other tests rely on 13 for this deal and 65 for the all fives deal, so
    /// a changed score here must be carried over there.
    /// </summary>
    [Theory]
    [InlineData(DrawDeal, PlayersGameMode.Solo2Players, false, 0, 19)]
    [InlineData(BlockDeal, PlayersGameMode.Solo2Players, false, 13, 0)]
    [InlineData(BlockDeal, PlayersGameMode.Solo2Players, true, 2, 0)]
    [InlineData(AllFivesDeal, PlayersGameMode.Solo2Players, false, 65, 0)]
    [InlineData(TeamDeal, PlayersGameMode.Team, false, 21, 0)]
    public void A_known_deal_gives_its_known_score(string seed, PlayersGameMode mode, bool fixes, int you, int opponent) =>
        Scenario.Play(FirstMoves(fixes), player =>
        {
            player.ForceDeals(seed);
            // The seed itself holds the game type, so a row cannot pair a deal with the wrong
            // game.
            player.StartGame((DominoGameType)DominoSeed.Decode(seed).gameMode, mode);
            player.PlayHand();
            Assert.Equal((you, opponent), (yourPoints, opponentPoints));
        });

    /// <summary>
    /// Plays the all fives deal and leaves at each turn, either right after the lay or once the
    /// player's turn has come round. The score must equal the 65 to 0 of the uninterrupted hand.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_and_resuming_at_every_turn_changes_nothing(bool justAfterTheLay) =>
        Scenario.Play(FirstMoves(fixes: false), player =>
        {
            player.ForceDeals(AllFivesDeal);
            player.StartGame(DominoGameType.AllFive);
            while (player.PlayTurn())
            {
                // The settings stay shut while a last tile is staged.
                if (player.Match.State._lastDominoPlayed || (!justAfterTheLay && !player.WaitForTurn()))
                    continue;

                if (justAfterTheLay)
                    player.Match.Exits.GoToMenuBtn(save: true);
                else
                    player.LeaveGame();
                player.ResumeGame(DominoGameType.AllFive);
            }

            Assert.Equal((65, 0), (yourPoints, opponentPoints));
            // A resume must not be reported as a new start, however often it happens in the loop.
            Assert.Single(StandInServices.Analytics.Events("level_start"));
        });

    [Fact]
    public void A_killed_game_resumes_from_its_last_turn()
    {
        using var device = new TestDevice();
        var before = device.Launch(MenuSteps.Returning(), player =>
        {
            player.StartGame(DominoGameType.Classic, PlayersGameMode.Team);
            player.PlayTurn();
            player.PlayTurn();
            player.WaitForTurn();
            // The table is described before the kill, because afterwards only the returned text is
            // left to compare.
            var table = Describe(player.Match.State);
            player.Kill();
            return table;
        });

        device.Launch(player =>
        {
            player.ResumeGame();
            Assert.Equal(before, Describe(player.Match.State));
            Assert.Equal(PlayersGameMode.Team, gameMode);
            // Beyond looking the same, the resumed table has to accept a move.
            Assert.True(player.PlayTurn());
        });

        // Compares as text, because a record compares its arrays and lists by reference and two
        // equal tables would count as different.
        static string Describe(MatchState state) => Json.Write(new Snapshot(
            [.. state.Board.Laid.Select(tile => $"{tile.Faces}{tile.Placement}")],
            state.Hands, state.boneyardDominoes, state.playerTurn));
    }

    /// <summary>
    /// The names are checked in the opponents' data and on the screen, before and after the resume
    /// and again in the next hand. The killed row resumes in a second launch, the other within the
    /// same run.
    /// </summary>
    [Theory]
    [InlineData(DominoGameType.BlockGame, PlayersGameMode.Solo2Players, false)]
    [InlineData(DominoGameType.Classic, PlayersGameMode.Team, true)]
    public void A_resumed_game_keeps_the_opponents_it_was_left_with(DominoGameType type, PlayersGameMode mode, bool killed)
    {
        using var device = new TestDevice();
        var options = FirstMoves(fixes: false);
        var faced = device.Launch(options, player =>
        {
            player.StartGame(type, mode);
            player.WaitForTurn();
            var faced = Opponents(player);
            Assert.All(faced, name => Assert.True(player.Sees(name), $"{name} at the table"));
            // After the kill this run can go no further, so the names are handed out for the
            // launch below to check.
            if (killed)
            {
                player.Kill();
                return faced;
            }

            player.LeaveGame();
            ResumeAndCheck(player, type, faced);
            return faced;
        });

        if (killed)
            device.Launch(options, player => ResumeAndCheck(player, type, faced));

        static void ResumeAndCheck(Player player, DominoGameType type, string[] faced)
        {
            player.ResumeGame(type);
            player.WaitForTurn();
            Assert.Equal(faced, Opponents(player));
            Assert.All(faced, name => Assert.True(player.Sees(name), $"{name} back at the table"));

            // The next hand is set up without the resume's flags and still seats the same faces.
            player.PlayHand();
            player.NextHand();
            Assert.Equal(faced, Opponents(player));
        }

        // Seat 0 is the player, so the opponents are seats 1 to Count - 1.
        static string[] Opponents(Player player) =>
            [.. Enumerable.Range(1, player.Match.State.players.Count - 1).Select(seat => AvatarSystem.Instance.GetOpponent(seat).Name)];
    }

    /// <summary>
    /// Holds what must survive a kill: each laid tile with its placement, the hands, the boneyard
    /// and whose turn it is. A field left out here would be lost without any test noticing.
    /// </summary>
    internal sealed record Snapshot(string[] board, IReadOnlyList<IReadOnlyList<int>> Hands, List<int> boneyardDominoes, int playerTurn);

    [Fact]
    public void A_game_left_between_hands_resumes_with_the_next_one() => Scenario.Play(FirstMoves(fixes: false), player =>
    {
        player.ForceDeals(BlockDeal);
        player.StartGame(DominoGameType.BlockGame);
        player.PlayHand();
        player.Match.Exits.GoToMenuBtn(save: true);
        player.ResumeGame(DominoGameType.BlockGame);

        // Hand 2 is running, the 13 points of the first are kept and the opponent has a fresh hand
        // of seven.
        Assert.Equal((2, 13, 7), (handCount, yourPoints, player.Match.State.Hands[1].Count));
    });

    [Fact]
    public void A_game_killed_on_the_end_of_hand_screen_keeps_that_hand()
    {
        using var device = new TestDevice();
        device.Launch(FirstMoves(fixes: false), player =>
        {
            player.ForceDeals(BlockDeal);
            player.StartGame(DominoGameType.BlockGame);
            player.PlayHand();
            // Nothing is saved by leaving here, so the finished hand must already be stored when
            // its end screen shows.
            player.Kill();
        });

        device.Launch(FirstMoves(fixes: false), player =>
        {
            player.ResumeGame(DominoGameType.BlockGame);
            Assert.Equal((2, 13, 7), (handCount, yourPoints, player.Match.State.Hands[1].Count));
        });
    }

    [Fact]
    public void The_next_hand_comes_once_and_does_not_report_the_last_seed() => Scenario.Play(FirstMoves(fixes: false), player =>
    {
        player.ForceDeals(BlockDeal);
        player.StartGame(DominoGameType.BlockGame);
        Assert.Equal(BlockDeal, currentSeed);
        // With both the seeded deals and the forced sequence off, the second hand has no seed. A
        // seed or difficulty still set from the first hand would then show up below.
        useSeededDeal = false;
        Resources.Require<ForcedSeedsSO>(ForcedSeedController.ResourceName).enabled = false;

        player.PlayHand();
        // Both calls come before the next hand starts, as from a double tap. A second deal would
        // make the hand count 3 instead of 2.
        player.Match.Exits.GoToNextRound();
        player.Match.Exits.GoToNextRound();
        player.NextHand();

        Assert.Equal((2, null, -1), (handCount, currentSeed, currentDifficulty));
    });

    [Fact]
    public void All_fives_points_that_reach_the_target_end_the_game_at_once() => Scenario.Play(MenuSteps.Returning(), player =>
    {
        // Laying 3-6 beside 6-6 leaves ends of 12 and 3, which makes 15 points. From 95 that is
        // 110, held at the target of 100.
        player.SitAt(new("6-6", "3-6 1-1", "5-6 4-4") { Type = DominoGameType.AllFive, You = 95, Opponent = 40 });
        player.PlayHand();

        Assert.Equal((100, 40, true), (yourPoints, opponentPoints, player.Match.State.gameEnded));
        // The opponent still has both tiles, so the game ended on the lay and not when the hand
        // was played out.
        Assert.Equal(2, player.Match.State.Hands[1].Count);

        player.LeaveResult();
        // The save goes once the result is left, or the menu would offer a finished game.
        Assert.False(Prefs.HasKey(SavedMatch.Key(DominoGameType.AllFive)));
    });

    /// <summary>
    /// Leaves right after the winning lay, before the result has been shown. The resumed game must
    /// go on to its result and book one win and no loss.
    /// </summary>
    [Fact]
    public void A_game_left_while_its_winning_points_show_is_won_on_resuming() => Scenario.Play(MenuSteps.Returning(), player =>
    {
        player.SitAt(new("6-6", "3-6 1-1", "5-6 4-4") { Type = DominoGameType.AllFive, You = 95 });
        player.PlayTurn();
        player.Match.Exits.GoToMenuBtn(save: true);
        player.ResumeGame(DominoGameType.AllFive);
        player.LeaveResult();

        Assert.Equal((1, 0), (sessionWins, sessionLosses));
    });

    [Fact]
    public void The_countdown_plays_for_a_player_who_does_not() => Scenario.Play(FirstMoves(fixes: false), player =>
    {
        player.ForceDeals(BlockDeal);
        player.StartGame(DominoGameType.BlockGame);
        // The player never acts, so each of their turns has to run out its countdown, hence the
        // long limit.
        player.WaitUntil(() => player.Match.State.handEnded, seconds: 300);

        Assert.Equal(13, yourPoints);
        // Every lay of the player is counted as forced, and the same 13 points come out as when
        // the hand is played by clicks.
        Assert.Equal(["force_lay"], currentRoundInputTypeCounts.Keys);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_whole_game_is_played_while_every_ad_service_fails(bool silent)
    {
        var options = MenuSteps.Returning() with { FrameRate = 30, BeforeStart = () => BreakAds(silent), Remote = [] };
        Scenario.Play(options, player =>
        {
            player.StartGame(DominoGameType.AllFive);
            // The fixed seed of the generator makes the same choices on each run, so a failure can
            // be repeated.
            player.PlayGame(new SeededRng(1));
            player.LeaveResult();
            // Either side may win. What matters is that the game reaches 100 and is counted once
            // although no ad ever shows.
            Assert.Equal((100, 1), (Math.Max(yourPoints, opponentPoints), GameCount));
        });

        // Runs before the game starts, so the services are already failing when the game first
        // calls on them.
        static void BreakAds(bool silent)
        {
            var mediation = StandInServices.Mediation;
            mediation.IsSilent = silent;
            mediation.Interstitials.FailsToDisplay = mediation.Rewarded.FailsToDisplay = mediation.Banners.NoFill = true;
            StandInServices.HeaderBidding.FailsToStart = true;
        }
    }

    /// <summary>Every computer seat lays its first legal tile on its first target.</summary>
    static LaunchOptions FirstMoves(bool fixes) => (MenuSteps.Returning() with { FrameRate = 30 }).WithRemoteDefaults(
    [
        new("AB_ai_system", 0),
        new("v2_8_ai_system_by_modes", "{}"),
        new("v2_8_fix_first_move_must_be_highest_double", fixes),
        new("v2_8_fix_blocked_scoring_minus_winning_player_pips", fixes),
    ]);
}
