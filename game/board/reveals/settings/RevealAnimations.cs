/*
 * Gathers one settings record for each reveal, so that they load and travel as one object.
 */
namespace Dominoes.Game.Board;

/// <summary>The timings and shapes of the four reveals.</summary>
public sealed record RevealAnimations
{
    /// <summary>
    /// Loaded on first use and then kept; if the resource is missing, the defaults in code apply.
    /// </summary>
    public static RevealAnimations Shipped => field ??= Resources.Load<RevealAnimations>("board/RevealAnimations") ?? new();

    public DominoSpinnerAnimConfig Spinner { get; set; } = new();
    public DominoWinningAnimConfig Winning { get; set; } = new();
    public DominoLosingAnimConfig Losing { get; set; } = new();
    public DominoLosingRVDAnimConfig LosingWithOffer { get; set; } = new();
}
