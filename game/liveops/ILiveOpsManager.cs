namespace Dominoes.Game.Live;

/// <summary>What the game and the live-ops screens ask of a manager, whether it has a server or not.</summary>
public interface ILiveOpsManager
{
    bool UserNameSet { get; }

    string GetUserName();

    void PickName();

    string GetCurrentSoloTournamentId();

    string GetCurrentTeamTournamentId();

    void AddScoreAndSetLevel(int amount, int level);

    void AddNbTournamentGamePlayed(int amount);

    bool TryShowPendingSoloTournamentResult();

    bool TryShowPendingTeamTournamentResult();
}
