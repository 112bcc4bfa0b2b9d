namespace Dominoes.Game.Match;

/// <summary>The spy power-up's stock, button and reveal. A granted spy calls <see cref="SpyHooks.UseSpy"/>.</summary>
public interface ISpy
{
    bool IsUnlocked();

    /// <summary>Grants the first spies and plays the button's unlock animation.</summary>
    void Unlock();

    bool IsOptimalUsage(int opponentDominoCount, int possibleMoves);

    void PlayOptimalUsageFeedback();

    /// <summary>Makes the spy usable again for a new turn.</summary>
    void ResetUsageFlag();

    /// <summary>Shows or hides the button.</summary>
    void SetActive(bool active);

    /// <summary>Brings the button up to date with the stock and the turn.</summary>
    void Refresh();

    /// <param name="onSpyComplete">Called once the tiles are back in the hand after <see cref="HideDominoes"/>.</param>
    void ShowDominoes(IReadOnlyList<int> handDominoIds, Action onSpyComplete);

    void HideDominoes();
}
