namespace Dominoes.Rules;

/// <summary>A join with a neighbour. Both tiles record the same face value.</summary>
public readonly record struct Link(int NeighbourId, int FaceValue);

/// <summary>A tile's place in the chain: its links and its cells on the grid.</summary>
public sealed class BoardTile(Tile faces)
{
    const int SpinnerSides = 4;

    internal List<Link> Links { get; } = [];

    public Tile Faces => faces;
    public int DominoId => faces.Id;

    /// <summary>The tile this one was laid against. The first tile names the second once there is one.</summary>
    public int FirstConnectedDominoId { get; internal set; } = DominoBoard.NoTile;

    /// <summary>The neighbours in attach order: the parent first, except on the first tile.</summary>
    public IReadOnlyList<Link> ConnectedDominoesIDwithFaceValue => Links;

    public bool isSpinner { get; internal set; }

    /// <summary>The cells written by the last <see cref="BoardLayout.Relay"/>.</summary>
    public Placement Placement { get; internal set; }

    public GridPoint DominoBottomPartCoord => Placement.Bottom;
    public GridPoint DominoTopPartCoord => Placement.Top;
    public GridPoint ChainDominoDirectionVec => Placement.Direction;

    /// <summary>Another tile can still be laid against this one.</summary>
    public bool IsOpen => Links.Count < (isSpinner ? SpinnerSides : 2);

    /// <summary>The first value a tile may join. A lone tile has two, and gives its bottom one.</summary>
    public int OpenValue => IsFree(faces.Bottom) ? faces.Bottom : faces.Top;

    public bool IsDouble() => faces.IsDouble;

    /// <summary>No neighbour is joined at this value.</summary>
    public bool IsFree(int face) => !Links.Exists(link => link.FaceValue == face);

    public bool Accepts(Tile tile) => IsOpen && tile.Has(JoiningValue(tile));

    /// <summary>The value at which <paramref name="tile"/> would meet this one.</summary>
    public int JoiningValue(Tile tile) => Links.Count == 0 && !tile.Has(faces.Bottom) ? faces.Top : OpenValue;

    /// <summary>The place of a neighbour in attach order, or -1.</summary>
    public int GetConnectedDominoSoFarById(int dominoId) => Links.FindIndex(link => link.NeighbourId == dominoId);

    /// <summary>The value joining this tile to a neighbour, or -1.</summary>
    public int GetConnectingValue(int connectedId) =>
        GetConnectedDominoSoFarById(connectedId) is >= 0 and var index ? Links[index].FaceValue : -1;
}
