namespace Dominoes.Game.Board;

/// <summary>The argument of the offer's score line.</summary>
public sealed record SmartStringTargetVariable(float Score);
