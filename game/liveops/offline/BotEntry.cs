namespace Dominoes.Game.Live.Simulation;

/// <summary>A generated rival. Its score is never stored: it follows from these values and the clock.</summary>
/// <param name="targetScoreRatio">Its final score as a fraction of the maximum.</param>
/// <param name="progressOffset">It runs through the cycle (1 + this) times as fast.</param>
/// <param name="joinProgress">The fraction of the cycle before which it scores nothing.</param>
public sealed record BotEntry(
    string id, string name, string team, int flag,
    float targetScoreRatio, float progressOffset, float joinProgress, int progressionIndex)
{
    public int score { get; set; }
}
