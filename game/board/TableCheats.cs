namespace Dominoes.Game.Board;

/// <summary>Developer views of the table.</summary>
public sealed class TableCheats(MatchScene scene)
{
    bool showsDebugs, m_ShowAllDominoes;

    /// <summary>Toggles the tiles' ids and lay order, and the areas in which a click picks a target.</summary>
    public void ShowHideDominoDebugs()
    {
        showsDebugs = !showsDebugs;
        foreach (var tile in scene.Board.dominoManagers)
            tile.DominoReferencer.ChangeDebugTextState(showsDebugs);
        foreach (var pin in scene.Hands.Indicators.Pins)
            pin.IndicatorSpriteClickDetector.Alpha = showsDebugs ? 0.5f : 0;
    }

    /// <summary>Turns the top hand and the boneyard face up, or back.</summary>
    public void ToggleShowAllDominoes()
    {
        m_ShowAllDominoes = !m_ShowAllDominoes;
        var topHand = scene.Hands.topOpponentHand.GetAllInChildren<DominoManagerUI>();
        foreach (var slot in topHand.Concat(scene.Boneyard.BoneyardDominoes))
            slot.Tile.DominoReferencer.SetFaceUp(m_ShowAllDominoes);
    }
}
