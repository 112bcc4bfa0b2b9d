namespace Vorn.Core;

/// <summary>A module that reports how each of its parts started.</summary>
public interface IHasSubComponents
{
    IReadOnlyList<SubComponentInfo> GetSubComponents();
}

/// <summary>A negative duration means that it was not measured.</summary>
public readonly record struct SubComponentInfo(string Name, bool IsInitialized, long DurationMs = -1);
