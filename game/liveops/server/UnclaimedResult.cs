using System.Text.Json.Nodes;

namespace Dominoes.Game.Live;

/// <summary>
/// A finished tournament's standings, stored until the player has claimed them, and never taken again afterwards.
/// </summary>
sealed class UnclaimedResult(string type)
{
    readonly string key = $"liveopsresult{type}", claimedKey = $"liveopsclaimed{type}";

    public TournamentResult? Pending => JsonReading.Parse(Prefs.GetString(key)) is { } item && item.Has("id", "data")
        ? new TournamentResult(item.Text("id"), item.Member("data"), PreCredited: false)
        { Settle = () => Settle(item.Text("id")) }
        : null;

    /// <returns>False while an older result is still waiting.</returns>
    public bool Offer(JsonNode item)
    {
        string id = item.Text("id");
        if (Pending is { } older && older.Id != id)
            return false;
        if (Prefs.GetString(claimedKey) != id)
            Prefs.SetString(key, item.ToJsonString());
        return true;
    }

    void Settle(string id)
    {
        Prefs.SetString(claimedKey, id);
        Prefs.DeleteKey(key);
    }
}
