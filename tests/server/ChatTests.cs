/*
 * Tests the server's team chat from outside: accounts found and join teams and emit events, then
 * the replies, the history and the database file are examined. Each test has its own LocalServer,
 * whose clock is moved by hand to let item requests lapse and whose Statements counter shows what
 * an action costs. Query and Run go straight to the file, while Raw and Entries fetch the history
 * through the server. A restart drops what the server holds in memory, so equal answers before and
 * after show that memory and file agree.
 */
using System.Globalization;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;
using Dominoes.Server.Storage;
using Microsoft.Data.Sqlite;
using static System.Net.HttpStatusCode;

namespace Dominoes.Tests.Server;

public sealed class ChatTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no test meets the players or teams of
    /// another.
    /// </summary>
    readonly LocalServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Only_a_member_with_their_token_can_talk_and_within_bounds()
    {
        var ann = server.Register("Ann");
        string team = ann.Found("Owls");

        Assert.Equal(["chat"], ann.Emit(team, "chat", new JsonArray("Hello")));
        // Emit returns the names of the events that came of it, so a refusal shows as the absence
        // of "chat".
        Assert.DoesNotContain("chat", ann.Emit(team, "chat", new JsonArray(new string('x', 301))));
        Assert.DoesNotContain("chat", ann.Emit(team, "chat", new JsonObject()));
        Assert.DoesNotContain("chat", (ann with { Token = "stolen" }).Emit(team, "chat", new JsonArray("Hello")));
        Assert.DoesNotContain("chat", server.Register("Eve").Emit(team, "chat", new JsonArray("Hello")));
        // An entry takes two elements, its text and its stamp, so four are two entries: the
        // accepted "Hello" and the one that founding the team left. The refused messages added
        // none.
        Assert.Equal(4, ann.Do("/chat/fetch", $"t={team}").AsArray().Count);
    }

    [Fact]
    public void A_request_takes_one_gift_from_each_of_five_others_and_is_reported_once()
    {
        var ann = server.Register("Ann");
        string team = ann.Found("Owls");
        var mates = Enumerable.Range(0, 6).Select(i => server.Register($"Mate {i}")).ToList();
        mates.ForEach(mate => mate.Join(team));
        ann.Emit(team, "request_item", null);
        string stamp = ann.LastStamp(team);
        // Ann may not give to herself, Mate 0 gives once and is refused the second time, Mates 1
        // to 4 bring the gifts to five, and Mate 5 comes too late.
        Account[] givers = [ann, mates[0], .. mates];

        // Nothing is emitted until ToList runs the query below. It must run just once, as a second
        // pass would send the gifts again.
        var given = givers
            .Select(giver => giver.Emit(team, "give_item", new JsonObject { ["t"] = stamp }).Contains("item_given"));

        Assert.Equal([false, true, false, true, true, true, true, false], given.ToList());
        Assert.NotNull(ann.Do("/sync", "s=0&l=1")["r"]);
        Assert.Null(ann.Do("/sync", "s=0&l=1")["r"]);
        // A full request still bars its author from the next one; only time lifts that, here 6.1
        // hours.
        Assert.Equal(["refused"], ann.Emit(team, "request_item", null));
        server.Now += TimeSpan.FromHours(6.1);
        Assert.Equal(["item_requested"], ann.Emit(team, "request_item", null));
    }

    [Fact]
    public void The_history_spells_each_kind_of_entry_and_keeps_open_requests_behind_the_talk()
    {
        var (ann, bob, cara, dave) = (server.Register("Ann"), server.Register("Bob"), server.Register("Cara"), server.Register("Dave"));
        string team = ann.Found("Owls");
        cara.Join(team);
        dave.Join(team);
        dave.Emit(team, "request_item", null);
        // Lets Dave's request lapse, which is why it is missing from the history below.
        server.Now += TimeSpan.FromHours(6.1);
        // Closes the team, so that Bob's Join becomes a request for the boss to answer and not a
        // membership.
        ann.Do("/team/edit", "", ("team_descr", "Quiet"), ("minlvl", "0"), ("opened", "0"));
        bob.Join(team);
        ann.Emit(team, "request_item", null);
        cara.Emit(team, "give_item", new JsonObject { ["t"] = ann.LastStamp(team) });
        for (int i = 0; i < 100; i++)
            cara.Say(team, $"Say \"hi\" to Zoë <{i}>");

        var forBoss = Entries(ann, team);
        var forMember = Entries(cara, team);

        // These are the 100 messages, Ann's open item request behind them and, last, Bob's request
        // to join, which only the boss is shown; Cara therefore gets 101.
        Assert.Equal(102, forBoss.Count);
        Assert.Equal(forBoss.Take(101).Select(entry => entry.Text), forMember.Select(entry => entry.Text));
        // The newest entry comes first and no two share a stamp, so a stamp is enough to name an
        // entry within its team.
        Assert.True(forBoss.Zip(forBoss.Skip(1)).All(pair => pair.First.Stamp > pair.Second.Stamp));
        JsonNode[] expected =
        [
            new JsonObject { ["n"] = "Cara", ["m"] = "Say \"hi\" to Zoë <99>", ["u"] = cara.Id },
            new JsonObject { ["n"] = "Ann", ["u"] = ann.Id, ["r"] = 1, ["g"] = new JsonArray(cara.Id) },
            new JsonObject { ["n"] = "Bob", ["a"] = bob.Id, ["b"] = ann.Id },
        ];
        Assert.Equal(expected.Select(entry => entry.ToJsonString()), [forBoss[0].Text, forBoss[100].Text, forBoss[101].Text]);
    }

    /// <summary>
    /// The history that a change through the chat leaves kept for its readers, who then read no lines, is the one a
    /// server just started reads from the file, byte for byte; so is the history after a change the chat does not make.
    /// </summary>
    [Fact]
    public void A_history_read_again_after_a_change_is_the_one_a_server_just_started_reads()
    {
        var (ann, bob, cara, dave, erin, zed) = (server.Register("Ann"), server.Register("Bob"), server.Register("Cara"),
            server.Register("Dave"), server.Register("Erin"), server.Register("Zed"));
        string team = ann.Found("Owls"), other = zed.Found("Larks", open: false);
        var mates = Enumerable.Range(0, 4).Select(i => server.Register($"Mate \"{i}\" Zoë")).ToList();
        mates.ForEach(mate => mate.Join(team));
        cara.Join(team);
        bob.Join(team);
        bob.Say(team, "Hello, <all>");
        ann.Do("/team/edit", "", ("team_descr", "Quiet"), ("minlvl", "0"), ("opened", "0"));
        dave.Join(other);
        cara.Emit(team, "request_item", null);
        // Taken while the request is the latest entry; the gifts further down need its stamp after
        // much else has been written.
        string request = cara.LastStamp(team);
        // Zed reads the other team because accepting Dave alters both histories. A change that
        // makes a reader leave also removes them here, since the count below expects one statement
        // for each reader still listed.
        List<(Account Reader, string Team)> readers = [(ann, team), (bob, team), (cara, team), (zed, other)];
        (string Change, bool Kept, Action Make)[] changes =
        [
            ("a message", true, () => Assert.Equal(["chat"], bob.Emit(team, "chat", new JsonArray("Hi \"there\", Zoë <3>")))),
            ("talk past the rows shown, the oldest dropped behind an open request", true, () =>
            {
                for (int i = 0; i < 101; i++)
                    bob.Say(team, $"Round {i}");
            }),
            ("a join request", true, () => dave.Join(team)),
            ("its acceptance, which closes the other", true, () => ann.Do("/team/accept", $"t={ann.LastStamp(team)}&a={dave.Id}")),
            ("a join request refused", true, () =>
            {
                erin.Join(team);
                ann.Do("/team/refuse", $"t={ann.LastStamp(team)}");
            }),
            ("a gift", true, () => bob.Emit(team, "give_item", new JsonObject { ["t"] = request })),
            ("gifts that close the request", true, () =>
                mates.ForEach(mate => mate.Emit(team, "give_item", new JsonObject { ["t"] = request }))),
            ("an item request", true, () => bob.Emit(team, "request_item", null)),
            ("a level", true, () => cara.Score(3)),
            ("an author's new name", false, () => cara.Do("/user/name", "n=Carla")),
            ("a request that lapses", false, () => server.Now += TimeSpan.FromHours(6.1)),
            ("a member leaving with a request open", true, () =>
            {
                cara.Emit(team, "request_item", null);
                // Reads between the two steps, so that the server already holds the history with
                // the open request when Cara leaves.
                Read();
                cara.Do("/team/leave");
                readers.Remove((cara, team));
            }),
            ("a new boss", false, () =>
            {
                ann.Do("/team/leave");
                readers.Remove((ann, team));
            }),
        ];

        foreach (var (change, kept, make) in changes)
        {
            // Makes the server hold each history before the change. The counter is taken after the
            // change, so that only the second reading is measured.
            Read();
            make();
            long before = server.Server.Statements;
            var again = Read();
            // One statement a reader finds them with their team's count; a history kept from the change reads nothing more.
            Assert.Equal((change, kept), (change, server.Server.Statements - before == readers.Count));
            // After the restart the reading can only come from the file. The name of the change is
            // part of the comparison so that a failure tells which one it was.
            server.Restart();
            Assert.Equal((change, Read()), (change, again));
        }

        string Read() => string.Join("\n", readers.Select(each => Raw(each.Reader, each.Team)));
    }

    /// <summary>
    /// The chat as an older server kept it: every entry in an index by its author and, unless closed, in one by author
    /// and kind, and counted by triggers.
    /// </summary>
    const string OlderChat = """
        DROP TABLE chat_authors;
        DROP INDEX chat_open_requests_by_player;
        DROP INDEX chat_item_requests_by_player;
        CREATE INDEX chat_by_player ON chat (player);
        CREATE INDEX chat_open_by_player ON chat (player, kind) WHERE NOT closed;
        CREATE TRIGGER chat_added AFTER INSERT ON chat BEGIN
            INSERT INTO chat_changes VALUES (new.team, 1) ON CONFLICT DO UPDATE SET count = count + 1;
        END;
        CREATE TRIGGER chat_changed AFTER UPDATE ON chat BEGIN
            INSERT INTO chat_changes VALUES (new.team, 1) ON CONFLICT DO UPDATE SET count = count + 1;
        END;
        DROP TRIGGER chat_author_renamed;
        CREATE TRIGGER chat_author_renamed AFTER UPDATE OF name ON players WHEN old.name IS NOT new.name BEGIN
            INSERT INTO chat_changes SELECT DISTINCT team, 1 FROM chat WHERE player = new.id
                ON CONFLICT DO UPDATE SET count = count + 1;
        END;
        """;

    [Fact]
    public void A_newcomer_is_asked_in_accepted_and_let_go_writing_their_row_once_each_time_with_the_news_of_their_welcome()
    {
        var (ann, bob) = (server.Register("Ann"), server.Register("Bob"));
        string owls = ann.Found("Owls", open: false);
        // Returns how many statements the server ran during one action. Fetching a stamp runs some
        // too, so that is done outside it.
        long Statements(Action write)
        {
            long before = server.Server.Statements;
            write();
            return server.Server.Statements - before;
        }
        // Gives null unless exactly one row is found.
        long? News(Account player) => Query($"SELECT has_news FROM players WHERE id = '{player.Id}'") is [var news] ? long.Parse(news) : null;

        (long Ask, long Accept, long Leave, long? NewsIn, long? NewsOut) Round()
        {
            long ask = Statements(() => bob.Join(owls));
            string asked = ann.LastStamp(owls);
            long accept = Statements(() => ann.Do("/team/accept", $"t={asked}&a={bob.Id}"));
            long? newsIn = News(bob);
            long leave = Statements(() => bob.Do("/team/leave"));
            return (ask, accept, leave, newsIn, News(bob));
        }

        Round();
        // Once an acceptance has closed all his requests, the writer knows each he makes: as he asks again it looks for
        // none, and the boss's acceptance finds him by it. He is made a member with the news of his welcome, his request
        // closed by its stamp and the welcome stored, both counted among the team's changes in one statement, his name
        // already noted among its authors; he leaves without it.
        Assert.Equal((2, 4, 1, 1, 0), Round());
    }

    [Fact]
    public void A_newcomer_who_asked_many_teams_is_welcomed_in_as_many_statements_as_one_who_asked_one()
    {
        long Statements(Action write)
        {
            long before = server.Server.Statements;
            write();
            return server.Server.Statements - before;
        }
        // Made part of each name, so that players and teams of different rounds do not clash.
        int round = 0;
        // The statements of each way into a team, for newcomers who each asked this many closed teams to join them.
        (long Accepted, long Joined, long Founded) Welcomes(int asked)
        {
            round++;
            var bosses = Enumerable.Range(0, asked).Select(i => server.Register($"Boss{round}x{i}")).ToList();
            var closed = bosses.Select((boss, i) => boss.Found($"Closed{round}x{i}", open: false)).ToList();
            string open = server.Register($"Host{round}").Found($"Open{round}");
            var (accepted, joining, founder) = (server.Register($"A{round}"), server.Register($"J{round}"), server.Register($"F{round}"));
            closed.ForEach(accepted.Join);
            // Must be read before the others ask: LastStamp gives the newest entry, which would
            // then be the founder's request.
            string stamp = bosses[0].LastStamp(closed[0]);
            closed.ForEach(joining.Join);
            closed.ForEach(founder.Join);
            // The elements are evaluated in order and after all the asking, so each count covers
            // just one way into a team.
            return (Statements(() => bosses[0].Do("/team/accept", $"t={stamp}&a={accepted.Id}")),
                Statements(() => joining.Join(open)),
                Statements(() => founder.Found($"Own{round}")));
        }

        // The cost with one request is the measure; the same cost for 4 and 9 rules out a
        // statement for each request closed.
        var one = Welcomes(1);
        Assert.Equal(one, Welcomes(4));
        Assert.Equal(one, Welcomes(9));
        // Every request the newcomer left open is closed, in every team.
        Assert.Empty(Query("SELECT stamp FROM chat WHERE kind = 2 AND NOT closed"));
    }

    [Fact]
    public void The_requests_to_join_the_writer_knows_are_those_open_in_the_file_as_they_are_made_refused_and_accepted()
    {
        var (ann, zed, bob) = (server.Register("Ann"), server.Register("Zed"), server.Register("Bob"));
        string owls = ann.Found("Owls", open: false), larks = zed.Found("Larks", open: false);
        // Asks the file and not the server. Kind 2 is a request to join, and the stamps put the
        // teams in the order in which Bob asked them.
        List<string> Open() => Query($"SELECT team FROM chat WHERE player = '{bob.Id}' AND kind = 2 AND NOT closed ORDER BY stamp");
        bob.Join(owls);
        bob.Join(larks);
        ann.Do("/team/accept", $"t={ann.LastStamp(owls)}&a={bob.Id}");
        Assert.Empty(Open());
        bob.Do("/team/leave");

        // From here the writer knows every request Bob has open.
        bob.Join(larks);
        bob.Join(owls);
        // Asking the same team twice leaves one request: the list below has the Owls once.
        bob.Join(owls);
        Assert.Equal([larks, owls], Open());
        string refused = ann.LastStamp(owls), toLarks = zed.LastStamp(larks);
        ann.Do("/team/refuse", $"t={refused}");
        Assert.Equal([larks], Open());
        // An acceptance needs a request that is open, made by the named player and addressed to
        // the boss's own team. These three calls miss one condition each: the first was refused,
        // the second names Ann, the third is for the Larks.
        Assert.Equal(NotFound, ann.Try("/team/accept", $"t={refused}&a={bob.Id}"));
        Assert.Equal(NotFound, zed.Try("/team/accept", $"t={toLarks}&a={ann.Id}"));
        Assert.Equal(NotFound, ann.Try("/team/accept", $"t={toLarks}&a={bob.Id}"));
        // Refused by the Owls, he may ask them again.
        bob.Join(owls);
        Assert.Equal([larks, owls], Open());
        // Asking again made a new request with a stamp of its own. The Larks' acceptance closes it
        // along with theirs, so the Owls can no longer use it.
        string again = ann.LastStamp(owls);

        Assert.Equal(OK, zed.Try("/team/accept", $"t={toLarks}&a={bob.Id}"));
        Assert.Empty(Open());
        Assert.Equal(NotFound, ann.Try("/team/accept", $"t={again}&a={bob.Id}"));
        server.Restart();
        Assert.Empty(Open());
        Assert.Equal(["chat"], bob.Emit(larks, "chat", new JsonArray("Hi")));
    }

    [Fact]
    public void A_leaver_s_item_requests_are_closed_and_looked_for_again_only_once_one_is_made()
    {
        var (ann, bob) = (server.Register("Ann"), server.Register("Bob"));
        string owls = ann.Found("Owls");
        long Leave()
        {
            long before = server.Server.Statements;
            bob.Do("/team/leave");
            return server.Server.Statements - before;
        }
        // Kind 1 is an item request.
        List<string> Open() => Query($"SELECT stamp FROM chat WHERE player = '{bob.Id}' AND kind = 1 AND NOT closed");

        bob.Join(owls);
        // The later leaves are measured against this one, so it has to be the first, which still
        // looks for requests in the file.
        long first = Leave();
        bob.Join(owls);
        // The writer closed them all at the first leave and has seen none made since: nothing to look for.
        Assert.Equal(first - 1, Leave());
        bob.Join(owls);
        Assert.Equal(["item_requested"], bob.Emit(owls, "request_item", null));
        Assert.Single(Open());
        // News for Bob again, as at the leaves before, whose news his login to ask took.
        ann.Say(owls, "See you");
        // His request is closed by its stamp, where the first leave looked for his requests, and counted as a change.
        Assert.Equal(first + 1, Leave());
        Assert.Empty(Open());
    }

    [Fact]
    public void An_older_file_is_moved_to_the_requests_indexes_whole_or_not_at_all_and_its_chat_works_on()
    {
        // The setup leaves behind what the move has to preserve: Bob as an author in a team he has
        // left, his open request to join another, and Ann's open item request.
        var (ann, bob, zed) = (server.Register("Ann"), server.Register("Bob"), server.Register("Zed"));
        string owls = ann.Found("Owls"), larks = zed.Found("Larks", open: false);
        bob.Join(owls);
        bob.Say(owls, "Hello");
        ann.Emit(owls, "request_item", null);
        bob.Do("/team/leave");
        bob.Join(larks);
        string asked = zed.LastStamp(larks);
        // The callback returns the options for the new server, so it can turn the file back to its
        // older form before that server opens it.
        server.Restart(options =>
        {
            Run(OlderChat);
            string older = Objects();
            // Killed at any point before the move's commit, the file is as the older server kept it.
            Run(Schema.Sql[..Schema.Sql.IndexOf("COMMIT;", StringComparison.Ordinal)]);
            // Compares the SQL of each object as well as its name, so a half-made move of an index
            // or a trigger would show.
            Assert.Equal(older, Objects());
            return options;
        });

        // The star also matches nothing, so the older chat_by_player and chat_open_by_player would
        // be listed here had they survived.
        Assert.Equal(
            ["chat_authors", "chat_item_requests_by_player", "chat_open_requests_by_player"],
            Query("SELECT name FROM sqlite_schema WHERE name GLOB 'chat_*by_player' OR name = 'chat_authors' ORDER BY name"));
        Assert.Contains("Bob", Raw(ann, owls), StringComparison.Ordinal);
        bob.Do("/user/name", "n=Robert");

        // The team Bob wrote in and left shows his new name, his request to join is still found, and so is Ann's item request.
        Assert.Contains("Robert", Raw(ann, owls), StringComparison.Ordinal);
        Assert.Equal(["refused"], ann.Emit(owls, "request_item", null));
        zed.Do("/team/accept", $"t={asked}&a={bob.Id}");
        Assert.Equal(["chat"], bob.Emit(larks, "chat", new JsonArray("Hi")));
    }

    /// <summary>
    /// SQLite stores no SQL for the indexes it makes itself, and joining text to NULL gives NULL,
    /// which Query could not read; hence coalesce.
    /// </summary>
    string Objects() => string.Join("\n", Query("SELECT type || ' ' || name || ': ' || coalesce(sql, '') FROM sqlite_schema ORDER BY name"));

    /// <summary>
    /// Returns the first column of each row as text; a NULL there would throw. With pooling off the
    /// connection really closes on return and keeps no hold on the server's file.
    /// </summary>
    List<string> Query(string sql)
    {
        using var file = new SqliteConnection($"Data Source={Path.Combine(server.Folder, "server.db")};Pooling=False");
        file.Open();
        using var command = file.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        List<string> rows = [];
        while (reader.Read())
            rows.Add(reader.GetString(0));
        return rows;
    }

    /// <summary>
    /// Runs a text of one or more statements. As the connection really ends here, a transaction
    /// without its COMMIT is rolled back, and the test of the older file relies on that.
    /// </summary>
    void Run(string sql)
    {
        using var file = new SqliteConnection($"Data Source={Path.Combine(server.Folder, "server.db")};Pooling=False");
        file.Open();
        using var command = file.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Returns the history as the text that was sent, unparsed, so that two readings can be
    /// compared exactly. An error reply fails the test here and is not mistaken for a history.
    /// </summary>
    string Raw(Account reader, string team)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, $"{server.Url}/chat/fetch?u={reader.Id}&t={team}");
        request.Headers.Add("token", reader.Token);
        using var reply = server.Answer(request);
        Assert.True(reply.IsSuccessStatusCode);
        return Encoding.UTF8.GetString(reply.Content.ReadAsByteArrayAsync().GetAwaiter().GetResult());
    }

    /// <summary>
    /// The reply is one flat array in which texts and stamps alternate, so it is cut into pairs;
    /// the stamps arrive as text.
    /// </summary>
    static List<(string Text, long Stamp)> Entries(Account member, string team) =>
    [
        .. member.Do("/chat/fetch", $"t={team}").AsArray().Chunk(2)
            .Select(pair => ((string)pair[0]!, long.Parse((string)pair[1]!, CultureInfo.InvariantCulture))),
    ];

    /// <summary>
    /// A plain name is repeated in the reply, without the payload sent with it. Names with a quote
    /// and a brace or with a line separator are left out, so the JSON follows directly after 44.
    /// </summary>
    [Theory]
    [InlineData("40/admin", "44/admin,")]
    [InlineData("40/admin,{\"token\":1}", "44/admin,")]
    [InlineData("40/a\"b{", "44")]
    [InlineData("40/x\u2028y", "44")]
    public async Task Another_namespace_is_refused_in_a_reply_that_parses(string packet, string prefix)
    {
        string reply = await FirstReply(packet, "44");

        Assert.StartsWith(prefix, reply);
        Assert.Equal("Invalid namespace", (string?)JsonNode.Parse(reply[prefix.Length..])!["message"]);
    }

    /// <summary>
    /// Sends one packet and returns the first reply that starts with the given kind, passing over
    /// others such as the handshake. Each receive is taken for a whole message, so the reply has to
    /// fit the 16 KB buffer.
    /// </summary>
    async Task<string> FirstReply(string packet, string kind)
    {
        // Ends the wait with an exception if the reply never comes; the loop below has no other
        // limit.
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        using var socket = new ClientWebSocket();
        // Replaces the first four letters of the scheme, so http becomes ws and https would become
        // wss.
        await socket.ConnectAsync(new($"ws{server.Url["http".Length..]}/socket.io/?EIO=4&transport=websocket"), limit.Token);
        await socket.SendAsync(Encoding.UTF8.GetBytes(packet), WebSocketMessageType.Text, true, limit.Token);
        for (var buffer = new byte[16 * 1024]; ;)
        {
            string reply = Encoding.UTF8.GetString(buffer, 0, (await socket.ReceiveAsync(buffer, limit.Token)).Count);
            if (reply.StartsWith(kind, StringComparison.Ordinal))
                return reply;
        }
    }
}
