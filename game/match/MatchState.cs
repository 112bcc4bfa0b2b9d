using Dominoes.Game.State;

namespace Dominoes.Game.Match;

/// <summary>One hand as it stands. What outlasts a hand (the mode, the scores, the hand number) is in StaticData.</summary>
public sealed class MatchState
{
    public MatchState(MatchRules rules, int playerCount)
    {
        Rules = rules;
        Board = new DominoBoard(rules.gameHasSpinner);
        Layout = new BoardLayout(Board);
        players = InstantiatePlayers(playerCount);
        Hands = [.. players.Select(seat => seat.idsInHand)];
    }

    public MatchRules Rules { get; }
    public DominoBoard Board { get; }
    public BoardLayout Layout { get; }

    /// <summary>The seats in turn order; seat 0 is the local player.</summary>
    public IReadOnlyList<PlayerManager> players { get; }

    /// <summary>A live view of every seat's tiles.</summary>
    public IReadOnlyList<IReadOnlyList<int>> Hands { get; }

    /// <summary>The undealt tiles in draw order.</summary>
    public List<int> boneyardDominoes { get; } = [];

    /// <summary>The legal moves of the seat to move, as last built.</summary>
    public OrderedDictionary<int, List<int>> possibleMovesPerDomino { get; internal set; } = [];

    public int playerTurn { get; internal set; }

    /// <summary>The local player opened this hand.</summary>
    public bool isFirstToPlay { get; internal set; }

    /// <summary>The seat to move has laid its tile, and the turn has not passed on yet.</summary>
    public bool _hasAlreadyPlayedADomino { get; internal set; }

    /// <summary>The hand's last tile is being staged, or has been.</summary>
    public bool _lastDominoPlayed { get; internal set; }

    /// <summary>The boneyard is open for the local player.</summary>
    public bool onBoneYard { get; internal set; }

    /// <summary>A tile that the local player drew is on its way to the hand.</summary>
    public bool inAnimation { get; internal set; }

    /// <summary>The settings are open over a game that is not staged as multiplayer.</summary>
    public bool gamePaused { get; set; }

    public bool handEnded { get; internal set; }
    public bool gameEnded { get; internal set; }

    public PlayerManager Mover => players[playerTurn];
    public bool HasMove => possibleMovesPerDomino.Count > 0;

    /// <summary>The local player's touches count now.</summary>
    public bool AcceptsInput => playerTurn == 0 && !(gamePaused || handEnded || inAnimation || _hasAlreadyPlayedADomino);

    public bool IsTargetReached => Rules.Wins(Math.Max(StaticData.yourPoints, StaticData.opponentPoints));

    public static bool IsLocalSide(int seat) => seat >= 0 && StaticData.AreOnSameTeam(seat, 0);

    public int SeatAfter(int seat) => (seat + 1) % players.Count;

    /// <summary>
    /// Adds to the score of a seat's side, which stops at the target, and returns what was added, so that a gain shown
    /// beside the total adds up to it. All opposing seats share one score.
    /// </summary>
    internal int AddPoints(int seat, int points)
    {
        ref int score = ref IsLocalSide(seat) ? ref StaticData.yourPoints : ref StaticData.opponentPoints;
        int before = score;
        score = Math.Min(before + points, Rules.pointsTarget);
        return Math.Max(score - before, 0);
    }

    static PlayerManager[] InstantiatePlayers(int count) =>
        [.. Enumerable.Range(0, count).Select(seat => new PlayerManager(seat))];
}
