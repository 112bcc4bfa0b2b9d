namespace Dominoes.Game.State;

/// <summary>The player's level runs from 1 and stops at the largest that can be stored.</summary>
public static class PlayerLevel
{
    public const int First = 1;

    public static int Load(int stored) => Math.Max(First, stored);

    public static int After(int level) => level >= int.MaxValue ? int.MaxValue : Math.Max(First, level + 1);
}
