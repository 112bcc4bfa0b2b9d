namespace Dominoes.Game.Board;

public sealed record DominoMoveToBoardAnimConfig
{
    public float moveDuration { get; init; } = 0.33f;
    public KeyCurve moveEase { get; init; } = KeyCurve.EaseInOut();

    /// <summary>How far the path bends towards the middle of the board.</summary>
    public float curveStrength { get; init; } = 3;
}
