using System.Text.Json.Nodes;

namespace Dominoes.Game.Live;

/// <summary>A running tournament as the server reports it.</summary>
/// <param name="endUTCtime">Unix seconds of the server's clock, as text.</param>
/// <param name="groupid">Empty until the player, or the player's team, has joined.</param>
sealed record Tournamment(string id, string endUTCtime, string groupid, string rank)
{
    public bool HasJoined => groupid.Length > 0;

    public static Tournamment From(JsonNode? item) =>
        new(item.Text("id"), item.Text("end"), item.Text("groupid"), item.Text("rank"));
}
