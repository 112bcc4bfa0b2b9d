/*
 * Moves the remote configuration into the static fields of StaticData, where the rest of the game
 * reads it. Init calls CopyFrom after the launch's connection probe, and CopyFrom runs one private
 * method per group of fields. Values are stored as delivered, except for disableTeamTournament,
 * which is derived, and spySettings, which is parsed from JSON. Init uses several results straight
 * afterwards, among them the scene switches and the opponent delays, so the copy has to finish
 * first. With no service CopyFrom is not called, and the fields keep what they held.
 */
using System.Text.Json;
using Dominoes.Game.State;
using static Dominoes.Game.State.StaticData;

namespace Dominoes.Game.Startup;

/// <summary>
/// Copies the remote values into <see cref="StaticData"/>, once per launch. Every key read here needs a local default
/// in the remote configuration's settings.
/// </summary>
internal static class RemoteValues
{
    /// <summary>
    /// An exception that leaves one group ends the whole copy: the groups before it have their new
    /// values, the ones after it keep the old.
    /// </summary>
    public static void CopyFrom(IRemoteConfigService remote)
    {
        CopyDraws(remote);
        CopyBoosters(remote);
        CopyRewards(remote);
        CopyPresentation(remote);
        CopySimulatedTournament(remote);
        CopyAdPacing(remote);
        CopyModes(remote);
    }

    static void CopyDraws(IRemoteConfigService remote)
    {
        // Replaces the built-in 50 even when the service answers 0.
        good_boneyard = remote.GetInt("good_boneyard");
        first_good_boneyard = remote.GetInt("first_good_boneyard");
        PlayerSmallGoodLuckBasePercent = remote.GetInt("player_small_good_luck_percent");
        PlayerBigGoodLuckBasePercent = remote.GetInt("player_big_good_luck_percent");
        PlayerSmallBadLuckBasePercent = remote.GetInt("player_small_bad_luck_percent");
        OpponentSmallGoodLuckBasePercent = remote.GetInt("opponent_small_good_luck_percent");
        OpponentBigGoodLuckBasePercent = remote.GetInt("opponent_big_good_luck_percent");
        OpponentSmallBadLuckBasePercent = remote.GetInt("opponent_small_bad_luck_percent");
        seedGamePercent = remote.GetInt("seed_game_percent");
        seedReplaySeenPercent = remote.GetInt("seed_replay_seen_percent");
        useSeededDeal = remote.GetBool("AB_seeds_enabled");
        seekedScoreValue = remote.GetInt("AB_redraw_seed_score_value");
        seekedScoreDelta = remote.GetInt("AB_redraw_seed_score_delta");
        aiSystem = remote.GetInt("AB_ai_system");
        // Kept with the draw odds, although its key extends the one that CopyBoosters reads into
        // luckyPercent.
        luckyDrawBigGood = remote.GetInt("lucky_boneyard_luck_percent_big_good");
    }

    static void CopyBoosters(IRemoteConfigService remote)
    {
        redrawHandActivate = remote.GetBool("redraw_hand_activate");
        timerRedrawHand = remote.GetFloat("timer_redraw_hand");
        bonusTimerRedrawHand = remote.GetFloat("bonus_timer_redraw_hand");
        repeatableRedrawHandPerRound = remote.GetInt("repeatable_redraw_hand");
        freeRedrawHand = remote.GetInt("free_redraw_hand");
        luckyBoneyardActivate = remote.GetBool("lucky_boneyard_activate");
        luckyPercent = remote.GetInt("lucky_boneyard_luck_percent");
        freeLuckyBoneyard = remote.GetInt("free_lucky_boneyard");
        showSelectedBoneyardDomino = remote.GetInt("show_selected_boneyard_domino");
        activateBoneyardCounter = remote.GetBool("activate_boneyard_counter");
        spyEnabled = remote.GetBool("spy_rework_enabled");
        // A null from the parser means "keep what is there". The field starts as null in
        // StaticData, so a rejected record does not by itself give it any settings.
        spySettings = ParseSpySettings(remote.GetString("spy_settings")) ?? spySettings;
    }

    static void CopyRewards(IRemoteConfigService remote)
    {
        // Init checks this right after the copy and unloads the cross-promotion popup when it is
        // false.
        crossPromo = remote.GetBool("cross_promo_enabled");
        crossPromoMinAverageGamePerMonth = remote.GetInt("cross_promo_game_per_month");
        crossPromoEndGameLink = remote.GetString("cross_promo_end_game_link");
        crossPromoButtonLink = remote.GetString("cross_promo_button_link");
        tournamentSink = remote.GetBool("ab_2p1_tournament_sink");
        // Depends on tournamentSink from the line above, so the two must stay in this order. With
        // the sink on, the result is true even if the second key says false, and that key is not
        // read; with the sink off, the second key decides.
        disableTeamTournament = tournamentSink || remote.GetBool("ab_2p1_disable_team_tournament");
        tournamentEntryFee = remote.GetInt("tournament_entry_fee");
        coinsPerWonGame = remote.GetInt("coins_per_win");
        coinsPerWonGameRV = remote.GetInt("coins_per_win_rv");
    }

    static void CopyPresentation(IRemoteConfigService remote)
    {
        reworkCamera = remote.GetBool("AB_rework_camera");
        dragNdropUpdate = remote.GetBool("AB_drag_drop_update");
        oneTwoTouch = remote.GetBool("AB_2_touch_control");
        // Init copies this pair into the multiplayer controller's settings once CopyFrom returns,
        // so a later change to these fields alone does not reach those settings.
        OpponentDelayTimeToPlayMin = remote.GetFloat("opponent_delay_time_to_play_min");
        OpponentDelayTimeToPlayMax = remote.GetFloat("opponent_delay_time_to_play_max");
        Use3DDominoes = remote.GetBool("dominoes_3D_appearance");
        bannerMenu = remote.GetBool("banner_menu");
        interstitialOnReplay = remote.GetBool("interstitial_replay");
        resetCapAfterRV = remote.GetBool("reset_cap_after_rv");
        rewindAvailable = remote.GetBool("AB_QW3_RewindAvailable");
        rewindFrequency = remote.GetInt("AB_QW3_RewindFrequency");
        rvGaugeDuration = remote.GetFloat("QW3_TimeWait_GaugeDuration");
        rvHideRewindScreenDelay = remote.GetFloat("QW3_TimeWait_HideRewindScreen");
        rvShowSkipDelay = remote.GetFloat("QW3_WaitTime_ShowSkip");
        // Also switches useNewCoinIcon on by itself, whichever game scene is in use.
        animsUpdate = remote.GetBool("AB_3D_anims_update");
    }

    static void CopySimulatedTournament(IRemoteConfigService remote)
    {
        fakeSoloTournament = remote.GetBool("fake_solo_tournament");
        fakeTournamentDurationHours = remote.GetInt("fake_tournament_duration_hours");
        fakeTournamentFrequencyHours = remote.GetInt("fake_tournament_frequency_hours");
        fakeTournamentStartHour = remote.GetInt("fake_tournament_start_hour");
        fakeTournamentConfigName = remote.GetString("fake_tournament_config_name");
        // Stays raw JSON text here, so a malformed value does not show up during the copy.
        tournamentRewardsOverrideJson = remote.GetString("tournament_rewards_override");
    }

    /// <summary>
    /// The yoyo values count only while yoyoCappingEnabled is true and dynamic capping reports that
    /// it is over; see IsYoyoCappingActive.
    /// </summary>
    static void CopyAdPacing(IRemoteConfigService remote)
    {
        yoyoCappingEnabled = remote.GetBool("yoyo_capping_old_users_enabled");
        yoyoCappingChillValue = remote.GetInt("yoyo_capping_chill_values");
        yoyoCappingThreshold = remote.GetInt("yoyo_capping_threshold");
        yoyoCappingHarshValue = remote.GetInt("yoyo_capping_harsh_values");
        interstitialOnRoundEnd = remote.GetBool("interstitial_on_round_end");
        dynamicCappingEnabled = remote.GetBool("dynamic_capping_enabled");
        // Only stored here. Init calls ApplyDynamicCapping after the copy, and setting GameRound
        // calls it again.
        dynamicCappingPerLevel = remote.GetString("dynamic_capping_values");
        timeBetweenSession = remote.GetInt("v2_7_yoyo_minimum_delay_between_sessions");
        // Logged last because the message reads back the fields assigned above; placed earlier, it
        // would report the previous values.
        Log.Debug($"[YoyoCapping] Remote config loaded -> enabled: {yoyoCappingEnabled}, " +
            $"harsh: {yoyoCappingHarshValue} rounds, chill: {yoyoCappingChillValue} rounds, " +
            $"threshold: {yoyoCappingThreshold}min, min delay between sessions: {timeBetweenSession}min. " +
            $"Current mode: {YoyoCappingModeName} ({yoyoCappingValue} rounds).");
    }

    static void CopyModes(IRemoteConfigService remote)
    {
        // These three reads pass the field's present value as the fallback. The fields start at
        // -1, which leaves an animation its own duration, so a missing key does not turn into a
        // duration of 0.
        moveToBoardDuration = remote.GetFloat("anim3d_move_to_board_duration", moveToBoardDuration);
        simpleMoveDuration = remote.GetFloat("anim3d_draw_boneyard_duration", simpleMoveDuration);
        simpleMoveOpponentDuration = remote.GetFloat("anim3d_draw_boneyard_opponent_duration", simpleMoveOpponentDuration);
        // Either this or newGameScene makes usingNewGameScene true. Init then sets the game and
        // multiplayer loading scenes to 4 and 5, otherwise to 2 and 3, so both must be known
        // before the menu opens.
        multiplayersModeActive = remote.GetBool("v2_8_multiplayers_mode_active");
        newGameScene = remote.GetBool("v2_8_new_game_scene");
        // ScoreToReachByModes gets at this text through a delegate, and GetScoreToReach falls back
        // to the mode settings when it yields no number above 0.
        scoreToReach = remote.GetString("v2_8_score_to_reach");
        luckManip = remote.GetString("v2_8_luck_manip");
        aiSystemByModes = remote.GetString("v2_8_ai_system_by_modes");
        coinReward2ndPlaceFinish1v1v1v1 = remote.GetInt("v2_8_coin_reward_2nd_place_finish_1v1v1v1");
        fixFirstMoveMustBeHighestDouble = remote.GetBool("v2_8_fix_first_move_must_be_highest_double");
        fixBlockedScoringMinusWinningPlayerPips = remote.GetBool("v2_8_fix_blocked_scoring_minus_winning_player_pips");
        menuWithFooter = remote.GetBool("ab_2p1_footer");
    }

    /// <summary>
    /// Turns a JsonException into a warning and null. Without the catch, one malformed record would
    /// stop CopyFrom in its second group, leaving rewards, presentation, ad pacing and modes at
    /// their old values. Other exceptions still pass through.
    /// </summary>
    static SpySettings? ParseSpySettings(string text)
    {
        try
        {
            return text == "" ? null : Json.Read<SpySettings>(text);
        }
        catch (JsonException e)
        {
            GameLogger.Warn($"[RemoteConfig] spy_settings is not a valid record, keeping the built-in values: {e.Message}");
            return null;
        }
    }
}
