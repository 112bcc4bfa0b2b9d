namespace Dominoes.Game.Match;

/// <summary>The panel of face-down tiles. It tells <see cref="BoneyardDraws"/> which one the player picks.</summary>
public interface IBoneyardView : IMatchView
{
    /// <summary>Creates a face-down view for each tile, in a grid of <paramref name="capacity"/> places.</summary>
    void InstantiateBoneyard(IReadOnlyList<int> dominoIds, int capacity);

    /// <summary>Shows the number of tiles left, on the panel and wherever else it is counted.</summary>
    void UpdateBoneyardCounter(int count);

    /// <summary>Slides in after a pause, or slides out at once; closing also turns tiles that were put back face down.</summary>
    void ShowingHidingBoneYard(bool show);

    /// <summary>Exchanges the places of two face-down tiles, unseen.</summary>
    void SwapDominoPositions(int id1, int id2);

    /// <summary>
    /// Moves a tile, which the seat already holds, from its place into that seat's row: face up for seat 0.
    /// Its view is a hand view from this call on.
    /// </summary>
    void PlayDraw(int dominoId, int seat, Action done);

    /// <summary>Returns tiles that the player drew to the places they came from, then plays the shuffle.</summary>
    void PutBack(IReadOnlyList<int> dominoIds);
}
