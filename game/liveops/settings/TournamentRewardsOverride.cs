namespace Dominoes.Game.Live;

/// <summary>Reward tables from the remote configuration, in rank order.</summary>
sealed record TournamentRewardsOverride(TournamentRewardData[]? soloRewards, TournamentRewardData[]? teamRewards)
{
    /// <summary>The table that the entries describe, or null when there are none and the shipped table stays.</summary>
    public static List<Reward>? Resolve(TournamentRewardData[]? entries, LiveOpsSettings settings)
    {
        if (entries is not { Length: > 0 })
            return null;

        List<Reward> table = [];
        foreach (var (typeId, amount) in entries)
        {
            if (settings.FindRewardType(typeId) is { } type)
                table.Add(new Reward(type, amount));
            else
                Log.Warning($"[LiveOps] tournament_rewards_override : typeId inconnu = {typeId}");
        }

        return table;
    }
}

readonly record struct TournamentRewardData(int typeId, int amount);
