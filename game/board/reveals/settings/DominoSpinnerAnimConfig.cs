/*
 * Sets up the spinner's reveal, which moves on by itself after 2 seconds instead of the inherited
 * 3.
 */
namespace Dominoes.Game.Board;

public sealed record DominoSpinnerAnimConfig : IdleRevealConfig
{
    public DominoSpinnerAnimConfig() => idleAutoAdvanceDelay = 2;

    public float fxBasePlacementSpawnDelay { get; init; }
}
