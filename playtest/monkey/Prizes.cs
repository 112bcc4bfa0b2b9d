using System.Text.Json;
using System.Text.Json.Nodes;
using Dominoes.Game.Live;

namespace Dominoes.Playtest;

/// <summary>What the game stores about the tournaments that can end in a prize.</summary>
/// <param name="JoinedCycle">The offline tournament's cycle, while the player is in its group.</param>
/// <param name="PendingCycle">A finished offline tournament whose result has not been shown yet.</param>
/// <param name="SoloResult">The id of a server's solo result that the player has not claimed yet.</param>
/// <param name="TeamResult">The same for the team tournament.</param>
public readonly record struct TournamentRecords(
    int? JoinedCycle, int? PendingCycle = null, string? SoloResult = null, string? TeamResult = null)
{
    public static TournamentRecords Stored => new(
        Prefs.GetString("sim-tmt-groupid").Length > 0 ? Prefs.GetInt("sim-tmt-cycle", -1) : null,
        BufferedResult.Pending?.Cycle,
        Unclaimed("ts"),
        Unclaimed("tt"));

    static string? Unclaimed(string type)
    {
        try
        {
            var id = (JsonNode.Parse(Prefs.GetString($"liveopsresult{type}")) as JsonObject)?["id"]?.ToString();
            return id != Prefs.GetString($"liveopsclaimed{type}") ? id : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

/// <summary>
/// The prizes that the game owes: one for each tournament that it stores as joined and then finished, or as finished
/// and not yet paid. The game may pay one in the same step as it stores its end, so each check looks at the records first.
/// </summary>
public sealed class Prizes
{
    readonly List<(string Tournament, bool IsTeam)> owed = [];
    readonly HashSet<string> known = [];
    TournamentRecords last;

    /// <param name="stored">What the launch found: a result that is waiting is owed.</param>
    public Prizes(TournamentRecords stored)
    {
        last = stored;
        OweWaiting(stored);
    }

    public void See(TournamentRecords now)
    {
        // A joined cycle that ends goes into the one result slot, unless another result already holds it.
        if (last.JoinedCycle is int joined && now.JoinedCycle != joined
            && (last.PendingCycle is null || now.PendingCycle == joined))
            Owe($"cycle {joined}", isTeam: false);
        OweWaiting(now);
        last = now;
    }

    /// <returns>False when no tournament owed is worth that amount.</returns>
    public bool TryPay(int amount, Prices prices)
    {
        int index = owed.FindIndex(prize => (prize.IsTeam ? prices.TeamPrizes : prices.SoloPrizes).Contains(amount));
        if (index < 0)
            return false;
        owed.RemoveAt(index);
        return true;
    }

    void OweWaiting(TournamentRecords records)
    {
        if (records.PendingCycle is int cycle)
            Owe($"cycle {cycle}", isTeam: false);
        if (records.SoloResult is { } solo)
            Owe($"solo {solo}", isTeam: false);
        if (records.TeamResult is { } team)
            Owe($"team {team}", isTeam: true);
    }

    /// <summary>Once for each tournament: a second prize for it is a fault.</summary>
    void Owe(string tournament, bool isTeam)
    {
        if (known.Add(tournament))
            owed.Add((tournament, isTeam));
    }
}
