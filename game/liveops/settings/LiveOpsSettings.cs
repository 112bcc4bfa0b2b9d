using Dominoes.Game.State;

namespace Dominoes.Game.Live;

public sealed class LiveOpsSettings
{
    /// <summary>By final rank, best first; ranks beyond the list get nothing.</summary>
    public List<Reward> soloTournamentRewards = [], teamTournamentRewards = [];

    public Reward? requestableItem, rewardForRequestableItem;

    /// <summary>The step of a team's minimum level.</summary>
    public int requiredLevelStep = 50;

    public List<SimulatedTournamentConfig?> simulatedTournamentConfigs = [];

    public static LiveOpsSettings? Load() => Resources.Load<LiveOpsSettings>("LiveOpsSettings");

    /// <summary>The tuning that the remote configuration names, or else the first.</summary>
    public SimulatedTournamentConfig? GetActiveSimulatedTournamentConfig() =>
        simulatedTournamentConfigs
            .Find(tuning => tuning is { name.Length: > 0 } && tuning.name == StaticData.fakeTournamentConfigName)
        ?? simulatedTournamentConfigs.FirstOrDefault();

    public RewardType? FindRewardType(int id) => soloTournamentRewards
        .Concat(teamTournamentRewards).Append(requestableItem).Append(rewardForRequestableItem)
        .Select(reward => reward?.type)
        .LastOrDefault(type => type?.id == id);
}
