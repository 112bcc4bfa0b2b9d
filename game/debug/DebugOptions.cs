/*
 * Holds the switches with which a developer bends a match, and offers them on the debug page.
 * Match code reads the static Cheat fields, which work even before Current exists, while the page
 * works on instance properties that wrap them and clamp some of the values. A few properties reach
 * into StaticData instead, and the profile, tournament and capping groups hang on the same
 * instance. The methods act on the running match through GameManager.Instance and have to cope
 * with there being none.
 */
using Domino.Evaluation;
using Dominoes.Game.Match;
using Dominoes.Game.State;
using VornSDK.Core.Debugging;

namespace Dominoes.Game.Debug;

/// <summary>
/// The developer options that steer a match, and the switches through which the match reads them.
/// The options for everything else are in the groups that it holds.
/// </summary>
public sealed class DebugOptions
{
    const string GameFlow = "Game Flow", LastDomino = "Last Domino", Blocked = "Blocked Game", HandSize = "Hand Size";
    const string Seeded = "Seeded Deal", Speed = "Speed", OfflineBot = "Offline Bot", Evaluator = "Move Evaluator";

    /// <summary>The seat that starts every hand; -1 leaves it to the rules.</summary>
    public static int CheatStartingPlayer = -1;

    /// <summary>Every seat passes until the hand ends.</summary>
    public static bool CheatAllPlayersBlocked;

    public static bool CheatLogBlocked = true;

    /// <summary>The next lay plays the last-tile sequence. Each is switched off when used.</summary>
    public static bool CheatNextDominoIsLast, CheatNextOpponentDominoIsLast;

    public static bool CheatOverrideHandSize;
    /// <summary>
    /// The page cannot set this below 1, but code that writes the field directly is not held to
    /// that.
    /// </summary>
    public static int CheatHandSizeValue = 7;
    public static bool CheatShowScoresOnSelect;

    /// <summary>A last tile's slam waits for the board to settle, and logs its wait.</summary>
    public static bool CheatSlamWaitsForBoard = true, CheatLogSlamWait = true;

    /// <summary>Only kept: the strategies in play come from the remote configuration.</summary>
    public static OpponentAIType CheatOpponentAIType = OpponentAIType.FirstMove;
    public static EvaluatorDifficulty CheatEvaluatorDifficulty = EvaluatorDifficulty.Hard;

    /// <summary>
    /// The chosen number of seats while it waits for the running hand to close; null when no change
    /// is pending.
    /// </summary>
    int? playerCountAfterHand;

    /// <summary>Made by a load hook, once the first scene is up.</summary>
    public static DebugOptions? Current { get; private set; }

    /// <summary>A fixed thinking time for computer seats outside staged games and the tutorial.</summary>
    public static float? CheatOfflineBotPlayDelaySeconds =>
        Current is { OverrideOfflineBotDelay: true } ? Current.OfflineBotPlayDelayFixed : null;

    public ProfileOptions Profile { get; } = new();
    public TournamentOptions Tournament { get; } = new();
    public CappingOptions Capping { get; } = new();

    /// <summary>
    /// DebugCategory fits only properties and methods, so a static field needs a property like this
    /// one to appear on the page.
    /// </summary>
    [DebugCategory(LastDomino)]
    public bool NextPlayerDominoIsLast { get => CheatNextDominoIsLast; set => CheatNextDominoIsLast = value; }
    [DebugCategory(LastDomino)]
    public bool NextOpponentDominoIsLast { get => CheatNextOpponentDominoIsLast; set => CheatNextOpponentDominoIsLast = value; }
    [DebugCategory(LastDomino)]
    public bool SlamWaitsForBoard { get => CheatSlamWaitsForBoard; set => CheatSlamWaitsForBoard = value; }
    [DebugCategory(LastDomino)] public bool LogSlamWait { get => CheatLogSlamWait; set => CheatLogSlamWait = value; }
    [DebugCategory(Blocked)]
    public bool AllPlayersBlocked { get => CheatAllPlayersBlocked; set => CheatAllPlayersBlocked = value; }
    [DebugCategory(Blocked)] public bool LogBlocked { get => CheatLogBlocked; set => CheatLogBlocked = value; }
    [DebugCategory(HandSize)] public bool OverrideHandSize { get => CheatOverrideHandSize; set => CheatOverrideHandSize = value; }
    /// <summary>
    /// There is a lower limit only: 0 or less becomes 1, and large values pass as they are.
    /// </summary>
    [DebugCategory(HandSize)]
    public int HandSizeOverride { get => CheatHandSizeValue; set => CheatHandSizeValue = Math.Max(1, value); }
    [DebugCategory(Seeded)]
    public bool UseSeededDeal { get => StaticData.useSeededDeal; set => StaticData.useSeededDeal = value; }
    [DebugCategory(Seeded)] public string CurrentSeed => StaticData.currentSeed is { Length: > 0 } seed ? seed : "(aucune)";
    [DebugCategory(Seeded)] public string SeedActiveThisGame => StaticData.seededDealActive.ToString();
    [DebugCategory(OfflineBot)] public bool OverrideOfflineBotDelay { get; set; }
    /// <summary>
    /// Negative delays become 0. The starting value of 1 second is used only once
    /// OverrideOfflineBotDelay is on.
    /// </summary>
    [DebugCategory(OfflineBot)] public float OfflineBotPlayDelayFixed { get; set => field = MathF.Max(0, value); } = 1;
    [DebugCategory("Opponent AI")]
    public OpponentAIType OpponentAI { get => CheatOpponentAIType; set => CheatOpponentAIType = value; }

    [DebugCategory("Opponent AI")]
    public EvaluatorDifficulty EvaluatorAIDifficulty { get => CheatEvaluatorDifficulty; set => CheatEvaluatorDifficulty = value; }

    /// <summary>
    /// Limited to the seats 0 to 3 and to -1 for the rules: 7 becomes 3, and -5 becomes -1.
    /// </summary>
    [DebugCategory("Starting Player")]
    public int StartingPlayer { get => CheatStartingPlayer; set => CheatStartingPlayer = Math.Clamp(value, -1, 3); }

    [DebugCategory("Utils")]
    public bool CheatAlwaysBoneyard { get => StaticData.cheatAlwaysBoneyard; set => StaticData.cheatAlwaysBoneyard = value; }

    /// <summary>A running hand keeps its seats: the change waits until its scene closes.</summary>
    [DebugCategory("Player Count")]
    public int PlayerCount
    {
        // A pending choice comes first, so the page shows the new number while the hand still
        // plays with the old one.
        get => playerCountAfterHand ?? StaticData.playerCount;
        set
        {
            // Kept between 2 and 4 seats, so 6 is stored as 4.
            playerCountAfterHand = Math.Clamp(value, 2, 4);
            if (GameManager.Instance is { } match)
                match.WhenDestroyed(Apply);
            else
                Apply();

            // Reads the pending number through the getter, stores it and clears it. Two changes in
            // one hand register this twice, which does no harm: after 3 and then 4, the first run
            // stores 4, and the second finds nothing pending and writes the same 4 back.
            void Apply() => (StaticData.playerCount, playerCountAfterHand) = (PlayerCount, null);
        }
    }

    [DebugCategory(Evaluator)]
    public bool ShowScoresOnSelectedDomino
    {
        get => CheatShowScoresOnSelect;
        set
        {
            CheatShowScoresOnSelect = value;
            // Scores already drawn on the tiles would stay there after the option is turned off,
            // so they are cleared here.
            if (!value)
                GameManager.Instance?.BoardView.ClearMoveScoresOnTiles();
        }
    }

    /// <summary>
    /// A second call keeps the existing instance, and with it the bot delay and any pending player
    /// count.
    /// </summary>
    public static void Create() => Current ??= new();

    [DebugCategory(GameFlow)]
    public void TriggerDefeat()
    {
        // Without a match nothing happens, and the panel stays open.
        if (GameManager.Instance is not { } match)
            return;
        VornDebugPanel.Instance?.Close();
        match.Cheats.CheatTriggerDefeat();
    }

    /// <summary>
    /// You get 100 points and the opponent must stay below that: 70 is kept, while 120 is replaced
    /// by 90.
    /// </summary>
    [DebugCategory(GameFlow)]
    public void WinGame() => EndGame(you: 100, opponent: StaticData.opponentPoints < 100 ? StaticData.opponentPoints : 90);
    [DebugCategory(GameFlow)] public void LoseGame() => EndGame(you: 90, opponent: 100);
    [DebugCategory(Speed)] public void GameSpeedSlow() => SetSpeed(0.2f);
    [DebugCategory(Speed)] public void GameSpeedNormal() => SetSpeed(1);
    [DebugCategory(Speed)] public void GameSpeedFast() => SetSpeed(5);
    [DebugCategory(Evaluator)] public void LogRankedMovesForPlayer() => RankedMovesLog.Write(seat: 0, "Joueur");
    /// <summary>
    /// Covers seat 1 alone; in a hand of three or four, the seats after it are not logged.
    /// </summary>
    [DebugCategory(Evaluator)] public void LogRankedMovesForOpponent() => RankedMovesLog.Write(seat: 1, "Adversaire");

    [DebugCategory(Seeded)]
    public void CopyCurrentSeed()
    {
        // With no seed, null or empty, the clipboard keeps what it had.
        if (StaticData.currentSeed is not { Length: > 0 } seed)
            return;
        App.Host.Shell.Clipboard = seed;
        Log.Debug("[SeededDeal] Seed copiée : " + seed);
    }

    [DebugCategory(Seeded)]
    public void ResetSeedHistory()
    {
        SeedHistory.Clear();
        Log.Debug("[SeededDeal] Historique des seeds réinitialisé.");
    }

    [DebugCategory(Seeded)]
    public void ResetForcedSeedProgress()
    {
        ForcedSeedController.ResetProgress();
        Log.Debug("[ForcedSeed] Progression des seeds forcées réinitialisée (tous modes).");
    }

    static void EndGame(int you, int opponent)
    {
        // A match that has already ended is left alone, so its points are not overwritten and its
        // ending does not run twice. With no match at all the test lets the call through: the
        // points are stored, and only EndOfGame is skipped.
        if (GameManager.Instance is { State.gameEnded: true })
            return;
        (StaticData.yourPoints, StaticData.opponentPoints) = (you, opponent);
        // Called after the points are set, so the ending finds the forced result in place.
        GameManager.Instance?.GameEnd.EndOfGame();
    }

    /// <summary>
    /// The scale applies to the game's clock, not to one match, and nothing here puts it back:
    /// after 0.2 or 5, GameSpeedNormal has to be called to return to 1.
    /// </summary>
    static void SetSpeed(float scale)
    {
        Time.Scale = scale;
        VornDebugPanel.Instance?.Close();
    }
}
