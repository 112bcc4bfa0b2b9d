namespace Dominoes.Tests.Resilience;

public sealed class MonkeyTests
{
    /// <summary>The shipped presentation, a mixture, and the older one.</summary>
    [Theory]
    [InlineData(224)]
    [InlineData(21)]
    [InlineData(255)]
    public void The_game_outlasts_a_monkey(int seed) => MonkeyRun.Play(seed, games: 4);
}
