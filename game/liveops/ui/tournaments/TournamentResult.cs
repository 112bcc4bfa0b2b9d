using System.Text.Json.Nodes;

namespace Dominoes.Game.Live;

/// <summary>A finished tournament, as a manager hands it to the popup.</summary>
/// <param name="PreCredited">Its reward is already in the player's coins.</param>
public sealed record TournamentResult(string Id, JsonNode? Standings, bool PreCredited)
{
    /// <summary>Called when the player has claimed the reward, or has seen that there is none.</summary>
    public Action? Settle { get; init; }
}
