/*
 * Shows the solo standings, taken from Result when there is one and otherwise requested from the
 * manager. Both ways go through AfterBump to DisplayTournament, which ranks the rows, fills the
 * list and shows the outcome.
 */
using System.Text.Json.Nodes;

namespace Dominoes.Game.Live;

public sealed class SoloTournament() : TournamentPopup(isTeamTmt: false)
{
    protected override void Load()
    {
        Parts.List.ShowLoading();
        if (Result is not null)
        {
            AfterBump(() => DisplayTournament(Result.Standings));
            return;
        }

        Manager.GetTournamentResult(teamTmt: false, this, standings =>
        {
            // Any reply but a JSON object, null included, counts as a failure, and its retry runs
            // Load again.
            if (standings is JsonObject)
                AfterBump(() => DisplayTournament(standings));
            else
                Parts.List.ShowError(Load);
        });
    }

    void DisplayTournament(JsonNode? result)
    {
        // Own must come before the ranking: 40 points plus 15 unsent make 55, which places the
        // player above a 50.
        var standings = Standing.Ranked(Standing.Read(result).Select(row => row.Id == Manager.GetUserId() ? Own(row) : row));
        int own = standings.FindIndex(row => row.Id == Manager.GetUserId());
        Parts.List.Show(
            [.. standings.Select((row, i) =>
                TournamentRows.SetupSoloTournamentUser(row, i + 1, Manager.GetSoloTmtReward(i + 1), i == own))],
            own);
        ShowOutcome(standings, own, Manager.GetSoloTmtReward(own + 1));
        // With the player unlisted, own is -1: no row is pinned and no rank is reported.
        if (Result is null && own >= 0)
            Manager.UpdateTournamentRank($"{own + 1}");
    }

    /// <summary>
    /// The device knows the player better than the server does. Unsent points count for the running tournament only.
    /// </summary>
    Standing Own(Standing row) => row with
    {
        Name = Manager.GetUserName(),
        Team = Manager.Team.TEAM_NAME,
        Score = row.Score + (Result is null ? Manager.GetUnsentScore() : 0),
    };
}
