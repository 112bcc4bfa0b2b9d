/*
 * Builds the events of a game and of a hand from the callers' arguments and the counters in
 * StaticData; EventManager logs and sends them. GameSoFar gives the pause and end events their
 * common opening, and Hand does the same for the two hand events. Values are read at the moment of
 * building, so an event must be built before the counters it reports are reset. Parameters are
 * sent in the order written here, and their names are what the reports receive.
 */
using static Dominoes.Game.State.StaticData;

namespace Dominoes.Game.State;

/// <summary>What each event of a game and of a hand carries.</summary>
internal static class MatchEvents
{
    /// <summary>
    /// Worked out on each use from EventManager.isFirstOpen, so it follows the game that was
    /// started last.
    /// </summary>
    static string Strategies => MatchTexts.Strategies(EventManager.isFirstOpen);

    /// <summary>
    /// The flags go through GameEvent.Add with its default, so they travel as "true" or "false" and
    /// not as numbers. No draw counts are listed, which is why this does not build on GameSoFar.
    /// </summary>
    public static GameEvent LevelStart(string? origin, int target, bool isFirstToPlay, bool isMultiplayer) => new("level_start")
    {
        { "level_uid", CurrentGameID },
        { "level_origin", origin },
        { "level_AI", Strategies },
        { "level_draw_luck_percentage", MatchTexts.PlayerLuck },
        { "level_ai_draw_luck_percentage", MatchTexts.OpponentsLuck },
        { "level_lucky_boneyard_luck", MatchTexts.LuckyDrawLuck },
        { "level_versus_mode", GetCurrentVersusMode() },
        { "level_mode", GetGameMode(gameType) },
        { "level_score_to_reach", target },
        { "tournament_solo_id", MatchTexts.SoloTournamentId },
        { "tournament_team_id", MatchTexts.TeamTournamentId },
        { "level_is_first_to_play", isFirstToPlay },
        { "level_is_first_game", EventManager.isFirstOpen },
        { "player_playtime", Time.RealSinceStartup },
        { "level_type", AnalyticsNames.OfLevelType(isMultiplayer) },
    };

    /// <summary>
    /// Takes the scores from StaticData, whereas LevelEnd gets them from its caller.
    /// </summary>
    public static GameEvent LevelPaused(string? origin, bool isMultiplayer)
    {
        var paused = GameSoFar("level_paused", origin);
        paused.Add("level_last_round", handCount);
        paused.Add("level_score", yourPoints);
        paused.Add("level_opponent_score", opponentPoints);
        paused.Add("level_moves", currentGameNbMovesPlayedByPlayerInGame);
        paused.Add("level_draw", currentGameNbDrawsByPlayerInGame);
        paused.Add("level_type", AnalyticsNames.OfLevelType(isMultiplayer));
        return paused;
    }

    public static GameEvent LevelContinue(string? origin, bool isFirstToPlay, bool isMultiplayer) => new("level_continue")
    {
        { "level_uid", CurrentGameID },
        { "level_origin", origin },
        { "level_AI", Strategies },
        { "level_mode", GetGameMode(gameType) },
        { "level_versus_mode", GetCurrentVersusMode() },
        { "level_is_first_to_play", isFirstToPlay },
        { "level_type", AnalyticsNames.OfLevelType(isMultiplayer) },
    };

    /// <summary>
    /// Building this event also stops the frame-rate recorder, so build it once per game, when the
    /// game is really over.
    /// </summary>
    public static GameEvent LevelEnd(string? origin, int playerScore, int opponentScore, RoundEndReason reason,
        int coinEarned, int starEarned, int rewindUsed, bool isMultiplayer)
    {
        var end = GameSoFar("level_end", origin);
        // The same hand count that LevelPaused sends as level_last_round.
        end.Add("round_reached", handCount);
        end.Add("level_score", playerScore);
        end.Add("level_opponent_score", opponentScore);
        end.Add("level_outcome", AnalyticsNames.OfGameOutcome(reason));
        end.Add("level_moves", currentGameNbMovesPlayedByPlayerInGame);
        end.Add("level_draw", currentGameNbDrawsByPlayerInGame);
        end.Add("level_coin_received", coinEarned);
        end.Add("level_stars_earned", starEarned);
        end.Add("level_rewind_used", rewindUsed);
        end.Add("level_type", AnalyticsNames.OfLevelType(isMultiplayer));
        end.Add("tournament_solo_id", MatchTexts.SoloTournamentId);
        end.Add("tournament_team_id", MatchTexts.TeamTournamentId);
        end.Add("level_tech_framerate", FrameRateBucketRecorder.Instance.StopAndBuildBucketString());
        end.Add("level_versus_mode", GetCurrentVersusMode());
        end.Add("level_mode", GetGameMode(gameType));
        end.Add("level_emoji_used", currentGameNbEmojiUsedInGame);
        // Whole seconds, with halves going to the even neighbour: 90.5 becomes 90 and 91.5 becomes
        // 92. The total comes from the hands' ends, each added by SendRoundEndedEvent.
        end.Add("level_duration", (long)Math.Round(timeSpentInGameUntilNow, MidpointRounding.ToEven));
        return end;
    }

    public static GameEvent RoundStart(string? origin, string isFirstToPlay)
    {
        var start = Hand("round_start", origin);
        start.Add("round_lucky_boneyard_luck", MatchTexts.LuckyDrawLuck);
        start.Add("round_difficulty_estimated", currentDifficulty);
        start.Add("round_number", handCount);
        start.Add("round_is_first_to_play", isFirstToPlay);
        return start;
    }

    /// <summary>
    /// The seconds are passed in, not read from PlayClock here, so that they match what the caller
    /// has just added to the game's total.
    /// </summary>
    public static GameEvent RoundEnd(string? origin, int stars, bool isFirstToPlay, RoundEndReason reason, float seconds)
    {
        var end = Hand("round_end", origin);
        // Uses the draws of this hand; GameSoFar serializes the counterparts for the whole game.
        end.Add("round_domino_drawn", SerializeDrawLuck(currentGameDrawLuckByPlayerInRound));
        end.Add("round_ai_domino_drawn", MatchTexts.OpponentsDraws(currentGameDrawLuckByOpponentsInRound));
        end.Add("round_lucky_boneyard_luck", MatchTexts.LuckyDrawLuck);
        end.Add("round_lucky_boneyard_number", currentGameNbLuckyBoneyardUsedInRound);
        end.Add("round_emoji_used", currentGameNbEmojiUsedInRound);
        end.Add("round_difficulty_estimated", currentDifficulty);
        // Peeks where LevelEnd stops the recorder, because further hands of the same game may
        // follow.
        end.Add("round_tech_framerate", FrameRateBucketRecorder.Instance.PeekBucketString());
        end.Add("round_number", handCount);
        // The same yourPoints and opponentPoints that LevelPaused sends as the level's scores, as
        // they stand when the hand's end is reported.
        end.Add("round_score", yourPoints);
        end.Add("round_opponent_score", opponentPoints);
        end.Add("round_moves", currentGameNbMovesPlayedByPlayerInRound);
        end.Add("round_draw", currentGameNbDrawsByPlayerInRound);
        end.Add("round_stars_earned", stars);
        end.Add("round_duration", seconds);
        // Sent as 1 or 0, unlike level_is_first_to_play, which is text. A query over both has to
        // treat them differently.
        end.Add("round_is_first_to_play", isFirstToPlay, asNumber: true);
        end.Add("round_outcome", AnalyticsNames.OfRoundOutcome(reason));
        return end;
    }

    /// <summary>
    /// Whatever is added here reaches both level_paused and level_end, ahead of their own
    /// parameters. The draw figures cover the whole game up to now.
    /// </summary>
    static GameEvent GameSoFar(string name, string? origin) => new(name)
    {
        { "level_uid", CurrentGameID },
        { "level_origin", origin },
        { "level_AI", Strategies },
        { "level_draw_luck_percentage", MatchTexts.PlayerLuck },
        { "level_ai_draw_luck_percentage", MatchTexts.OpponentsLuck },
        { "level_domino_drawn", SerializeDrawLuck(currentGameDrawLuckByPlayerInGame) },
        { "level_ai_domino_drawn", MatchTexts.OpponentsDraws(currentGameDrawLuckByOpponentsInGame) },
        { "level_lucky_boneyard_luck", MatchTexts.LuckyDrawLuck },
        { "level_lucky_boneyard_number", currentGameNbLuckyBoneyardUsedInGame },
    };

    /// <summary>
    /// Shared by round_start and round_end. The AI and luck values are those GameSoFar sends, but
    /// under round_ names, so a renamed parameter has to be changed in both places.
    /// </summary>
    static GameEvent Hand(string name, string? origin) => new(name)
    {
        { "level_uid", CurrentGameID },
        { "level_versus_mode", GetCurrentVersusMode() },
        { "level_mode", GetGameMode(gameType) },
        { "round_seed_id", currentSeed },
        { "level_origin", origin },
        { "round_AI", Strategies },
        { "round_draw_luck_percentage", MatchTexts.PlayerLuck },
        { "round_ai_draw_luck_percentage", MatchTexts.OpponentsLuck },
    };
}
