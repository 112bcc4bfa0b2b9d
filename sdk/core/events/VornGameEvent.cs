namespace VornSDK.Core;

/// <summary>What the game tells the kit about its levels.</summary>
public static class VornGameEvent
{
    public static event Action<int>? OnLevelStart;
    public static event Action<int, bool>? OnLevelEnd;

    public static void LevelStart(int level) => OnLevelStart?.Invoke(level);
    public static void LevelEnd(int level, bool win) => OnLevelEnd?.Invoke(level, win);
}
