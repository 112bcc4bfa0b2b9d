/*
 * Plays clients against a local server and checks identities, teams, chat and tournaments by the
 * replies and status codes they get. Register gives an account whose id and token go with its
 * requests; the state of a test is then built by founding, joining and syncing, and many expected
 * ranks and heirs follow from the order of those calls. Some tests also compare the server's
 * statement counter before and after a request, so an added query fails them even when the reply
 * stays the same. One test moves the clock through server.Now to end the running tournaments.
 */
using System.Text;
using System.Text.Json.Nodes;
using static System.Net.HttpStatusCode;

namespace Dominoes.Tests.Server;

public sealed class LiveOpsEndpointTests : IDisposable
{
    readonly LocalServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void An_identity_survives_a_restart_and_its_token_is_not_stored()
    {
        var ann = server.Register("Ann");
        string team = ann.Found("Owls");
        server.Restart();

        Assert.Equal(team, (string?)ann.Do("/user/session", "c=EN&s=0&l=1&n=Ann")["tid"]);
        // Ann's id goes with Bob's token: both exist, but they do not belong together.
        Assert.Equal(Unauthorized, (ann with { Token = server.Register("Bob").Token }).Try("/sync", "s=1&l=1"));
        // Latin-1 turns each byte into one character, so a token written as plain text anywhere in
        // the file would be found.
        Assert.DoesNotContain(ann.Token, Encoding.Latin1.GetString(File.ReadAllBytes(Path.Combine(server.Folder, "server.db"))));
    }

    /// <summary>
    /// The points are negative, not a number or too large for 32 bits, the level is missing, or a
    /// text holds a NUL. Where a level is given it is 9, not Ann's 2, so a level stored before the
    /// faulty field was noticed would show.
    /// </summary>
    [Theory]
    [InlineData("s=-1&l=9")]
    [InlineData("s=abc&l=9")]
    [InlineData("s=99999999999&l=9")]
    [InlineData("s=5")]
    [InlineData("s=5&l=9&ts=%00")]
    public void A_bad_sync_changes_nothing(string query)
    {
        var ann = server.Register("Ann", level: 2);

        Assert.Equal(BadRequest, ann.Try("/sync", query));
        Assert.Equal(2, (int)server.Read("/leaderboard/user?g=dominoes")[1]!);
        // A sync without points enters nobody in a group, so a group found here could only come
        // from the refused sync.
        Assert.Null(ann.Do("/sync", "s=0&l=2")["tmt"]![0]!["groupid"]);
    }

    [Theory]
    // The player is kept by the writer since their last write; what is left is their place in the solo tournament,
    // or the score that gives it, and a level that changed.
    [InlineData("s=0&l=1", 1)]
    [InlineData("s=0&l=2", 2)]
    [InlineData("s=5&l=1", 1)]
    public void A_sync_runs_a_statement_only_for_what_it_changes_or_finds(string query, int statements)
    {
        var ann = server.Register("Ann");
        // Not counted: it brings Ann to level 1 and makes her known to the writer, so that of the
        // cases only l=2 has a level to store.
        ann.Do("/sync", "s=0&l=1");

        long before = server.Server.Statements;
        ann.Do("/sync", query);
        Assert.Equal(statements, server.Server.Statements - before);
    }

    [Fact]
    public void Names_cannot_shift_leaderboard_fields_or_reach_the_query()
    {
        var ann = server.Register("A:n'); DROP TABLE players;--");
        string team = ann.Found("Ow:ls");

        string[] fields = ((string)server.Read("/leaderboard/user?g=dominoes")[0]!).Split(':');
        // The fields are joined by colons, so a colon kept in a name would make more than five of
        // them; it comes back as a space.
        Assert.Equal([ann.Id, "A n'); DROP TABLE players;--", "Ow ls", team, "3"], fields);
        // The query is an encoded percent sign, which would match every name if it worked as a
        // wildcard.
        Assert.Empty(server.Read("/team/search?g=dominoes&q=%25").AsArray());
    }

    [Fact]
    public void A_team_is_guarded_by_level_size_membership_and_its_boss()
    {
        var boss = server.Register("Boss", level: 60);
        string team = boss.Found("Owls", minLevel: 50);
        // With the boss these make 50, which is the full team; Late would be the 51st.
        var members = Enumerable.Range(0, 49).Select(i => server.Register($"M{i}", level: 50)).ToList();
        var late = server.Register("Late", level: 50);
        (string, string)[] rules = [("minlvl", "0"), ("opened", "0")];

        // Tried while there is still room, so that the level is the reason for the refusal.
        Assert.Equal(Forbidden, server.Register("Novice", level: 49).Try("/team/join", $"t={team}"));
        members.ForEach(member => member.Do("/team/join", $"t={team}"));
        Assert.Equal(Conflict, late.Try("/team/join", $"t={team}"));
        Assert.Equal(Forbidden, late.Try("/chat/fetch", $"t={team}"));
        Assert.Equal(Forbidden, members[0].Try("/team/edit", "", rules));

        boss.Do("/team/leave");
        // The edit refused a moment ago now passes, because M0, the first to join, has become the
        // boss. It closes the team, so Late's join below only leaves a request.
        Assert.Equal(OK, members[0].Try("/team/edit", "", rules));
        Assert.NotNull(late.Do("/team/join", $"t={team}")["r"]);
        // The chat is a flat list of entry and timestamp in turn, newest first, so index 1 is the
        // timestamp of Late's request, by which it is accepted.
        string stamp = (string)members[0].Do("/chat/fetch", $"t={team}")[1]!;
        Assert.Equal(Forbidden, members[1].Try("/team/accept", $"a={late.Id}&t={stamp}"));
        // The timestamp is right but the request is not this player's; it has to outlive both
        // refusals for the next line to succeed.
        Assert.Equal(NotFound, members[0].Try("/team/accept", $"a={boss.Id}&t={stamp}"));
        Assert.Equal(OK, members[0].Try("/team/accept", $"a={late.Id}&t={stamp}"));

        // The clock stood still throughout, yet every entry has its own timestamp, newest first.
        var stamps = late.Do("/chat/fetch", $"t={team}").AsArray().Chunk(2)
            .Select(pair => long.Parse((string)pair[1]!)).ToList();
        Assert.Equal(51, stamps.Count);
        // Equal timestamps would be dropped by Distinct and make the lists differ in length, so
        // this holds only if they strictly fall.
        Assert.Equal(stamps.Distinct().OrderDescending(), stamps);
    }

    [Fact]
    public void A_team_is_founded_refused_and_left_by_its_founder_alone_as_before_in_fewer_statements()
    {
        var ann = server.Register("Ann", level: 7);
        (string, string)[] founding = [("team_name", "Owls"), ("team_descr", "Hi"), ("team_flag", "3"), ("minlvl", "0"), ("opened", "1")];
        (string, string)[] nameless = [("team_name", ""), .. founding[1..]], flagless = [.. founding[..2], ("team_flag", "x"), .. founding[3..]];
        // The founder is checked before the team's fields, and the fields in their order.
        Assert.Equal(Unauthorized, (ann with { Token = "wrong" }).Try("/team/create", "", nameless));
        Assert.Equal(BadRequest, ann.Try("/team/create", "", [.. nameless[..2], ("team_flag", "x"), .. founding[3..]]));
        // Sent without the account's helper because the body is wanted, which has to name the
        // field at fault.
        var refusal = server.Send(HttpMethod.Get, $"/team/create?u={ann.Id}", null, [("token", ann.Token), .. flagless]).Body;
        Assert.Equal("""{"error":"invalid team_flag"}""", refusal!.ToJsonString());

        // Read after the refusals, so that their statements do not count as part of the founding.
        long before = server.Server.Statements;
        var reply = ann.Do("/team/create", "", founding).AsObject();
        long founded = server.Server.Statements - before;
        string team = (string)reply["id"]!;
        Assert.Equal($$"""{"id":"{{team}}","n":"Owls"}""", reply.ToJsonString());
        Assert.Equal(Conflict, ann.Try("/team/create", "", founding));
        // The founder's own welcome is news, and the team stands with its one member and their level.
        Assert.Equal(1, (int)ann.Do("/sync", "s=0&l=7")["wa"]!);
        Assert.Equal(7, (int)server.Read($"/team/details?t={team}")["l"]!);

        // Alone, the boss leaves without a heir looked for, and the team with no member is no longer found.
        before = server.Server.Statements;
        ann.Do("/team/leave");
        long left = server.Server.Statements - before;
        // Asked only after the difference is taken, or this request would count as part of the
        // leaving.
        Assert.Equal(NotFound, server.Send(HttpMethod.Get, $"/team/details?t={team}", null).Status);
        // The founding stores the team, its founder's row and their welcome, counted among the team's changes with
        // its author noted; its first request looks for the founder's requests to join.
        Assert.Equal((6, 2), (founded, left));

        // With a member, the boss who leaves hands the team on as before.
        string owls = ann.Found("Owls");
        var bob = server.Register("Bob");
        bob.Join(owls);
        ann.Do("/team/leave");
        Assert.Equal(bob.Id, (string)server.Read($"/team/details?t={owls}")["b"]!);
    }

    [Fact]
    public void Groups_fill_in_order_of_arrival_and_an_entrant_keeps_its_own_as_it_scores_again()
    {
        var players = Enumerable.Range(0, 52).Select(i => server.Register($"P{i}")).ToList();
        // One after another, so arrival follows the index: the first 50 fill group 1 and the last
        // two open group 2.
        var groups = players.Select(player => (string?)player.Do("/sync", "s=1&l=1")["tmt"]![0]!["groupid"]).ToList();

        Assert.Equal([.. Enumerable.Repeat("1", 50), "2", "2"], groups);
        // P0 now has 6 points against 1 for the others, and stays in group 1 although group 2 has
        // room.
        var again = players[0].Do("/sync", "s=5&l=1")["tmt"]![0]!;
        Assert.Equal(("1", "1"), ((string?)again["groupid"], (string?)again["rank"]));
        var newcomer = server.Register("Late").Do("/sync", "s=1&l=1")["tmt"]![0]!;
        // All three in group 2 have one point, so the newcomer stands behind the two who came
        // before.
        Assert.Equal(("2", "3"), ((string?)newcomer["groupid"], (string?)newcomer["rank"]));
    }

    [Fact]
    public void A_score_answers_with_the_place_that_a_sync_after_it_finds_ties_and_teams_alike()
    {
        var players = Enumerable.Range(0, 5).Select(i => server.Register($"P{i}")).ToList();
        string owls = players[0].Found("Owls"), larks = players[3].Found("Larks");
        players[1].Join(owls);
        players[4].Join(larks);
        (string, string)[] Places(JsonNode reply) =>
            [.. reply["tmt"]!.AsArray().Select(item => ((string)item!["groupid"]!, (string)item["rank"]!))];

        // Ties broken by arrival, a player of no team, and a team overtaken by another's points and then level with it.
        foreach (var (player, points) in new[] { (0, 3), (2, 3), (1, 3), (3, 5), (4, 1), (2, 4), (0, 1), (4, 2), (1, 2) })
        {
            // Owls go from 3 to 6 while Larks reach 5 and then 6, which is the tie of teams; later
            // they pass each other with 7, 8 and 9. P0, P2 and P1 tie at 3 on the way, and P1 ends
            // level with P3 at 5.
            var scored = Places(players[player].Do("/sync", $"s={points}&l=1"));
            // A sync without points looks the place up instead of getting it from the score, and
            // the two ways must agree.
            Assert.Equal(Places(players[player].Do("/sync", "s=0&l=1")), scored);
        }

        // Each place is the entrant's among its group's standings, as the leaderboard lists them.
        string?[] teamOf = [owls, owls, null, larks, larks];
        foreach (var (player, index) in players.Select((player, index) => (player, index)))
        {
            // P2 belongs to no team and so has no rank in the team tournament; such items are left
            // out.
            foreach (var item in players[index].Do("/sync", "s=0&l=1")["tmt"]!.AsArray().Where(item => item!["rank"] is not null))
            {
                var standings = server.Read($"/tournament/get?tid={item!["id"]}&gid={item["groupid"]}").AsObject();
                // Each entrant has one key made of its id and ":n", and the keys stand in order of
                // place, so the index plus one is the rank.
                List<string> order = [.. standings.Select(pair => pair.Key).Where(key => key.EndsWith(":n", StringComparison.Ordinal)).Select(key => key[..^2])];
                string entrant = ((string)item["id"]!).StartsWith("tt-", StringComparison.Ordinal) ? teamOf[index]! : player.Id;
                Assert.Equal($"{order.IndexOf(entrant) + 1}", (string?)item["rank"]);
            }
        }
    }

    [Fact]
    public void A_result_comes_without_an_end_before_its_successor_and_only_for_those_who_took_part()
    {
        var (ann, bob) = (server.Register("Ann"), server.Register("Bob"));
        string team = ann.Found("Owls");
        var running = ann.Do("/sync", "s=3&l=1")["tmt"]!;
        // The ids of the running tournaments are kept here, to be sent along once these are over
        // and ask for their results.
        string followed = $"l=1&ts={running[0]!["id"]}&tt={running[1]!["id"]}";
        Assert.NotNull(running[0]!["groupid"]);

        server.Now += TimeSpan.FromDays(7);
        // Bob joins only after the end, so he is a member of the team but took no part in what it
        // won.
        bob.Do("/team/join", $"t={team}");
        // The two points count for the successors; the results below must still say 3 and not 5.
        // The items come as solo result, solo successor, team result, team successor.
        var items = ann.Do("/sync", $"s=2&{followed}")["tmt"]!.AsArray();

        Assert.Equal([false, true, false, true], items.Select(item => item!["end"] is not null));
        Assert.Equal(3, (int)items[0]!["data"]![$"{ann.Id}:s"]!);
        Assert.Equal(3, (int)items[2]!["data"]![$"{team}:s"]!);
        Assert.All(bob.Do("/sync", $"s=0&{followed}")["tmt"]!.AsArray(), item => Assert.Null(item!["data"]));
    }

    [Fact]
    public void A_team_s_contributions_name_its_members_and_those_who_scored_for_it_before_leaving()
    {
        var (ann, bob, cy, dee, eve) = (server.Register("Ann"), server.Register("Bob"), server.Register("Cy"),
            server.Register("Dee"), server.Register("Eve"));
        string owls = ann.Found("Owls"), larks = eve.Found("Larks");
        bob.Join(owls);
        cy.Join(owls);
        // Bob brings Owls 5 points and Cy 2. Cy's later 4 are scored for Larks, so he must be
        // listed for Owls with 2, not 6.
        bob.Do("/sync", "s=5&l=1");
        cy.Do("/sync", "s=2&l=1");
        cy.Do("/team/leave");
        cy.Join(larks);
        cy.Do("/sync", "s=4&l=1");
        eve.Do("/sync", "s=9&l=1");
        dee.Join(owls);

        var tournament = ann.Do("/sync", "s=0&l=1")["tmt"]![1]!["id"];
        var standings = server.Read($"/tournament/team/get?t={tournament}&ti={owls}").AsObject();

        // Scorers come first by points, Cy among them although he has left; then the members
        // without points in the order they joined, Ann before Dee.
        Assert.Equal(
            [$"{bob.Id}:n=Bob", $"{bob.Id}:s=5", $"{cy.Id}:n=Cy", $"{cy.Id}:s=2", $"{ann.Id}:n=Ann", $"{ann.Id}:s=0",
                $"{dee.Id}:n=Dee", $"{dee.Id}:s=0"],
            standings.Select(field => $"{field.Key}={field.Value}"));
    }
}
