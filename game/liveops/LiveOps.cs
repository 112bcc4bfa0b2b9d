namespace Dominoes.Game.Live;

/// <summary>The game's one way into tournaments, teams and leaderboards, and the hooks through which they answer.</summary>
public static class LiveOps
{
    /// <summary>Null until live-ops has started; then the same for the whole process.</summary>
    public static ILiveOpsManager? instance { get; private set; }

    /// <summary>The player claimed a tournament reward: its type's id and the amount to pay.</summary>
    public static Signal<int, int> onTournamentReward { get; } = new();

    public static Signal<int> onRequestFullfilled { get; } = new();
    public static Signal<int> onHelpGiven { get; } = new();
    public static Signal soundOnPopupOpen { get; } = new();
    public static Signal soundOnButtonClick { get; } = new();
    public static Signal soundOnRewardReceived { get; } = new();

    public static void AddNbTournamentGamePlayed(int amount) => instance?.AddNbTournamentGamePlayed(amount);

    public static void AddScoreAndSetLevel(int amount, int level) => instance?.AddScoreAndSetLevel(amount, level);

    public static void PickName() => instance?.PickName();
}
