namespace Dominoes.Game.Tutorial;

/// <summary>What the tutorial uses of the table that it is staged on.</summary>
public interface ITutorialTable
{
    /// <summary>The slots of the hands and of the boneyard.</summary>
    IEnumerable<ITutorialSlot> Slots { get; }

    /// <summary>The laid tiles, in the order they were laid, with what the rules know of each.</summary>
    IEnumerable<(Node Tile, BoardTile Record)> Laid { get; }

    /// <summary>The skip button, shown in the top bar instead of the home button.</summary>
    Button TutorialSkip { get; }

    /// <summary>Fades every seat's card.</summary>
    CanvasGroup SeatCards { get; }

    /// <summary>Finds one of the player's tiles, or of the boneyard's, by its <c>DominoHandRelativeId</c>.</summary>
    ITutorialSlot? GetDominoUIByID(int id, bool inBoneyard);

    /// <summary>Marks the open half of each end of the chain, brightly where the player can join it.</summary>
    /// <param name="playableDominoes">The only hand tiles that count; null for all of them.</param>
    void HighlightBorderDominoes(IReadOnlyCollection<int>? playableDominoes);

    /// <summary>Puts out the glow of every tile of the set, wherever it is.</summary>
    void ClearTileGlows();
}
