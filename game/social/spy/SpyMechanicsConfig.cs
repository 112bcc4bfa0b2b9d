namespace Dominoes.Game.Social;

/// <summary>How many of an opponent's tiles a spy shows, and how they come out of the hand and go back.</summary>
public sealed record SpyMechanicsConfig
{
    public int m_DominoCountToShow { get; init; } = 2;

    /// <summary>How far a tile comes out of its row, in canvas units.</summary>
    public float spyDisplayOffset { get; init; } = 100;

    /// <summary>How far a tile overshoots its row on its way back.</summary>
    public float dominoComebackOffset { get; init; } = 50;

    /// <summary>Seconds to come out; the way back takes half of it twice.</summary>
    public float movementDuration { get; init; } = 1.5f;

    /// <summary>Seconds of each half of the turn.</summary>
    public float flipDuration { get; init; } = 0.3f;

    /// <summary>Seconds between one tile and the next.</summary>
    public float interval { get; init; } = 0.2f;

    public Ease movementEase { get; init; } = Ease.InOutQuint;

    /// <summary>
    /// Screen pixels that a shown tile keeps between itself and every laid tile, so that it never reads as part of
    /// the board: more than a third of a laid tile's width, far wider than the joins within the chain.
    /// </summary>
    public float boardGap { get; init; } = 56;

    /// <summary>Canvas units by which the backing reaches beyond the row and the shown tiles.</summary>
    public float displayPadding { get; init; } = 6;

    /// <summary>How dark the backing is, like the tray under the player's hand.</summary>
    public float displayOpacity { get; init; } = 0.55f;
}
