/*
 * Turns a tuning into rivals whose traits are drawn once at random, then derives each score from
 * those traits and the cycle's progress. Generate makes the list; UpdateScores can be run on it at
 * any progress and as often as needed, since ScoreAt reads nothing left by earlier calls.
 */
namespace Dominoes.Game.Live.Simulation;

/// <summary>Makes the rivals of a tuning and says how far each has got.</summary>
public sealed class BotScoreSimulator(SimulatedTournamentConfig tuning)
{
    const float ShortestRun = 0.0001f;

    public int Count => tuning.botCount;

    public List<BotEntry> Generate(IReadOnlyList<string> pseudos, int flagsCount) =>
        [.. Enumerable.Range(0, Math.Max(Count, 0))
            .Select(i => Generate(i, pseudos.ElementAtOrDefault(i) ?? $"Bot{i}", flagsCount))];

    public void UpdateScores(IEnumerable<BotEntry> bots, float cycleProgress)
    {
        foreach (var bot in bots)
            bot.score = ScoreAt(bot, cycleProgress);
    }

    BotEntry Generate(int index, string name, int flagsCount)
    {
        // Spreads the rivals evenly from 0 to 1, so five get 0, 0.25, 0.5, 0.75 and 1; the test
        // avoids a division by zero for a single one.
        float place = Count < 2 ? 0 : (float)index / (Count - 1);
        float target = (tuning.botScoreDistribution?.Evaluate(place) ?? 1 - place) + Noise(tuning.botDistributionNoise);
        float speed = Noise(tuning.botProgressionNoise);
        int progression = tuning.botScoreProgressions is { Count: > 0 } curves ? Rng.Range(0, curves.Count) : 0;
        float joinsAt = Rng.Value < tuning.botLateJoinerRatio ? JoinDelay(Rng.Value) : 0;
        int flag = Rng.Range(0, Math.Max(flagsCount, 1));
        return new BotEntry($"bot-{index}", name, "", flag, MathF.Max(target, 0), speed, joinsAt, progression);
    }

    int ScoreAt(BotEntry bot, float cycleProgress)
    {
        float elapsed = Maths.Clamp01((1 + bot.progressOffset) * cycleProgress);
        // A progressOffset of 0.2 at half the cycle gives 0.6 elapsed; having joined at 0.2, the
        // rival has run 0.4 of 0.8, so 0.5.
        float run = Maths.Clamp01((elapsed - bot.joinProgress) / MathF.Max(1 - bot.joinProgress, ShortestRun));
        float share = tuning.botScoreProgressions?.ElementAtOrDefault(bot.progressionIndex)?.Evaluate(run) ?? run;
        return Math.Max(0, (int)MathF.Round(share * bot.targetScoreRatio * tuning.botMaxScore));
    }

    float JoinDelay(float draw) => Maths.Clamp01(tuning.botJoinDelayCurve?.Evaluate(draw) ?? draw);

    static float Noise(float halfWidth) => Rng.Range(-halfWidth, halfWidth);
}
