using System.Text.Json.Serialization;

namespace Dominoes.Game.Live;

public sealed record Reward([property: JsonConverter(typeof(RewardType.ByName))] RewardType? type, int amount)
{
    public bool IsWorthSomething => type is not null && amount > 0;

    /// <summary>The reward of a rank, counted from 1. An entry without a type is no reward.</summary>
    public static Reward? OfRank(IReadOnlyList<Reward> table, int rank) =>
        table.ElementAtOrDefault(rank - 1) is { type: not null } reward ? reward : null;
}
