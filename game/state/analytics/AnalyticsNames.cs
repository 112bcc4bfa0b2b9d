/*
 * Maps enum values, flags and AI system numbers to the texts that MatchEvents and EventManager put
 * into event parameters. The methods are pure lookups without state, and unlisted values mostly
 * fall back to a default text instead of failing.
 */
using static Dominoes.Game.State.StaticData;

namespace Dominoes.Game.State;

/// <summary>How the reports spell the game's modes and outcomes. Dashboards match these texts exactly.</summary>
internal static class AnalyticsNames
{
    /// <summary>
    /// The position is the system's number, so inserting or reordering entries would relabel the
    /// systems in the reports.
    /// </summary>
    static readonly string[] AISystems =
    [
        "FirstMove", "Random", "SeededRandom", "Greedy", "HeaviestFirst", "CheatingBlocker", "CheatingHelper",
        "Evaluator-Easy", "Evaluator-Medium", "Evaluator-Hard",
    ];

    public static string OfAISystem(int system) => AISystems.ElementAtOrDefault(system) ?? AISystems[0];

    public static string Of(DominoGameType type) => type switch
    {
        DominoGameType.BlockGame => "block_dominoes",
        DominoGameType.AllFive => "dominoes_all_five",
        _ => "draw_dominoes",
    };

    public static string Of(PlayersGameMode mode) => mode switch
    {
        PlayersGameMode.Solo2Players => "1v1",
        PlayersGameMode.Solo4Players => "1v1v1v1",
        PlayersGameMode.Team => "2v2",
        _ => "",
    };

    /// <summary>
    /// Other outcomes are the enum member's name in lower case, so renaming a member changes the
    /// reported text.
    /// </summary>
    public static string OfRoundOutcome(RoundEndReason reason) =>
        reason == RoundEndReason.StartNew ? "start_new" : reason.ToString().ToLowerInvariant();

    /// <summary>
    /// An abandoned game is sent as "abandonned" but an abandoned hand as "abandoned", so the two
    /// outcomes need separate filters.
    /// </summary>
    public static string OfGameOutcome(RoundEndReason reason) =>
        reason == RoundEndReason.Abandoned ? "abandonned" : OfRoundOutcome(reason);

    public static string OfLevelType(bool isMultiplayer) => isMultiplayer ? "multiplayer" : "offline_game";

    public static string OfTournamentType(bool isTeamTournament) => isTeamTournament ? "teams" : "solo";
}
