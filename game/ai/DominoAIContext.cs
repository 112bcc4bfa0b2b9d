namespace Dominoes.Game.AI;

/// <summary>What a strategy may look at for one decision. It views the live match, so it must not be kept.</summary>
public sealed record DominoAIContext(
    int PlayerTurn,
    bool IsAllFive,
    IReadOnlyDictionary<int, List<int>> PossibleMoves,
    IReadOnlyList<IReadOnlyList<int>> AllHands,
    DominoBoard Board)
{
    public int PlayerCount => AllHands.Count;
    public int NextPlayer => (PlayerTurn + 1) % PlayerCount;
    public IReadOnlyList<int> Hand => HandOf(PlayerTurn);

    /// <summary>The board in lay order.</summary>
    public IReadOnlyList<int> BoardDominoIds => Board.orderedLayedDominosIds;

    public bool IsBoardEmpty => Board.IsEmpty;

    public static int BottomFace(int id) => Tile.Of(id).Bottom;

    public static int TopFace(int id) => Tile.Of(id).Top;

    public static int Pips(int id) => Tile.Of(id).Pips;

    public static bool IsDouble(int id) => Tile.Of(id).IsDouble;

    /// <summary>A tile as the logs write it, top face first.</summary>
    public static string Faces(int id) => $"{TopFace(id)}|{BottomFace(id)}";

    public static string Describe(DominoMove move) => $"domino={move.DominoId}({Faces(move.DominoId)})";

    public IReadOnlyList<int> HandOf(int playerIndex) => AllHands[playerIndex];

    /// <summary>Every seat but the one to move, in seat order.</summary>
    public IEnumerable<int> OtherPlayers() => Enumerable.Range(0, PlayerCount).Where(seat => seat != PlayerTurn);

    /// <summary>A board tile with its links.</summary>
    public BoardTile Domino(int id) => Board[id];

    public int AllFivesPoints(int dominoId, int connectedId) =>
        IsAllFive ? AllFives.AllFivesPreviewPoints(Board, dominoId, connectedId) : 0;

    /// <summary>Every legal move, in hand order and then in board order. Strategies break ties by this order.</summary>
    public IEnumerable<DominoMove> AllMoves() =>
        PossibleMoves.SelectMany(entry => entry.Value, (entry, target) => new DominoMove(entry.Key, target));
}
