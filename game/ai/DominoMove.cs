namespace Dominoes.Game.AI;

/// <summary>A hand tile and the board tile it joins; <see cref="DominoBoard.NoTile"/> opens the board.</summary>
public readonly record struct DominoMove(int DominoId, int ConnectedId)
{
    public static DominoMove None { get; } = new(-1, -1);

    public bool IsValid => DominoId >= 0;

    public override string ToString() => $"DominoMove(domino={DominoId}, connectedTo={ConnectedId})";
}
