/*
 * Resolves a computer seat to a strategy number. GetAISystem turns the player index into a compass
 * letter, looks it up in the configuration for the current modes, ignoring case, and falls back to
 * the shared setting when seat or entry is missing.
 */
namespace Dominoes.Game.State;

/// <summary>Reads which strategy each computer seat plays in the current game type and players mode.</summary>
public static class AISystemByModes
{
    public static RemoteConfigByModes<Dictionary<string, int>> Config { get; } =
        new("v2_8_ai_system_by_modes", () => StaticData.aiSystemByModes);

    /// <summary>The compass letter of a computer seat.</summary>
    public static string? GetSeat(int playerIndex) => (StaticData.playerCount, playerIndex) switch
    {
        (2, 1) or ( > 2, 2) => "N",
        ( > 2, 1) => "W",
        ( > 2, 3) => "E",
        _ => null,
    };

    public static int GetAISystem(int playerIndex)
    {
        var seat = GetSeat(playerIndex);
        var aiSystem = seat is not null && Config.TryGetCurrent(out var bySeat)
            && RemoteConfigByModes.TryGetIgnoreCase(bySeat, seat, out var configured) ? configured : StaticData.aiSystem;

        // Checks the fallback value as well as a configured one, but only for W and E; N keeps any
        // strategy.
        if (seat is not ("W" or "E") || !IsForbiddenOnSides(aiSystem))
            return aiSystem;

        var name = StaticData.GetAISystemName(aiSystem);
        GameLogger.Warn($"[AI] player={playerIndex} siège {seat} : {name} interdit sur les côtés, repli sur FirstMove");
        return (int)OpponentAIType.FirstMove;
    }

    /// <summary>
    /// The open range also catches numbers above Evaluator that have no name.
    /// </summary>
    public static bool IsForbiddenOnSides(int aiSystem) =>
        (OpponentAIType)aiSystem is OpponentAIType.SeededRandom or OpponentAIType.Greedy or >= OpponentAIType.Evaluator;
}
