namespace Dominoes.Rules;

/// <summary>What a lay did besides adding its tile.</summary>
/// <param name="BecameSpinner">The tile is the hand's spinner.</param>
/// <param name="Reordered">The spinner got its third side, so the whole chain now grows from it.</param>
public readonly record struct LayOutcome(bool BecameSpinner, bool Reordered);

/// <summary>The chain of one hand: which tiles are laid, in what order and against which.</summary>
public sealed class DominoBoard(bool gameHasSpinner)
{
    /// <summary>The target of the tile that opens the board.</summary>
    public const int NoTile = -1;

    readonly BoardTile[] tiles = [.. Tile.All.Select(tile => new BoardTile(tile))];
    readonly List<int> order = [];

    public IReadOnlyList<int> orderedLayedDominosIds => order;
    public bool spinnerPosed { get; private set; }
    public bool hasReordered { get; private set; }
    public bool IsEmpty => order.Count == 0;

    /// <summary>The tiles on the board, in lay order.</summary>
    public IEnumerable<BoardTile> Laid => order.Select(id => tiles[id]);

    /// <summary>The record of any of the 28 tiles, laid or not.</summary>
    public BoardTile this[int id] => tiles[id];

    /// <summary>The board tiles that <paramref name="tile"/> can join, in lay order.</summary>
    public List<int> TargetsOf(Tile tile) =>
        IsEmpty ? [NoTile] : [.. Laid.Where(laid => laid.Accepts(tile)).Select(laid => laid.DominoId)];

    /// <summary>One open value for each open tile, in lay order.</summary>
    public List<int> GetDotsOfLayedDominoes() => [.. Laid.Where(tile => tile.IsOpen).Select(tile => tile.OpenValue)];

    public bool CanLay(int id, int connected_id) =>
        Tile.IsId(id) && !order.Contains(id) && TargetsOf(Tile.Of(id)).Contains(connected_id);

    /// <summary>Lays a tile against a board tile, or against <see cref="NoTile"/> to open the board.</summary>
    public LayOutcome LayDomino(int id, int connected_id)
    {
        if (!CanLay(id, connected_id))
            throw new InvalidOperationException($"Tile {id} cannot be laid against {connected_id}.");

        Attach(id, connected_id);

        var becameSpinner = gameHasSpinner && !spinnerPosed && tiles[id].IsDouble();
        if (becameSpinner)
            spinnerPosed = tiles[id].isSpinner = true;

        var reordered = !hasReordered && connected_id != NoTile && tiles[connected_id] is { isSpinner: true, Links.Count: >= 3 };
        if (reordered)
        {
            hasReordered = true;
            ReorderDominoChainWithNewFirst(connected_id);
        }

        return new LayOutcome(becameSpinner, reordered);
    }

    void Attach(int id, int parentId)
    {
        var tile = tiles[id];
        order.Add(id);
        tile.FirstConnectedDominoId = parentId;
        if (parentId == NoTile)
            return;

        var parent = tiles[parentId];
        var value = parent.JoiningValue(tile.Faces);
        parent.Links.Add(new Link(id, value));
        tile.Links.Add(new Link(parentId, value));
        if (order.Count == 2)
            parent.FirstConnectedDominoId = id;
    }

    /// <summary>Lays the same chain again from another tile, one branch after the other.</summary>
    void ReorderDominoChainWithNewFirst(int newFirstDominoId)
    {
        if (order[0] == newFirstDominoId)
            return;

        var neighbours = Laid.ToDictionary(tile => tile.DominoId, tile => tile.Links.ConvertAll(link => link.NeighbourId));
        order.Clear();
        foreach (var tile in tiles)
            tile.Links.Clear();

        LayBranch(newFirstDominoId, NoTile);

        void LayBranch(int id, int parentId)
        {
            Attach(id, parentId);
            foreach (var next in neighbours[id].Where(next => next != parentId))
                LayBranch(next, id);
        }
    }
}
