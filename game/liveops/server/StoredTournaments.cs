/*
 * Keeps one line of text per kind of tournament in the preferences, written by SaveTournament and
 * read back by AddTo, which puts the ids and groups into a session request.
 */
namespace Dominoes.Game.Live;

/// <summary>The tournaments last heard of. The next launch names them to the server, to learn their results.</summary>
static class StoredTournaments
{
    const string TMT_KEY = "liveopsts", TEAM_TMT_KEY = "liveopstt";

    public static void SaveTournament(bool isTeamTmt, Tournamment record) => Prefs.SetString(
        isTeamTmt ? TEAM_TMT_KEY : TMT_KEY,
        record.HasJoined ? $"{record.id}:{record.endUTCtime}:{record.groupid}" : $"{record.id}:{record.endUTCtime}");

    public static ApiRequest AddTo(ApiRequest session)
    {
        Add(TMT_KEY, "ts", "gs");
        Add(TEAM_TMT_KEY, "tt", "gt");
        return session;

        void Add(string key, string idKey, string groupKey)
        {
            // "7:1700:g3" gives id "7" and group "g3", and "7:1700" gives a null group. The end
            // time is skipped, and a text with fewer than two parts adds nothing.
            if (Prefs.GetString(key).Split(':') is [var id, _, .. var group])
                session.With(idKey, id).WithOptional(groupKey, group.FirstOrDefault());
        }
    }

    public static void Clear()
    {
        Prefs.DeleteKey(TMT_KEY);
        Prefs.DeleteKey(TEAM_TMT_KEY);
    }
}
