using System.Text.Json.Nodes;

namespace Dominoes.Playtest;

/// <summary>
/// A server as a busy week leaves it: full teams, a leaderboard of a hundred rows, a chat with a hundred messages and
/// open requests, and tournaments with groups.
/// </summary>
sealed record LoadWorld(LoadTarget Probe, List<LoadTarget> Targets)
{
    const int Players = 300, Teams = 15, MembersPerTeam = 20, Messages = 100, Requests = 5;

    public static LoadWorld Seed(LocalServer server, int clients)
    {
        var players = Enumerable.Range(0, Math.Max(Players, clients))
            .Select(i => server.Register($"Player {i}", level: 1 + i % 90)).ToList();
        var teams = players.Take(Teams).Select((founder, i) => founder.Found($"Team {i}")).ToList();
        for (int i = Teams; i < players.Count && i < Teams * MembersPerTeam; i++)
            players[i].Join(teams[i % Teams]);

        var chatting = players.Where((_, i) => i % Teams == 0).ToList();
        for (int i = 0; i < Messages; i++)
            chatting[i % chatting.Count].Say(teams[0], $"Message {i}: who is up for a game of All Fives tonight?");
        foreach (var asker in chatting.Skip(1).Take(Requests))
        {
            asker.Emit(teams[0], "request_item", null);
            chatting[0].Emit(teams[0], "give_item", new JsonObject { ["t"] = asker.LastStamp(teams[0]) });
        }

        JsonNode tournaments = null!;
        players.ForEach(player => tournaments = player.Do("/sync", $"s={1 + player.Level % 7}&l={player.Level}")["tmt"]!);
        string solo = (string)tournaments[0]!["id"]!, team = (string)tournaments[1]!["id"]!;

        Account Player(int client) => players[client % players.Count];
        Account Chatter(int client) => chatting[client % chatting.Count];
        LoadTarget Read(string name, string query) => new(name, _ => ($"{name}?{query}", null));
        return new LoadWorld(Read("/generate_204", ""),
        [
            Read("/leaderboard/user", "g=dominoes"),
            Read("/leaderboard/team", "g=dominoes"),
            Read("/team/list", "g=dominoes&c=EN"),
            Read("/team/search", "g=dominoes&q=team 1"),
            Read("/team/details", $"t={teams[0]}"),
            new("/chat/fetch", client => ($"/chat/fetch?t={teams[0]}", Chatter(client).Token)),
            Read("/tournament/get", $"tid={solo}&gid=1"),
            Read("/tournament/team/get", $"t={team}&ti={teams[0]}"),
            new("/sync", client => ($"/sync?u={Player(client).Id}&s=1&l={Player(client).Level}", Player(client).Token)),
            new("/user/name", client => ($"/user/name?u={Player(client).Id}&n=Player+{client}", Player(client).Token)),
        ]);
    }
}
