using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Dominoes.Server.Http;

namespace Dominoes.Server.Live;

/// <summary>Registration, session start, sync and renaming.</summary>
sealed class UserEndpoints(Players players, Teams teams, Tournaments tournaments, TimeProvider clock)
{
    public void Map(Api api)
    {
        api.Ahead("/user/register", Register);
        api.Write("/user/session", StartSession);
        api.Write("/sync", call => Sync(call, players.AuthenticateAway(call)));
        api.Do("/user/name", call =>
        {
            var player = players.Authenticate(call);
            players.Update(player, player with { Name = Name(call) });
        });
    }

    static string Name(Call call) => call.Query("n").Shown(Limits.NameLength);

    /// <summary>
    /// Registration and session start are tried again until they succeed, so there a name that others may not see
    /// is passed over, not refused: it would shut the player out for good.
    /// </summary>
    static string? ShowableName(Call call) => call.Query("n").ShownOrNull(Limits.NameLength);

    (Action Work, JsonNode Reply) Register(Call call)
    {
        string name = ShowableName(call) ?? $"Player{RandomNumberGenerator.GetInt32(10001, 99999)}";
        var (id, token, store) = players.Register(name, call.Query("l").Number(Limits.Level), Country.Of(call));
        return (store, new JsonObject { ["id"] = id, ["t"] = token });
    }

    JsonObject StartSession(Call call)
    {
        var away = players.AuthenticateAway(call);
        var player = away.Player with { Name = ShowableName(call) ?? away.Player.Name, Country = Country.Of(call) };
        var reply = Sync(call, away, player);
        reply["st"] = clock.GetUtcNow().ToUnixTimeSeconds();
        if (teams.Of(player) is { } team)
        {
            reply["tid"] = team.Id;
            reply["tn"] = team.Name;
            reply["tf"] = team.Flag;
        }
        return reply;
    }

    JsonObject Sync(Call call, (Player Player, bool Gift, bool News) away) => Sync(call, away, away.Player);

    /// <param name="away">The player as stored, and whether a gift and news wait for them.</param>
    /// <param name="player">The player as the request has them, before the level it gives.</param>
    JsonObject Sync(Call call, (Player Player, bool Gift, bool News) away, Player player)
    {
        players.Update(away.Player, player with { Level = call.Query("l").Number(Limits.Level) });
        var placed = tournaments.AddPoints(player, call.Query("s").Number(Limits.PointsPerCall));

        TournamentKind[] kinds = [TournamentKind.Solo, TournamentKind.Team];
        var items = kinds.SelectMany(kind => tournaments.Items(kind, player, call.Query(kind.Type).OptionalId(), placed));
        var reply = new JsonObject { ["tmt"] = new JsonArray([.. items]) };
        if (away.Gift && players.TakeGift(player.Id))
            reply["r"] = 1;
        if (away.News && players.TakeNews(player.Id))
            reply["wa"] = 1;
        return reply;
    }
}
