using Dominoes.Game.Live;
using Dominoes.Game.Menus;
using Dominoes.Game.State;

namespace Dominoes.Game.Match;

/// <summary>
/// Conducts one hand; the game scene is loaded again for each. It belongs on the scene's root node, so that its state
/// exists when the views are created, and it deals before the first frame, when they are all ready.
/// </summary>
public sealed class GameManager : Component, IPlayerTurnChecker
{
    public const string EventGameInProgress = "GAME_IN_PROGRESS_POPUP";
    public const string EventGameDirectHome = "DIRECT_HOME";
    public const string EventGamePopUp = "FIRST_TIME_POPUP";

    SavedMatch? resumed;

    public GameManager()
    {
        Dealer = new Dealer(this);
        Turns = new TurnLoop(this);
        AutoPlay = new AutoPlay(this);
        Plays = new TilePlays(this);
        OpponentTurns = new OpponentTurns(this);
        Draws = new BoneyardDraws(this);
        Fives = new AllFivesScoring(this);
        HandEnd = new HandEnd(this);
        GameEnd = new GameEnd(this);
        Exits = new MatchExits(this);
        Saves = new MatchSaver(this);
        Redraw = new RedrawBooster(this);
        LuckyDraw = new LuckyDrawBooster(this);
        Spying = new SpyHooks(this);
        Cheats = new MatchCheats(this);
    }

    /// <summary>The match of the loaded game scene; null in any other scene.</summary>
    public static GameManager? Instance => Held.Value;

    static readonly LiveSlot<GameManager> Held = new();

    /// <summary>A hand was set up with both scores at 0.</summary>
    public static Signal<GameManager> onNewGameStarted { get; } = new();

    /// <summary>A hand was scored; gives the winning seat.</summary>
    public static Signal<GameManager, int> onRoundEnded { get; } = new();

    /// <summary>A seat has no move, and will draw or pass.</summary>
    public static Signal<GameManager, int> onPlayerBlocked { get; } = new();

    /// <summary>A seat drew a tile. The count is a computer seat's draws this turn, and -1 for the local player.</summary>
    public static Signal<GameManager, (int playerId, int pickCount)> onPickedFromBoneyard { get; } = new();

    /// <summary>A seat's lay scored in all fives.</summary>
    public static Signal<GameManager, int> onAllFiveScored { get; } = new();

    /// <summary>Every lay, draw and pass, as it takes effect.</summary>
    public static Signal<MatchStep> onStep { get; } = new();

    /// <summary>Tutorial hook: the local player laid or drew the tile. The flag is always true.</summary>
    public static Signal<bool, int> OnDominoPlayed { get; } = new();

    /// <summary>Tutorial hook, raised by the input: a hand tile was pressed.</summary>
    public static Signal OnDominoTouched { get; } = new();

    /// <summary>Tutorial hook, raised by the input: a pressed tile went back to the hand.</summary>
    public static Signal OnDominoReleased { get; } = new();

    /// <summary>Tutorial hook: the next seat's turn has been set going.</summary>
    public static Signal OnEndOfTurn { get; } = new();

    public required IBoardView BoardView { get; init; }
    public required IHandsView HandsView { get; init; }
    public required IBoneyardView BoneyardView { get; init; }
    public required IMatchHud Hud { get; init; }
    public required IEndScreens EndScreens { get; init; }
    public required ITurnPacing Pacing { get; init; }
    public required BoosterOffer RedrawOffer { get; init; }
    public required BoosterOffer LuckyDrawOffer { get; init; }
    public required LoadingCover Cover { get; init; }
    public required RatingManager Rating { get; init; }
    public required ILastTileStaging LastTileStaging { get; init; }
    public required ITutorialScript? Tutorial { get; init; }
    public required ISpy Spy { get; init; }
    public required ISpeechBubble Bubble { get; init; }

    public MatchState State { get; private set; } = null!;
    public MoveRanking Ranking { get; private set; } = null!;
    public BlockingAnimations Blocking { get; } = new();
    public RewindBooster Rewind { get; } = new();
    public HandInterstitial Interstitial { get; } = new();
    public TurnLoop Turns { get; }
    public TilePlays Plays { get; }
    public BoneyardDraws Draws { get; }
    public HandEnd HandEnd { get; }
    public GameEnd GameEnd { get; }
    public MatchExits Exits { get; }
    public RedrawBooster Redraw { get; }
    public LuckyDrawBooster LuckyDraw { get; }
    public SpyHooks Spying { get; }
    public MatchCheats Cheats { get; }

    public bool IsTutorialActive => Tutorial is { IsTutorialActive: true };

    internal BoneyardLuckController Luck { get; private set; } = null!;
    internal Dealer Dealer { get; }
    internal AutoPlay AutoPlay { get; }
    internal OpponentTurns OpponentTurns { get; }
    internal AllFivesScoring Fives { get; }
    internal MatchSaver Saves { get; }

    /// <summary>Drops every handler of the four tutorial hooks.</summary>
    public static void ResetTuto()
    {
        OnDominoPlayed.Clear();
        OnDominoTouched.Clear();
        OnDominoReleased.Clear();
        OnEndOfTurn.Clear();
    }

    public bool IsPlayerTurn() => State.playerTurn == 0;

    internal void Say(TextKey key) => Hud.DisplayMsg(Language.instance.Get(key));

    protected override void OnCreated()
    {
        Held.Set(this);
        foreach (var view in new IMatchView[] { BoardView, HandsView, BoneyardView, Hud, LastTileStaging })
            view.Show(this);
        Tutorial?.Init();
        resumed = IsTutorialActive ? null : MatchSaver.TakeRequestedSave();
        State = new MatchState(MatchRules.SetRules(IsTutorialActive), StaticData.playerCount);
        Ranking = new MoveRanking(State);
        Luck = new BoneyardLuckController(State);

        RedrawOffer.Button.Bind(Redraw.WatchRewardedRedrawHand);
        LuckyDrawOffer.Button.Bind(LuckyDraw.WatchRewardedLuckyDraw);
        Listen(LiveOps.onTournamentReward, OnTournamentReward);
    }

    protected override void OnStart() => Init();

    protected override void OnUpdate() => Turns.UpdateTurnHint();

    protected override void OnPause(bool paused) => MatchAnalytics.OnApplicationPause(this, paused);

    protected override void OnDestroyed()
    {
        if (Pacing.IsMultiplayerGame)
            Pacing.Clear();
    }

    void Init()
    {
        BoardView.InstantiateDominoes();
        Spying.InitSpyButton();
        Tutorial?.CheckForTutorialStart();
        Hud.ToggleTutorialUI(IsTutorialActive);
        VornServices.GetAdsUnsafe()?.ShowBanner();
        Cover.AnimationLoadingContainer(show: false);
        ResetStatisticsForNewRound();
        Rewind.ConsumeRewindUsedLastRound();
        SetupRound();
        LoadOpponents();
        Hud.InitRoundTexts();
        MatchAnalytics.ReportStart(this);

        if (StaticData.yourPoints == 0 && StaticData.opponentPoints == 0)
            onNewGameStarted.Raise(this);
    }

    static void OnTournamentReward(int id, int amount) => Wallet.Earn(amount, CoinReason.TournamentPrize);

    static void ResetStatisticsForNewRound()
    {
        if (StaticData.loadGame)
            return;

        if (StaticData.handCount == 1)
            StaticData.ResetGameStatistics();
        else
            StaticData.ResetRoundStatistics();
    }

    void SetupRound()
    {
        if (resumed is not null)
            Saves.LoadSavedRound(resumed);
        else if (IsTutorialActive)
            SetupTutorialRound();
        else
            SetupNewRound();
    }

    void SetupTutorialRound()
    {
        Dealer.DistributePredefinedStartDominoes(TutorialHands.TutorialPlayerHand, TutorialHands.TutorialOpponentHand);
        StartDealtRound();
    }

    void SetupNewRound()
    {
        Dealer.DistributeStartDominoes();
        StartDealtRound();
        if (StaticData.handCount == 1 && !Pacing.IsMultiplayerGame)
            AvatarSystem.Instance.ClearOpponents();
    }

    void LoadOpponents()
    {
        // The opponent search has already seated them.
        if (Pacing.IsMultiplayerGame && !StaticData.loadGame)
            return;

        // Whoever the player was facing stays at the table: a resumed game marks its opponents as computer ones, but
        // their stored identities are still the ones that were shown.
        for (var seat = 1; seat < State.players.Count; seat++)
        {
            if (StaticData.playAgainstBot && AvatarSystem.Instance.LoadSavedOpponent(seat))
                continue;
            if (StaticData.playAgainstBot)
                AvatarSystem.Instance.LoadBotOpponent(seat);
            else
                AvatarSystem.Instance.LoadOpponent(seat, Pacing.GetRandomPseudo(), loadSavedOpponent: true, saveOpponent: true);
        }
    }

    void StartDealtRound()
    {
        if (StaticData.fixFirstMoveMustBeHighestDouble)
            Turns.BuildListOfPossibleMoves();
        Dealer.ShowHands();
        Turns.DecideWhichPlayerStarts();
        Redraw.InitRedrawHand();
    }
}
