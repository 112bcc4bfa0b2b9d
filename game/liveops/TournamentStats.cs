using Dominoes.Game.State;

namespace Dominoes.Game.Live;

/// <summary>
/// The two "id:value" records that analytics reads: games played in the joined tournament, and the day it was joined.
/// </summary>
static class TournamentStats
{
    const string GamesKey = "nbGamePlayedInIDTournament";
    const string DateKey = "dateJoinedOfIDTournament";

    public static int GamesPlayed =>
        StaticData.nbGamePlayedInIDTournament.Split(':') is [_, var count, ..] && int.TryParse(count, out int games) ? games : 0;

    public static void Load()
    {
        StaticData.nbGamePlayedInIDTournament = Prefs.GetString(GamesKey, StaticData.nbGamePlayedInIDTournament);
        StaticData.dateJoinedOfIDTournament = Prefs.GetString(DateKey, StaticData.dateJoinedOfIDTournament);
    }

    /// <summary>Starts both records afresh and reports the entry.</summary>
    public static void Joined(string id, bool teamTmt, long nowUnix, long endUnix)
    {
        SetGames(id, 0);
        StaticData.dateJoinedOfIDTournament = $"{id}:{DateTimeOffset.FromUnixTimeSeconds(nowUnix):yyyy-MM-dd}";
        Prefs.SetString(DateKey, StaticData.dateJoinedOfIDTournament);
        EventManager.SendTournamentStartedEvent(endUnix - nowUnix, id, teamTmt);
    }

    /// <param name="fallbackId">Names the record when the stored one is damaged.</param>
    public static void AddGames(int amount, string fallbackId) =>
        SetGames(StaticData.nbGamePlayedInIDTournament.Split(':') is [var id, _, ..] ? id : fallbackId, GamesPlayed + amount);

    static void SetGames(string id, int count)
    {
        StaticData.nbGamePlayedInIDTournament = $"{id}:{count}";
        Prefs.SetString(GamesKey, StaticData.nbGamePlayedInIDTournament);
    }
}
