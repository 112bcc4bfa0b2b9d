namespace Dominoes.Engine;

/// <summary>Everything the engine takes from outside, so that a window and a test can each supply their own.</summary>
public sealed record Host
{
    public required TimeProvider Clock { get; init; }

    public required IShell Shell { get; init; }

    /// <summary>The user's language as a standard tag, such as "en-US" or "zh-Hans".</summary>
    public string Language { get; init; } = "en-US";
}
