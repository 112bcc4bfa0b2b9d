namespace Dominoes.Game.Board;

public sealed record DominoMoveToBoardAnimConfig
{
    public float moveDuration { get; set; } = 0.33f;
    public KeyCurve moveEase { get; set; } = KeyCurve.EaseInOut();

    /// <summary>How far the path bends towards the middle of the board.</summary>
    public float curveStrength { get; set; } = 3;
}
