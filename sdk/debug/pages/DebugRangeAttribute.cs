namespace VornSDK.Core.Debugging;

/// <summary>Gives a debug controller's number a slider.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class DebugRangeAttribute(float min, float max) : Attribute
{
    public float Min => min;
    public float Max => max;
}
