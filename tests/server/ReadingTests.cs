/*
 * Checks what the server keeps in memory between requests: replies of the public reads, the chat
 * history of a team, and the player found for a token. A test usually reads once to fill what is
 * kept, notes the statement counter, then reads again or writes first, and compares both the
 * replies and the growth of the counter. A restart drops what was kept, so reads after it show
 * what the database says and expose a stale reply. The counter is one for the whole server, so
 * only the requests being measured may run between its two readings.
 */
using System.Net;
using System.Text.Json.Nodes;

namespace Dominoes.Tests.Server;

public sealed class ReadingTests : IDisposable
{
    readonly LocalServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>Ann's team of two with Bob, and the solo tournament, its group and the team tournament of Ann's first sync.</summary>
    (Account Ann, Account Bob, string Owls, string Solo, string Group, string TeamTournament) Owls()
    {
        var (ann, bob) = (server.Register("Ann", level: 4), server.Register("Bob", level: 2));
        string owls = ann.Found("Owls");
        bob.Join(owls);
        // The points place Ann in a group, which a sync without points would not do. Bob has not
        // synced yet, so his first sync and its news are left to the test.
        var tournaments = ann.Do("/sync", "s=5&l=4")["tmt"]!.AsArray();
        return (ann, bob, owls, (string)tournaments[0]!["id"]!, (string)tournaments[0]!["groupid"]!, (string)tournaments[1]!["id"]!);
    }

    [Fact]
    public void A_request_takes_as_many_statements_for_a_crowd_as_for_one()
    {
        var ann = server.Register("Ann");
        string team = ann.Found("Owls");
        // The small chat gets a request as well, so that the first count already covers this kind
        // of line.
        ann.Emit(team, "request_item", null);
        // Both counts are taken on a server just started, which keeps nothing of its writes yet.
        server.Restart();
        // Measuring changes the team, as its last request brings in a newcomer; the crowd below is
        // added to a team of two.
        var few = Statements(ann, team);

        var mates = Enumerable.Range(0, 12).Select(i => server.Register($"Mate {i}")).ToList();
        foreach (var mate in mates)
        {
            mate.Join(team);
            mate.Say(team, $"Hello from {mate.Name}");
            // Players without a team lengthen the leaderboard and the tournament beyond what the
            // mates add.
            server.Register($"Loner of {mate.Name}", level: 40).Score(5);
        }
        mates[0].Emit(team, "request_item", null);
        // The gift names the request by its timestamp, which is still the last in the chat because
        // the argument is worked out before the gift is sent.
        mates[1].Emit(team, "give_item", new JsonObject { ["t"] = mates[0].LastStamp(team) });
        // Nothing kept from the changes, so that the history is read as it was the first time, with its crowd.
        server.Restart();

        // Compared path by path; a query run for each member, line or player would add about a
        // dozen statements to its path.
        Assert.Equal(few, Statements(ann, team));
    }

    [Fact]
    public void Reading_the_chat_leaves_the_news_and_opening_it_takes_the_news()
    {
        var (ann, bob) = (server.Register("Ann"), server.Register("Bob"));
        string team = ann.Found("Owls");
        bob.Join(team);

        ann.Say(team, "Anyone up for a game?");
        bob.Do("/chat/fetch", $"t={team}");
        // The fetch before this must not have taken the news, so the sync still reports Ann's
        // message.
        Assert.NotNull(bob.Do("/sync", "s=0&l=1")["wa"]);

        ann.Say(team, "Bob?");
        // Writing in the chat takes the news: neither Ann's second message nor Bob's own is left
        // for his sync.
        bob.Say(team, "Here!");
        Assert.Null(bob.Do("/sync", "s=0&l=1")["wa"]);
    }

    [Fact]
    public void A_request_to_join_is_news_for_the_boss_alone()
    {
        var (ann, bob, cid) = (server.Register("Ann"), server.Register("Bob"), server.Register("Cid"));
        string team = ann.Found("Owls", open: false);
        ann.Do("/sync", "s=0&l=1");
        bob.Do("/team/join", $"t={team}");
        ann.Do("/team/accept", $"t={ann.LastStamp(team)}&a={bob.Id}");
        // Both sync once to take the news of Bob's coming, so that whatever is reported below can
        // only stem from Cid's request.
        ann.Do("/sync", "s=0&l=1");
        bob.Do("/sync", "s=0&l=1");

        cid.Do("/team/join", $"t={team}");
        Assert.NotNull(ann.Do("/sync", "s=0&l=1")["wa"]);
        Assert.Null(bob.Do("/sync", "s=0&l=1")["wa"]);
    }

    [Fact]
    public void Readers_and_writers_at_once_are_all_answered_and_every_write_is_kept_but_the_refused()
    {
        var (ann, team, players) = Team(members: 8);
        // Closed only after the eight have joined, so that Asker's join stays a request, whose
        // timestamp is noted before anything else is written.
        ann.Do("/team/edit", "", ("team_descr", "Closed"), ("minlvl", "0"), ("opened", "0"));
        var asker = server.Register("Asker");
        asker.Join(team);
        string request = ann.LastStamp(team);

        // Nine workers at most, one for Ann and one for each member. The turns of one player run
        // in order within their worker, so the last name and the total are known whatever the
        // interleaving.
        Parallel.ForEach(players.Prepend(ann), new ParallelOptions { MaxDegreeOfParallelism = 9 }, player =>
        {
            for (int i = 0; i < 15; i++)
            {
                if (player == ann)
                {
                    // Refused for naming the wrong asker: the request must stay.
                    Assert.Equal(HttpStatusCode.NotFound, ann.Try("/team/accept", $"a={players[i % 8].Id}&t={request}"));
                    continue;
                }
                player.Score(1);
                server.Read("/leaderboard/user?g=dominoes");
                player.Do("/chat/fetch", $"t={team}");
                // The plus sign is a space in a query, so the last of the fifteen turns leaves a
                // name such as "P0 14".
                player.Do("/user/name", $"n={player.Name}+{i}");
            }
        });

        var standings = server.Read($"/tournament/team/get?t={ann.Do("/sync", "s=0&l=1")["tmt"]![1]!["id"]}&ti={team}");
        // Fifteen turns of one point each; an update lost between two writers would leave less.
        Assert.All(players, player => Assert.Equal(15, (int)standings[$"{player.Id}:s"]!));
        Assert.All(players, player => Assert.Equal($"{player.Name} 14", (string)standings[$"{player.Id}:n"]!));
        // Works only if the request outlived Ann's fifteen refused attempts.
        Assert.Equal(HttpStatusCode.OK, ann.Try("/team/accept", $"a={asker.Id}&t={request}"));
    }

    [Fact]
    public void Joining_another_team_leaves_the_history_kept_by_a_team_that_refused_the_player()
    {
        var (boss, asker) = (server.Register("Ann"), server.Register("Cy"));
        string owls = boss.Found("Owls", open: false), larks = server.Register("Dee").Found("Larks");
        asker.Join(owls);
        boss.Do("/team/refuse", $"t={boss.LastStamp(owls)}");
        // Gives what one fetch of the chat by the boss costs in statements.
        long Read()
        {
            long before = server.Server.Statements;
            boss.Do("/chat/fetch", $"t={owls}");
            return server.Server.Statements - before;
        }

        // Loads the history; its cost does not matter.
        Read();
        // Cy stands in the history of Owls through the refused request, but these two writes
        // concern Larks and must not drop what is kept for Owls.
        asker.Join(larks);
        asker.Do("/team/leave");
        // The boss is found again after the commits, in one statement; the history kept for the team is not read again.
        Assert.Equal(1, Read());
    }

    [Fact]
    public void A_reader_found_before_the_last_commit_reads_again_without_a_statement_and_is_found_again_after_one()
    {
        var (_, team, members) = Team(members: 2);
        var (bob, cara) = (members[0], members[1]);
        string other = server.Register("Dee").Found("Larks");
        // Fills both things that are kept, the history of the team and Bob as the owner of his
        // token.
        string first = bob.Do("/chat/fetch", $"t={team}").ToJsonString();

        long before = server.Server.Statements;
        Assert.Equal(first, bob.Do("/chat/fetch", $"t={team}").ToJsonString());
        Assert.Equal(before, server.Server.Statements);
        // Kept for the token alone: another member is found with their own statement, and a refusal is as before.
        cara.Do("/chat/fetch", $"t={team}");
        Assert.Equal(before + 1, server.Server.Statements);
        Assert.Equal(HttpStatusCode.Forbidden, bob.Try("/chat/fetch", $"t={other}"));
        Assert.Equal(HttpStatusCode.BadRequest, bob.Try("/chat/fetch", "t="));
        // Bob is still kept at this point, yet his id with an unknown token must not be let in.
        Assert.Equal(HttpStatusCode.Unauthorized, (bob with { Token = cara.Token + "x" }).Try("/chat/fetch", $"t={team}"));

        bob.Say(team, "Back in five");
        before = server.Server.Statements;
        Assert.Contains("Back in five", bob.Do("/chat/fetch", $"t={team}").ToJsonString());
        // The one statement finds Bob again after the commit; his message is already in the kept
        // history.
        Assert.Equal(before + 1, server.Server.Statements);

        bob.Do("/team/leave");
        // What was kept about Bob as a member must not outlast his leaving, or he could go on
        // reading the chat.
        Assert.Equal(HttpStatusCode.Forbidden, bob.Try("/chat/fetch", $"t={team}"));
        bob.Join(other);
        // The line stays for the others although its writer has left, and reading it must not open
        // the old chat to Bob again.
        Assert.Contains("Back in five", cara.Do("/chat/fetch", $"t={team}").ToJsonString());
        Assert.Equal(HttpStatusCode.Forbidden, bob.Try("/chat/fetch", $"t={team}"));
        Assert.Equal(HttpStatusCode.OK, bob.Try("/chat/fetch", $"t={other}"));
    }

    [Fact]
    public void A_kept_reply_runs_no_statement_and_every_kind_of_write_is_read_at_once()
    {
        var (ann, bob, owls, solo, group, team) = Owls();
        string[] reads =
        [
            "/leaderboard/user?g=dominoes", "/leaderboard/user?g=dominoes&c=EN", "/leaderboard/team?g=dominoes",
            "/team/list?g=dominoes&c=EN", "/team/search?q=ow", $"/team/details?t={owls}",
            $"/tournament/get?tid={solo}&gid={group}", $"/tournament/team/get?t={team}&ti={owls}",
        ];
        // Reads all the paths and keeps each reply as text, so that two rounds can be compared at
        // once.
        Dictionary<string, string> Read() => reads.ToDictionary(path => path, path => server.Read(path).ToJsonString());

        var first = Read();
        long before = server.Server.Statements;
        Assert.Equal(first, Read());
        Assert.Equal(before, server.Server.Statements);

        // The order matters: Cy joins before the edit closes the team, and Bob syncs and is
        // renamed while he is still a member.
        Action[] writes =
        [
            () => bob.Do("/sync", "s=7&l=9"),
            () => bob.Do("/user/name", "n=Bobby"),
            () => server.Register("Cy", level: 30).Join(owls),
            () => ann.Do("/team/edit", "", ("team_descr", "Night birds"), ("minlvl", "0"), ("opened", "0")),
            () => bob.Do("/team/leave"),
        ];
        foreach (var write in writes)
        {
            // Every reply is kept before the write, so that one wrongly left in place would be
            // served in the next round.
            var kept = Read();
            write();
            var read = Read();
            // Some reply has to change, though not all; the comparison after the restart is what
            // finds a single stale one.
            Assert.NotEqual(kept, read);
            server.Restart();
            Assert.Equal(Read(), read);
        }
    }

    [Fact]
    public void A_write_keeps_the_replies_of_the_reads_whose_tables_it_leaves_alone()
    {
        var (_, bob, owls, solo, group, _) = Owls();
        // Bob's first sync takes the news of his coming, which is his row's too.
        bob.Do("/sync", "s=1&l=2");
        string board = "/leaderboard/user?g=dominoes", team = $"/team/details?t={owls}", standings = $"/tournament/get?tid={solo}&gid={group}";
        string[] reads = [board, team, standings];
        Dictionary<string, string> Read() => reads.ToDictionary(path => path, path => server.Read(path).ToJsonString());
        var first = Read();

        // A hand's score changes the tournaments alone: the board and the team are answered as kept, without a statement.
        bob.Do("/sync", "s=3&l=2");
        long before = server.Server.Statements;
        var scored = Read();
        // One statement for three reads: the standings are queried again and the other two come
        // from memory.
        Assert.Equal(before + 1, server.Server.Statements);
        Assert.Equal([first[board], first[team]], [scored[board], scored[team]]);
        Assert.NotEqual(first[standings], scored[standings]);

        // A level changes a player's row, which all three read.
        bob.Do("/sync", "s=1&l=9");
        var levelled = Read();
        Assert.All(reads, path => Assert.NotEqual(scored[path], levelled[path]));
        server.Restart();
        // The replies from a fresh start must equal those read after the write, so none of the
        // three was out of date.
        Assert.Equal(levelled, Read());
    }

    [Fact]
    public void Readers_who_miss_a_kept_reply_together_run_its_query_once_and_a_refusal_is_not_kept()
    {
        var ann = server.Register("Ann", level: 4);
        ann.Found("Owls");
        string solo = (string)ann.Do("/sync", "s=5&l=4")["tmt"]![0]!["id"]!;
        const string board = "/leaderboard/team?g=dominoes";

        for (int round = 0; round < 5; round++)
        {
            // Each round raises the level by one, from 5 to 9, so the board kept from the round
            // before is out of date when the readers arrive.
            ann.Do("/sync", $"s=1&l={5 + round}");
            long before = server.Server.Statements;
            var replies = Together(24, _ => server.Read(board).ToJsonString());
            Assert.Equal(before + 1, server.Server.Statements);
            // The team has Ann alone, so the level shown for it is hers and tells whether a reader
            // got an old reply.
            Assert.All(replies, reply => Assert.Equal($"{5 + round}", JsonNode.Parse(reply)![1]!.ToJsonString()));
        }

        for (int i = 0; i < 3; i++)
        {
            long before = server.Server.Statements;
            // There is no group 9. Each of the three attempts costs a statement, which shows that
            // the refusal is looked up anew.
            Assert.Equal(HttpStatusCode.NotFound, server.Send(HttpMethod.Get, $"/tournament/get?tid={solo}&gid=9", null).Status);
            Assert.Equal(before + 1, server.Server.Statements);
        }
    }

    [Fact]
    public void Members_who_read_the_chat_together_after_a_change_read_its_history_once()
    {
        var (_, team, members) = Team(members: 24);
        for (int round = 0; round < 4; round++)
        {
            members[round].Say(team, $"Round {round}");
            // Taken after the message, so only the reading is counted: 26 statements in the first
            // round, 24 in each later one.
            long before = server.Server.Statements;
            var replies = Together(24, i => members[i].Do("/chat/fetch", $"t={team}").ToJsonString());
            // Each reader is found with the team's count of changes in one statement. The first time nobody has read the
            // history, so the team and its lines are read once; after that the history kept from the message is ready.
            Assert.Equal(before + replies.Length + (round == 0 ? 2 : 0), server.Server.Statements);
            Assert.Single(replies.Distinct());
            Assert.Contains($"Round {round}", replies[0]);
        }
    }

    /// <summary>A team founded by Ann, with this many other members.</summary>
    (Account Boss, string Team, List<Account> Members) Team(int members)
    {
        var boss = server.Register("Ann");
        string team = boss.Found("Owls");
        var others = Enumerable.Range(0, members).Select(i => server.Register($"P{i}")).ToList();
        // They join one at a time, so the order in the list is also the order of joining.
        others.ForEach(member => member.Join(team));
        return (boss, team, others);
    }

    /// <summary>Runs the reads on threads of their own, all let go at once, and gives their replies.</summary>
    static string[] Together(int count, Func<int, string> read)
    {
        // Each thread writes only to its own index, so the array needs no lock, and reply i
        // belongs to call i.
        var replies = new string[count];
        // Nobody passes until all have arrived, so it must be made for exactly as many as there
        // are threads. With threads of their own none waits for the pool to grow.
        using var start = new Barrier(count);
        var readers = Enumerable.Range(0, count).Select(i => new Thread(() =>
        {
            start.SignalAndWait();
            replies[i] = read(i);
        })).ToList();
        readers.ForEach(reader => reader.Start());
        // Waiting begins only when all have been started; to wait for the first sooner would never
        // end, as it is held at the barrier. The barrier is disposed of after the last has
        // finished.
        readers.ForEach(reader => reader.Join());
        return replies;
    }

    /// <summary>What each read, and a join that the whole team hears of, costs in statements.</summary>
    Dictionary<string, long> Statements(Account member, string team)
    {
        (string Path, Action Send)[] requests =
        [
            ("/leaderboard/user", () => server.Read("/leaderboard/user?g=dominoes")),
            ("/leaderboard/team", () => server.Read("/leaderboard/team?g=dominoes")),
            ("/team/list", () => server.Read("/team/list?g=dominoes&c=EN")),
            ("/team/details", () => server.Read($"/team/details?t={team}")),
            ("/chat/fetch", () => member.Do("/chat/fetch", $"t={team}")),
            ("/team/join", () => server.Register("Newcomer").Join(team)),
        ];
        // The requests run one by one in the order of the array, so each difference belongs to its
        // own path. The join comes last because it changes the team that the others read, and its
        // cost includes registering the newcomer.
        return requests.ToDictionary(request => request.Path, request =>
        {
            long before = server.Server.Statements;
            request.Send();
            return server.Server.Statements - before;
        });
    }
}
