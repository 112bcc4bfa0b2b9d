using System.Text.Json.Nodes;

namespace Dominoes.Game.Live;

/// <summary>One player or team of a tournament's standings.</summary>
sealed record Standing(string Id, string Name, string Team, int Flag, int Score)
{
    public static IEnumerable<Standing> Read(JsonNode? standings) => standings.Records()
        .Select(row =>
            new Standing(row.Id, row.Fields.Text("n"), row.Fields.Text("t"), row.Fields.Int("f"), row.Fields.Int("s")));

    /// <summary>Highest first; equal scores keep the order in which they came.</summary>
    public static List<Standing> Ranked(IEnumerable<Standing> standings) => [.. standings.OrderByDescending(row => row.Score)];
}
