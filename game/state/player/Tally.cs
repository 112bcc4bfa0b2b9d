namespace Dominoes.Game.State;

/// <summary>The counts that play moves on, of games and of matches: they stop at the top rather than wrap.</summary>
public static class Tally
{
    public static int Next(int count) => count == int.MaxValue ? count : count + 1;
}
