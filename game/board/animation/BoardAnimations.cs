namespace Dominoes.Game.Board;

/// <summary>The timings and shapes of the ordinary moves of a tile.</summary>
public sealed record BoardAnimations
{
    public static BoardAnimations Shipped => field ??= Resources.Load<BoardAnimations>("board/BoardAnimations") ?? new();

    public DominoMoveToBoardAnimConfig MoveToBoard { get; set; } = new();
    public DominoPlacementAnimConfig Placement { get; set; } = new();
    public DominoSimpleMoveAnimConfig Deal { get; set; } = new();
    public DominoSimpleMoveAnimConfig PlayerDraw { get; set; } = new();
    public DominoSimpleMoveAnimConfig OpponentDraw { get; set; } = new();

    /// <summary>Seconds that solid tiles wait, once the hands have slid in, before they are dealt.</summary>
    public float initialDealDelay3D { get; init; }

    /// <summary>The fall of a last tile onto its cells.</summary>
    public KeyCurve PlayEndDominoCurve { get; set; } = KeyCurve.EaseInOut();

    /// <summary>The rebound of a last tile that has landed.</summary>
    public KeyCurve easeCurve { get; set; } = KeyCurve.EaseInOut();
}
