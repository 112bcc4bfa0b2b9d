namespace Dominoes.Game.Board;

/// <summary>The timings and shapes of the four reveals.</summary>
public sealed record RevealAnimations
{
    public static RevealAnimations Shipped => field ??= Resources.Require<RevealAnimations>("board/RevealAnimations");

    public DominoSpinnerAnimConfig Spinner { get; init; } = new();
    public DominoWinningAnimConfig Winning { get; init; } = new();
    public DominoLosingAnimConfig Losing { get; init; } = new();
    public DominoLosingRVDAnimConfig LosingWithOffer { get; init; } = new();
}
