namespace Dominoes.Engine.Tweens;

/// <summary>A point of a <see cref="KeyCurve"/> with its slopes on either side; flat unless they are given.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0, float OutTangent = 0);
