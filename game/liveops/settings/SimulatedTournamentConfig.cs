namespace Dominoes.Game.Live;

/// <summary>One tuning of the offline tournament's rivals.</summary>
public sealed class SimulatedTournamentConfig
{
    public string name = "";

    /// <summary>The multiplayer asset whose pseudonyms name the rivals. Without one they are "Bot0", "Bot1" and so on.</summary>
    public string? botNamesSource;

    /// <summary>The share of rivals named "Player" and a number, and how far it varies from cycle to cycle.</summary>
    public float botRandomPseudoRatio = 0.3f, botRandomPseudoRatioNoise = 0.1f;

    /// <summary>The final score of a rival whose target ratio is 1.</summary>
    public int botMaxScore = 50;

    public int botCount = 18;

    /// <summary>Target ratio by the rival's place in the field, from 0 to 1.</summary>
    public KeyCurve? botScoreDistribution = KeyCurve.Linear(0, 1, 1, 0);

    /// <summary>How a score grows through the cycle; each rival gets one at random. Without any, scores grow evenly.</summary>
    public List<KeyCurve?>? botScoreProgressions;

    public float botDistributionNoise = 0.08f, botProgressionNoise = 0.05f, botLateJoinerRatio = 0.3f;

    /// <summary>Maps a uniform draw to the fraction of the cycle that a late rival waits.</summary>
    public KeyCurve? botJoinDelayCurve = KeyCurve.Linear(0, 0, 1, 0.5f);
}
