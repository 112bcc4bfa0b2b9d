namespace Dominoes.Game.Match;

/// <summary>The seats' rows of tiles.</summary>
public interface IHandsView : IMatchView
{
    /// <summary>Creates the view of a tile that was just dealt to a seat: face up for seat 0, else face down.</summary>
    void InstantiateDominoesInHand(int dominoId, int seat);

    /// <summary>Lays every row out from its seat's hand.</summary>
    void DisplayPlayerHands();

    /// <summary>Flies the dealt tiles to their slots, holding the turn loop meanwhile.</summary>
    void PlayDrawInitialAnimation();

    /// <summary>Lights or dims one of the local player's tiles. A dimmed tile takes no touches.</summary>
    void SetPlayable(int dominoId, bool playable);

    /// <summary>Removes a tile's hand view and hands the tile to the board, so that it flies from where it was.</summary>
    void ReleaseToBoard(int dominoId, int seat);

    /// <summary>Returns the tile that the player is holding or has tapped, if any, to its slot.</summary>
    void CancelPlayerSelection();
}
