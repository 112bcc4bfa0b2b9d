namespace Dominoes.Game.Match;

/// <summary>
/// The tiles on the table. The match has already brought <see cref="MatchState.Board"/> and
/// <see cref="MatchState.Layout"/> up to date whenever it calls, so each tile's placement is its destination.
/// </summary>
public interface IBoardView : IMatchView
{
    /// <summary>Creates the 28 tiles, hidden. The first call of the set-up.</summary>
    void InstantiateDominoes();

    /// <summary>Shows a tile that has just joined the board, wherever it is now.</summary>
    void ActivateDomino(int dominoId);

    /// <summary>Moves every laid tile that is not on its cells, and refits the camera.</summary>
    /// <param name="withPlacementAnimation">The move ends in a drop, and holds the turn loop until then.</param>
    void LayVisualDominoesOnBoard(bool withPlacementAnimation);

    /// <summary>Puts every laid tile on its cells at once and fits the camera without easing: a restored board, not seen yet.</summary>
    void PlaceDominoesOnBoard();

    /// <summary>Spins the new spinner onto its cells. The match holds the turn loop until <paramref name="done"/>.</summary>
    void PlaySpinnerReveal(int dominoId, Action done);

    /// <summary>Writes a developer's move score on a board tile.</summary>
    void ShowMoveScore(int dominoId, string score);

    void ClearMoveScoresOnTiles();
}
