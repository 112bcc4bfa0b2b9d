namespace Dominoes.Game.Board;

public sealed record DominoWinningAnimConfig : IdleRevealConfig
{
    public float fxWinSpawnDelay { get; init; }
    public Vector3 fxWinPositionOffset { get; init; }
    public float fxWinHideDuration { get; set; } = 0.18f;

    /// <summary>Counted from the moment at which the tile reaches its cells.</summary>
    public float fxWinPlacementSpawnDelay { get; init; }

    public Vector3 fxWinPlacementPositionOffset { get; init; }
    public float postAnimationDelay { get; set; } = 1;
}
