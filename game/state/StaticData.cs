using Dominoes.Game.Multiplayer;

namespace Dominoes.Game.State;

/// <summary>
/// Everything that outlives a scene: the game in progress, its statistics, the remote values and the player's data.
/// It holds state and names; the rules about them live in the small classes that it forwards to.
/// </summary>
public static class StaticData
{
    public enum DominoGameType { Classic, BlockGame, AllFive, None }

    public enum PlayersGameMode { Solo2Players, Solo4Players, Team, None }

    // Scenes. The launch moves the last two to 4 and 5 when the newer game scene is in use.
    public const int SCENE_INIT = 0;
    public const int SCENE_MENU = 1;
    public static int SCENE_GAME = 2;
    public static int SCENE_MULTIPLAYER_LOADING = 3;
    public static int previousGameflowSceneID = -1;

    // The game in progress. The game scene is loaded anew for every hand, so what spans hands is kept here.
    public static DominoGameType gameType = DominoGameType.Classic;
    public static PlayersGameMode gameMode = PlayersGameMode.Solo2Players;
    public static int playerCount = 2;
    public static int handCount = 1;
    public static int yourPoints, opponentPoints;
    public static bool gameEnded, playAgainstBot, loadGame;
    public static string? savedGame, gameStartOrigin;
    public static float startGameTimeInSeconds = -1;

    // How the current hand was dealt.
    public static bool seededDealActive, luckyRedraw;
    public static int[]? seededDealOrder;
    public static string? currentSeed;
    public static int currentDifficulty = -1;

    // This launch.
    public static bool gameHasStarted, isFirstOpen, isFirstGame, isTutorialForced, MenuTutorialNeeded, hapticsSupported;
    public static bool startGameWithFirstOpen = true;

    /// <summary>The next game, or the one being played, is the tutorial.</summary>
    public static bool tutorialWanted => isTutorialForced || isFirstGame;
    public static int sessionWins, sessionLosses;

    /// <summary>Hands since the last interstitial shown under yoyo capping.</summary>
    public static int roundCounter;

    // Loaded once per launch by the menu, and stored by whoever changes them.
    public static int level, dominoIdx;
    public static readonly List<int> bgAvailables = [], dominoesAvailables = [];
    public static string nbGamePlayedInIDTournament = "-1:-1", dateJoinedOfIDTournament = "-1:-1";
    public static int nbTimesOpenedLeaderboard, nbTimesSentMessages;

    // Statistics of the game and of the hand. The opponents' draws are indexed by seat; index 0 stays empty.
    public static int currentGameNbMovesPlayedByPlayerInGame, currentGameNbMovesPlayedByPlayerInRound;
    public static int currentGameNbDrawsByPlayerInGame, currentGameNbDrawsByPlayerInRound;
    public static int currentGameNbDrawsByOpponentInGame, currentGameNbDrawsByOpponentInRound;
    public static int currentGameNbLuckyBoneyardUsedInGame, currentGameNbLuckyBoneyardUsedInRound;
    public static int currentGameNbEmojiUsedInGame, currentGameNbEmojiUsedInRound;
    public static readonly Dictionary<string, int> currentRoundInputTypeCounts = [];
    public static readonly Dictionary<LuckTier, int> currentGameDrawLuckByPlayerInGame = [];
    public static readonly Dictionary<LuckTier, int> currentGameDrawLuckByPlayerInRound = [];
    public static readonly Dictionary<LuckTier, int>[] currentGameDrawLuckByOpponentsInGame = NewDrawLuckPerPlayer();
    public static readonly Dictionary<LuckTier, int>[] currentGameDrawLuckByOpponentsInRound = NewDrawLuckPerPlayer();

    // The clocks behind PlayClock, in real seconds.
    public static float timeSinceStartupPlay, timeWhenStartOutsideOfGame, timeSpentOutsideOfGame;
    public static float timeSpentInRoundUntilNow, timeSpentInGameUntilNow;

    // Fixed switches. The launch turns the first three on.
    public static bool titleSystem, emoji, avatar, cheatAlwaysBoneyard;
    public static bool confettisWin = true, hasRewarded = true, enableAddedSkins = true;
    public static bool predifinedBoneyardDrawing = true, forcePlayHighestDoubleFirstTurn = true;

    // Remote values, copied in once per launch: draws, deals and opponents.
    public static int good_boneyard = 50, first_good_boneyard;
    public static int PlayerSmallGoodLuckBasePercent, PlayerBigGoodLuckBasePercent, PlayerSmallBadLuckBasePercent;
    public static int OpponentSmallGoodLuckBasePercent, OpponentBigGoodLuckBasePercent, OpponentSmallBadLuckBasePercent;
    public static bool useSeededDeal;
    public static int seedGamePercent, seedReplaySeenPercent, seekedScoreValue, seekedScoreDelta;
    public static int aiSystem;
    public static float OpponentDelayTimeToPlayMin = 1, OpponentDelayTimeToPlayMax = 2;
    public static string scoreToReach = "", luckManip = "", aiSystemByModes = "";
    public static bool fixFirstMoveMustBeHighestDouble, fixBlockedScoringMinusWinningPlayerPips;

    // Remote values: boosters.
    public static bool redrawHandActivate = true, luckyBoneyardActivate = true;
    public static float timerRedrawHand = 3, bonusTimerRedrawHand = 1.5f;
    public static int repeatableRedrawHandPerRound = 2, freeRedrawHand = 1;
    public static int luckyPercent = 100, luckyDrawBigGood, freeLuckyBoneyard = 1, showSelectedBoneyardDomino = 2;
    public static bool spyEnabled, rewindAvailable;
    public static SpySettings? spySettings;
    public static int rewindFrequency;
    public static float rvGaugeDuration = 3, rvHideRewindScreenDelay, rvShowSkipDelay;

    // Remote values: presentation. A duration of -1 leaves the animation its own.
    public static bool newGameScene, multiplayersModeActive, Use3DDominoes, animsUpdate, menuWithFooter;
    public static bool activateBoneyardCounter, reworkCamera, dragNdropUpdate, oneTwoTouch;
    public static float moveToBoardDuration = -1, simpleMoveDuration = -1, simpleMoveOpponentDuration = -1;

    // Remote values: rewards, tournaments and promotion.
    public static int coinsPerWonGame = 600, coinsPerWonGameRV = 20, coinReward2ndPlaceFinish1v1v1v1;
    public static bool tournamentSink, disableTeamTournament, fakeSoloTournament;
    public static int tournamentEntryFee = 20;
    public static int fakeTournamentDurationHours = 72, fakeTournamentFrequencyHours, fakeTournamentStartHour = 8;
    public static string fakeTournamentConfigName = "", tournamentRewardsOverrideJson = "";
    public static bool crossPromo;
    public static int crossPromoMinAverageGamePerMonth = 133;
    public static string? crossPromoEndGameLink, crossPromoButtonLink;

    // Remote values: ads. The threshold and the time between sessions are minutes.
    public static bool bannerMenu, interstitialOnReplay, interstitialOnRoundEnd, resetCapAfterRV;
    public static bool dynamicCappingEnabled, yoyoCappingEnabled;
    public static string dynamicCappingPerLevel = "";
    public static int yoyoCappingChillValue, yoyoCappingHarshValue, yoyoCappingThreshold, timeBetweenSession;

    public static bool usingNewGameScene => newGameScene || multiplayersModeActive;
    public static bool useNewCoinIcon => animsUpdate || usingNewGameScene;

    public static void BindMultiplayerController() =>
        (MultiplayerController.ShowAvatarsOffline, MultiplayerController.IsTutorialActive) =
        (() => usingNewGameScene, () => tutorialWanted);

    /// <summary>
    /// Leaves the active scene, noting it as where the player came from. The opponent search is only passed through,
    /// and does not use this.
    /// </summary>
    public static void LoadGameflowScene(int scene)
    {
        previousGameflowSceneID = Stage.SceneNumber;
        Stage.Load(scene);
    }

    // Modes and seats.
    public static readonly RemoteConfigByModes<int> ScoreToReachByModes = new("v2_8_score_to_reach", () => scoreToReach);
    public static GameModeSettingsSO GameModeSettings => field ??= GameModeSettingsSO.Load("GameModeSettings");
    public static GameModeSettingsSO GameModeSettingsMultiplayer => field ??= GameModeSettingsSO.Load("GameModeSettingsMultiplayer");

    public static int GetScoreToReach() => ScoreToReachByModes.TryGetCurrent(out int remote) && remote > 0
        ? remote
        : (playerCount < 3 ? GameModeSettings : GameModeSettingsMultiplayer).PointsToWin(gameType);

    public static bool PlayInTeams => gameMode == PlayersGameMode.Team;
    public static bool AreOnSameTeam(int playerA, int playerB) => playerA == playerB || IsPartner(playerA, playerB);
    public static bool IsPartner(int playerA, int playerB) => PlayInTeams && playerA != playerB && (playerA - playerB) % 2 == 0;
    public static string GetGameMode(int id) => GetGameMode((DominoGameType)id);
    public static string GetGameMode(DominoGameType type) => AnalyticsNames.Of(type);
    public static string GetCurrentVersusMode() => AnalyticsNames.Of(gameMode);
    public static string GetAISystemName(int system) => AnalyticsNames.OfAISystem(system);

    // The player's stored data.
    public static readonly Signal<int> onCoinsChanged = new();

    /// <summary>Never below zero. Only the wallet writes it, so that no change of the balance can overflow.</summary>
    public static int coins
    {
        get => PlayerData.Coins;
        [Obsolete(WriteThroughWallet)]
        set
        {
            PlayerData.Coins = value;
            onCoinsChanged.Raise(coins);
        }
    }

    [Obsolete(WriteThroughWallet)]
    public static void AddCoinsSilent(int amount) => PlayerData.Coins += amount;

    internal const string WriteThroughWallet = "Earn or spend through Wallet, which never overflows the balance";

    public static int bgIdx { get => PlayerData.Background; set => PlayerData.Background = value; }
    public static bool hasSound { get => PlayerData.Sound.IsOn; set => PlayerData.Sound.IsOn = value; }
    public static bool hasMusic { get => PlayerData.Music.IsOn; set => PlayerData.Music.IsOn = value; }
    public static bool hasHaptic { get => PlayerData.Haptics.IsOn; set => PlayerData.Haptics.IsOn = value; }
    public static int GameCount { get => PlayerData.GameCount; set => PlayerData.GameCount = value; }
    public static int GameCounter { get => PlayerData.GameCounter; set => PlayerData.GameCounter = value; }
    public static int CurrentGameID { get => Prefs.GetInt(GetCurrentGameID()); set => Prefs.SetInt(GetCurrentGameID(), value); }
    public static string GetCurrentGameID() => PlayerData.GameIdKey(gameType);

    /// <summary>Hands finished outside the tutorial, which is the level of the capping table.</summary>
    public static int GameRound
    {
        get => PlayerData.GameRound;
        set
        {
            PlayerData.GameRound = value;
            ApplyDynamicCapping();
        }
    }

    // Bookkeeping of a match.
    public static void RefreshDataForNewGame() => MatchStatistics.StartNewGame();
    public static void RecordGameOutcome(bool isWin) => MatchStatistics.RecordOutcome(isWin);
    public static void ResetGameStatistics() => MatchStatistics.ResetGame();
    public static void ResetRoundStatistics() => MatchStatistics.ResetRound();
    public static void RegisterDraw(int playerIndex, LuckTier tier) => MatchStatistics.RegisterDraw(playerIndex, tier);
    public static Dictionary<LuckTier, int>[] NewDrawLuckPerPlayer() => [[], [], [], []];
    public static void ClearDrawLuckPerPlayer(Dictionary<LuckTier, int>[] seats) => DrawLuck.Clear(seats);
    public static string SerializeDrawLuck(Dictionary<LuckTier, int> counts) => DrawLuck.Write(counts);
    public static string SerializeDrawLuckPerOpponent(Dictionary<LuckTier, int>[] seats) => DrawLuck.WriteOpponents(seats);
    public static void DeserializeDrawLuckInto(Dictionary<LuckTier, int> counts, string? text) => DrawLuck.Read(counts, text);
    public static void DeserializeDrawLuckPerOpponentInto(Dictionary<LuckTier, int>[] seats, string? text) =>
        DrawLuck.ReadOpponents(seats, text);

    // The lengths of the latest sessions.
    public static void RecordSessionDuration(float seconds) => SessionHistory.Record(seconds);
    public static float[] GetSessionDurationsChronological() => SessionHistory.OldestFirst();
    public static float[] GetSessionHistorySeconds() => SessionHistory.OldestFirst();
    public static bool HasEnoughHistoryForSessionComparison() => SessionHistory.CanCompare;
    public static float previousSessionsAverageSeconds => SessionHistory.PreviousAverage(log: true);
    public static float recentSessionsAverageSeconds => SessionHistory.RecentAverage(log: true);
    public static bool TryGetSessionAveragesSeconds(out float previous, out float recent) =>
        SessionHistory.TryGetAverages(out previous, out recent);
    public static void ResetSessionHistory() => SessionHistory.Reset();

    // Interstitial pacing.
    public static bool ShowInterstitial(string placement) => InterstitialGate.Show(placement);
    public static bool LogAndShow(string placement) => InterstitialGate.LogAndShow(placement);
    public static void ApplyDynamicCapping() => DynamicCapping.Apply();
    public static float ParseCappingForLevel(string raw, int level) => DynamicCapping.SecondsAt(raw, level);
    public static int GetMaxCappingThreshold(string raw) => DynamicCapping.LastLevel(raw);
    public static bool IsDynamicCappingOver(bool log) => DynamicCapping.IsOver(log);
    public static int yoyoCappingValue { get => YoyoCapping.Hands; set => YoyoCapping.Hands = value; }
    public static string YoyoCappingModeName => YoyoCapping.ModeName;
    public static bool IsYoyoCappingActive => yoyoCappingEnabled && IsDynamicCappingOver(log: false);
    public static void UpdateYoyoCappingMode(string placement) => YoyoCapping.UpdateMode(placement);
}
