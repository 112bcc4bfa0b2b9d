using System.Text.Json;
using Dominoes.Game.State;

namespace Dominoes.Game.Live;

/// <summary>The game's one way into tournaments, teams and leaderboards, and the hooks through which they answer.</summary>
public static class LiveOps
{
    /// <summary>Null until live-ops has started; then the same for the whole process.</summary>
    public static ILiveOpsManager? instance { get; private set; }

    /// <summary>The one chat socket, a member's or a guest's, while one is open.</summary>
    public static ChatSocket? socketIO { get; internal set; }

    /// <summary>
    /// Seconds by which the device's clock is ahead of the clock that live-ops runs on: the server's, or offline the
    /// trusted clock; 0 until the manager in use has measured it. Times kept on the device's clock, such as a
    /// countdown's end, are shifted by it, so it changes only when they are set again.
    /// </summary>
    public static long serverUTCdelay { get; internal set; }

    /// <summary>Rewards by rank, best first.</summary>
    public static IReadOnlyList<Reward> soloTournamentRewards { get; private set; } = [];

    /// <inheritdoc cref="soloTournamentRewards"/>
    public static IReadOnlyList<Reward> teamTournamentRewards { get; private set; } = [];

    public static int soloTournamentRewardsCount => soloTournamentRewards.Count;
    public static int teamTournamentRewardsCount => teamTournamentRewards.Count;

    /// <summary>What team-mates may ask each other for, if anything.</summary>
    public static Reward? requestableItem { get; private set; }

    /// <summary>What the giver gets in return, if anything.</summary>
    public static Reward? rewardForRequestableItem { get; private set; }

    /// <summary>The player claimed a tournament reward: its type's id and the amount to pay.</summary>
    public static Signal<int, int> onTournamentReward { get; } = new();

    public static Signal<int> onRequestFullfilled { get; } = new();
    public static Signal<int> onHelpGiven { get; } = new();
    public static Signal soundOnPopupOpen { get; } = new();
    public static Signal soundOnButtonClick { get; } = new();
    public static Signal soundOnRewardReceived { get; } = new();

    /// <summary>For the screens, which exist only once live-ops has started.</summary>
    internal static ILiveOpsManager Manager => instance ?? throw new InvalidOperationException("Live-ops has not been started.");

    /// <summary>Chooses the manager, once per process. A blank name keeps the stored one.</summary>
    public static void Initialize(int playerCurrentLevel, string currentName)
    {
        if (instance is not null || LiveOpsSettings.Load() is not { } settings)
            return;

        soloTournamentRewards = settings.soloTournamentRewards;
        teamTournamentRewards = settings.teamTournamentRewards;
        requestableItem = settings.requestableItem is { IsWorthSomething: true } item ? item : null;
        rewardForRequestableItem = settings.rewardForRequestableItem is { IsWorthSomething: true } thanks ? thanks : null;

        instance = StaticData.fakeSoloTournament
            ? Stage.KeepComponent(new LiveOpsManagerSimulated(settings))
            : Stage.KeepComponent(new LiveOpsManager(settings));
        instance.Initialize(playerCurrentLevel, currentName);

        if (!string.IsNullOrEmpty(StaticData.tournamentRewardsOverrideJson))
            ApplyRewardsOverride(StaticData.tournamentRewardsOverrideJson, settings);
    }

    public static void AddNbTournamentGamePlayed(int amount) => instance?.AddNbTournamentGamePlayed(amount);

    public static void AddScoreAndSetLevel(int amount, int level) => instance?.AddScoreAndSetLevel(amount, level);

    public static void HideTournamentIcons() => instance?.HideTournamentIcons();

    public static void PickName() => instance?.PickName();

    static void ApplyRewardsOverride(string json, LiveOpsSettings settings)
    {
        try
        {
            var tables = Json.Read<TournamentRewardsOverride>(json) ?? throw new JsonException("An object is expected.");
            soloTournamentRewards = TournamentRewardsOverride.Resolve(tables.soloRewards, settings) ?? soloTournamentRewards;
            teamTournamentRewards = TournamentRewardsOverride.Resolve(tables.teamRewards, settings) ?? teamTournamentRewards;
        }
        catch (JsonException error)
        {
            Log.Warning($"[LiveOps] tournament_rewards_override JSON invalide : {error.Message}");
        }
    }
}
