using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Dominoes.Server.Http;

namespace Dominoes.Server.Live;

/// <summary>Registration, session start, sync and renaming.</summary>
sealed class UserEndpoints(Players players, Teams teams, Tournaments tournaments, TimeProvider clock)
{
    public void Map(Api api)
    {
        api.Write("/user/register", Register);
        api.Write("/user/session", StartSession);
        api.Write("/sync", call => Sync(call, players.Authenticate(call)));
        api.Do("/user/name", call => players.Update(players.Authenticate(call) with { Name = Name(call) }));
    }

    static string Name(Call call) => call.Query("n").Shown(Limits.NameLength);

    /// <summary>
    /// Registration and session start are tried again until they succeed, so there a name that others may not see
    /// is passed over, not refused: it would shut the player out for good.
    /// </summary>
    static string? ShowableName(Call call) => call.Query("n").ShownOrNull(Limits.NameLength);

    JsonObject Register(Call call)
    {
        string name = ShowableName(call) ?? $"Player{RandomNumberGenerator.GetInt32(10001, 99999)}";
        var (id, token) = players.Register(name, call.Query("l").Number(Limits.Level), Country.Of(call));
        return new JsonObject { ["id"] = id, ["t"] = token };
    }

    JsonObject StartSession(Call call)
    {
        var known = players.Authenticate(call);
        var player = known with { Name = ShowableName(call) ?? known.Name, Country = Country.Of(call) };
        var reply = Sync(call, player);
        reply["st"] = clock.GetUtcNow().ToUnixTimeSeconds();
        if (teams.Of(player) is { } team)
        {
            reply["tid"] = team.Id;
            reply["tn"] = team.Name;
            reply["tf"] = team.Flag;
        }
        return reply;
    }

    JsonObject Sync(Call call, Player player)
    {
        players.Update(player with { Level = call.Query("l").Number(Limits.Level) });
        tournaments.AddPoints(player, call.Query("s").Number(Limits.PointsPerCall));

        TournamentKind[] kinds = [TournamentKind.Solo, TournamentKind.Team];
        var items = kinds.SelectMany(kind => tournaments.Items(kind, player, call.Query(kind.Type).OptionalId()));
        var reply = new JsonObject { ["tmt"] = new JsonArray([.. items]) };
        if (players.TakeGift(player.Id))
            reply["r"] = 1;
        if (players.TakeNews(player.Id))
            reply["wa"] = 1;
        return reply;
    }
}
