using System.Text.Json.Nodes;
using Dominoes.Game.Multiplayer;

namespace Dominoes.Game.Live.Simulation;

/// <summary>The field of one cycle, stored so that it stays the same until the next.</summary>
sealed class Rivals(SimulatedTournamentConfig tuning)
{
    const string TMT_BOTS_KEY = "sim-tmt-bots";

    readonly BotScoreSimulator simulator = new(tuning);

    /// <summary>Null until the field of the cycle is read or made.</summary>
    List<BotEntry>? bots;

    public static string Stored => Prefs.GetString(TMT_BOTS_KEY);

    /// <summary>The field of a finished cycle at its final scores; empty when it cannot be read.</summary>
    public Rivals Final(string json)
    {
        var field = BotCodec.DeserializeBots(json) ?? [];
        simulator.UpdateScores(field, 1);
        return new Rivals(tuning) { bots = field };
    }

    /// <returns>False when the stored list is unreadable or of another size than the tuning's.</returns>
    public bool LoadBotsFromPrefs()
    {
        if (BotCodec.DeserializeBots(Stored) is not { } stored || stored.Count != simulator.Count)
            return false;
        bots = stored;
        return true;
    }

    public void RegenerateAndPersistBots(int cycleIndex, int flagsCount)
    {
        bots = simulator.Generate(Names(cycleIndex), flagsCount);
        Prefs.SetString(TMT_BOTS_KEY, BotCodec.SerializeBots(bots));
    }

    public void SyncBotsScore(float cycleProgress)
    {
        if (bots is null)
            return;
        simulator.UpdateScores(bots, cycleProgress);
        bots = [.. bots.OrderByDescending(bot => bot.score)];
    }

    /// <summary>A tie puts the player ahead. Null while there is no field to be ranked in.</summary>
    public int? RankOf(int playerScore) => 1 + bots?.Count(bot => bot.score > playerScore);

    /// <summary>Standings in the server's form. The player comes first, and so wins ties on the screen too.</summary>
    public JsonObject BuildLeaderboardJson(string playerId, string playerName, int playerScore)
    {
        var standings = new JsonObject();
        Add(playerId, playerName, "", 0, playerScore);
        bots?.ForEach(bot => Add(bot.id, bot.name, bot.team, bot.flag, bot.score));
        return standings;

        void Add(string id, string name, string team, int flag, int score)
        {
            standings[$"{id}:n"] = name;
            standings[$"{id}:t"] = team;
            standings[$"{id}:f"] = $"{flag}";
            standings[$"{id}:s"] = $"{score}";
        }
    }

    List<string> Names(int cycleIndex)
    {
        List<string> names = [];
        if (tuning.botNamesSource is not { } source)
            return names;

        // Seeded with the cycle, so that every device shows the same share of numbered names.
        float variation = MathF.Max(tuning.botRandomPseudoRatioNoise, 0) * (2 * new SeededRng(cycleIndex).NextFloat() - 1);
        float ratio = Maths.Clamp01(tuning.botRandomPseudoRatio + variation);
        Resources.Load<MultiplayerController>(source)?.FillPseudos(names, simulator.Count, ratio);
        return names;
    }
}
