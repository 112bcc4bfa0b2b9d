/*
 * Tells apart the ways in which a round can end.
 */
namespace Dominoes.Game.State;

public enum RoundEndReason { Win, Lose, Rewind, StartNew, Left, Abandoned }
