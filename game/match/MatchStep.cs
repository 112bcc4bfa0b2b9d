/*
 * Represents a seat's action as an immutable value: a lay, a draw or a pass, told apart by record
 * type.
 */
namespace Dominoes.Game.Match;

/// <summary>One thing that a seat did.</summary>
public abstract record MatchStep(int Seat)
{
    public sealed record Lay(int Seat, int DominoId, int ConnectedId) : MatchStep(Seat);

    public sealed record Draw(int Seat, int DominoId) : MatchStep(Seat);

    public sealed record Pass(int Seat) : MatchStep(Seat);
}
