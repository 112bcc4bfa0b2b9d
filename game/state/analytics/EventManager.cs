/*
 * Turns calls from the game into analytics events and log lines. Match events are built by
 * MatchEvents and mostly pass through SendBuffered, which sends them at once and holds back just
 * their readable copy until a pause or an end flushes it. Tournament, menu and meta events are
 * built in place and logged directly through Say, and a tournament event is dropped when Prefs
 * already holds its id. The start event sets isFirstOpen, which later match events read, so it has
 * to come first in a match.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Dominoes.Game.State;

/// <summary>
/// Sends the game's analytics events, each with a readable copy in the log. The copies of a match's events
/// are held back and printed as one summary when the game pauses or ends.
/// </summary>
public static class EventManager
{
    /// <summary>The current game is the tutorial game.</summary>
    public static bool isFirstOpen;

    /// <summary>
    /// Holds the copies in the order of the calls. It is static and outlives scenes, so copies stay
    /// here until FlushGameAndRoundLogs empties it.
    /// </summary>
    static readonly List<string> _gameAndRoundLogBuffer = [];

    public static void SendGameStartEvent(
        string? origin, int scoreToReach, bool isFirstToPlay, bool firstOpen, bool isMultiplayer)
    {
        // Set before the event is built, because LevelStart reads it for the AI strategies and for
        // level_is_first_game.
        isFirstOpen = firstOpen;
        SendBuffered(MatchEvents.LevelStart(origin, scoreToReach, isFirstToPlay, isMultiplayer));
    }

    public static void SendGamePausedEvent(string? origin, bool isMultiplayer)
    {
        // Buffered before the flush, so that the pause itself closes the printed summary.
        SendBuffered(MatchEvents.LevelPaused(origin, isMultiplayer));
        FlushGameAndRoundLogs();
    }

    public static void SendGameContinuedEvent(string? origin, bool isFirstToPlay, bool isMultiplayer)
    {
        var continued = MatchEvents.LevelContinue(origin, isFirstToPlay, isMultiplayer);
        // Logged at once and kept out of the buffer, so the next summary starts with whatever is
        // buffered after the resume. The operation is named by hand because Describe, unlike
        // SendBuffered, does not fill it in.
        Log.Debug(continued.Describe(nameof(SendGameContinuedEvent)));
        continued.Send();
    }

    public static void SendGameEndEvent(string? origin, int playerScore, int opponentScore, RoundEndReason endReason,
        int coinEarned, int starEarned, int rewindUsed, bool isMultiplayer)
    {
        // The event's duration is the total that SendRoundEndedEvent has built up, so the last
        // hand's end must be sent before this or its seconds are missing.
        SendBuffered(MatchEvents.LevelEnd(
            origin, playerScore, opponentScore, endReason, coinEarned, starEarned, rewindUsed, isMultiplayer));
        FlushGameAndRoundLogs();
    }

    /// <summary>
    /// Takes the first player as text and passes it on unchanged, whereas the other match events
    /// take a flag.
    /// </summary>
    public static void SendRoundStartedEvent(string? origin, string isFirstToPlay) =>
        SendBuffered(MatchEvents.RoundStart(origin, isFirstToPlay));

    /// <summary>Also adds the hand's time to the game's.</summary>
    public static void SendRoundEndedEvent(string? origin, int nbStarsEarned, bool isFirstToPlay, RoundEndReason endReason)
    {
        // Read once, so that the total and the event's round_duration get the same figure. The
        // total grows on each call, so sending the end of one hand twice would count its time
        // twice.
        float seconds = PlayClock.HandSeconds;
        StaticData.timeSpentInGameUntilNow += seconds;
        SendBuffered(MatchEvents.RoundEnd(origin, nbStarsEarned, isFirstToPlay, endReason, seconds));
    }

    public static void SendTournamentStartedEvent(long timer, string tournamentId, bool isTeamTournament)
    {
        // Solo and team tournaments have separate keys, so joining one kind does not make the
        // other look new again.
        if (!IsFirstReport(isTeamTournament ? "LastStartedTeamTmtId" : "LastStartedSoloTmtId", tournamentId))
            return;

        string type = AnalyticsNames.OfTournamentType(isTeamTournament);
        Say($"SendTournamentStartedEvent - tournamentId: {tournamentId}, timer: {timer}, tournamentType: {type}");
        new GameEvent("tournament_joined")
        {
            { "tournament_id", tournamentId },
            { "tournament_current_timer_on_join", timer },
            { "tournament_type", type },
        }.Send();
    }

    public static void SendTournamentEndedEvent(
        int starsAmount, int rank, int coinRewardAmount, string tournamentId, bool isTeamTournament, int nbGamePlayed)
    {
        // The keys differ from those for joining, so the end is reported even though the same id
        // was saved at the start.
        if (!IsFirstReport(isTeamTournament ? "LastEndedTeamTmtId" : "LastEndedSoloTmtId", tournamentId))
            return;

        string type = AnalyticsNames.OfTournamentType(isTeamTournament);
        Say($"SendTournamentEndedEvent - starsAmount: {starsAmount}, rank: {rank}, coinRewardAmount: {coinRewardAmount}, " +
            $"tournamentId: {tournamentId}, tournamentType: {type}, nbGamePlayed: {nbGamePlayed}");
        new GameEvent("tournament_ended")
        {
            { "tournament_stars_amount", starsAmount },
            { "tournament_rank", rank },
            { "tournament_coin_reward_amount", coinRewardAmount },
            { "tournament_id", tournamentId },
            { "tournament_games_played", nbGamePlayed },
            { "tournament_type", type },
        }.Send();
    }

    public static void SendMenuNavigationEvent(string? menuTo, string? menuFrom, string? actionPerformed)
    {
        Say($"SendMenuNavigationEvent - menuTo: {menuTo}, menuFrom: {menuFrom}, actionPerformed: {actionPerformed}");
        new GameEvent("menu_navigation")
        {
            { "menu_to", menuTo },
            { "menu_from", menuFrom },
            { "action_performed", actionPerformed },
        }.Send();
    }

    public static void SendMetaStatusEvent(string metaFeature, string metaStatus, string metaElement)
    {
        Say($"Meta Status event sent - metaFeature: {metaFeature}, metaStatus: {metaStatus}, metaElement: {metaElement}");
        new GameEvent("meta_status")
        {
            { "meta_feature", metaFeature },
            { "meta_status", metaStatus },
            { "meta_element", metaElement },
        }.Send();
    }

    public static void SendMetaSettingsEvent(string name, string parameter)
    {
        Say($"Meta Settings event sent - setting_name: {name}, parameter_name: {parameter}");
        new GameEvent("meta_settings") { { "setting_name", name }, { "parameter_name", parameter } }.Send();
    }

    /// <summary>
    /// An offer made outside a level is sent with level id -1, so the parameter is present in both
    /// cases.
    /// </summary>
    public static void SendMetaOffersEvent(string offerName, string offerSource, string itemsName, string itemsQuantity,
        string offerPriceCurrency, float offerPriceQuantity, bool inLevel)
    {
        Say($"Meta Offers event sent - offerName: {offerName}, offerSource: {offerSource}, itemsName: {itemsName}, " +
            $"itemsQuantity: {itemsQuantity}, offerPriceCurrency: {offerPriceCurrency}, " +
            $"offerPriceQuantity: {offerPriceQuantity}, inLevel: {inLevel}");
        new GameEvent("meta_offers")
        {
            { "offer_name", offerName },
            { "offer_source", offerSource },
            { "offer_items_name", itemsName },
            { "offer_items_quantity", itemsQuantity },
            { "offer_price_currency", offerPriceCurrency },
            { "offer_price_quantity", offerPriceQuantity },
            { "offer_level_uid", inLevel ? StaticData.CurrentGameID : -1 },
        }.Send();
    }

    public static void SendMetaCustomizationEvent(int custoID, string custoType, string? custoValue)
    {
        Say($"Meta Customization event sent - custoID: {custoID}, custoType: {custoType}, custoValue: {custoValue}");
        new GameEvent("meta_customization")
        {
            { "custo_id", custoID },
            { "custo_type", custoType },
            { "custo_value", custoValue },
        }.Send();
    }

    /// <summary>
    /// The step number may have a fraction, such as 2.5, and is sent as a double.
    /// </summary>
    public static void SendMetaTutoEvent(string ftueVersion, string ftueStepName, float ftueStepID)
    {
        Say($"Meta Ftue event sent - ftueVersion: {ftueVersion}, ftueStepName: {ftueStepName}, ftueStepID: {ftueStepID}");
        new GameEvent("meta_ftue")
        {
            { "ftue_version", ftueVersion },
            { "ftue_step_name", ftueStepName },
            { "ftue_step_id", ftueStepID },
        }.Send();
    }

    /// <summary>
    /// The capping classes report their current values through here too. Without an analytics
    /// service the property is logged but not set.
    /// </summary>
    public static void SendUserProperties(string name, string? value)
    {
        Say($"SendUserProperties - name: {name}, param: {value}");
        OutsideServices.Get<IFirebaseAnalytics>()?.SetUserProperty(name, value);
    }

    /// <summary>
    /// The device's local time. The invariant culture keeps the Gregorian calendar and the same
    /// separators whatever the player's language.
    /// </summary>
    public static string GetTimeStamp() => Time.LocalNow.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>
    /// Public so that code elsewhere can place its own text among the match events; it is printed
    /// with the next flush.
    /// </summary>
    public static void BufferGameOrRoundLog(string text) => _gameAndRoundLogBuffer.Add(text);

    public static void FlushGameAndRoundLogs()
    {
        // Without this check, a flush with nothing buffered would print a summary of 0 events.
        if (_gameAndRoundLogBuffer.Count == 0)
            return;

        Log.Debug($"[ResumedEventManager] Summary for this game ({_gameAndRoundLogBuffer.Count} events):\n\n" +
            string.Join("\n\n", _gameAndRoundLogBuffer));
        // Cleared after the text is joined, so that the next summary does not repeat these events.
        _gameAndRoundLogBuffer.Clear();
    }

    /// <summary>
    /// The compiler fills in the calling method's name, so the log header reads, for example,
    /// SendGameEndEvent. A helper placed between the two would put its own name there instead.
    /// </summary>
    static void SendBuffered(GameEvent gameEvent, [CallerMemberName] string operation = "")
    {
        BufferGameOrRoundLog(gameEvent.Describe(operation));
        gameEvent.Send();
    }

    /// <summary>Remembers the tournament under the key, and tells whether it is new there.</summary>
    static bool IsFirstReport(string key, string tournamentId)
    {
        // Just the latest id is kept per key. Reports for A, A, B send A and B, but a later report
        // for A would be sent again, since B has replaced it.
        if (Prefs.HasKey(key) && Prefs.GetString(key) == tournamentId)
            return false;
        // Saved before the caller sends, so an id counts as reported even if no analytics service
        // is there to receive it.
        Prefs.SetString(key, tournamentId);
        return true;
    }

    static void Say(string message) => Log.Debug($"[EventManager] {message}");
}
