using System.Buffers;
using System.Text;
using Dominoes.Server.Chat;
using Dominoes.Server.Http;
using Dominoes.Server.Live;
using Dominoes.Server.Storage;
using Microsoft.AspNetCore.Http;
using Player = Dominoes.Server.Live.Player;

namespace Dominoes.Tests.Server;

/// <summary>The players, teams and chat counts that the writer keeps between its writes, against what the file holds.</summary>
public sealed class KeptPlayersTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("dominoes-players-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    static async Task<(string Id, string Token)> Register(Database database, Players players, string name, int level)
    {
        var (id, token, store) = players.Register(name, level, "DE");
        await database.WriteAsync(() =>
        {
            store();
            return 0;
        });
        return (id, token);
    }

    [Fact]
    public async Task A_write_finds_its_player_as_the_file_has_them_after_writes_committed_and_taken_back()
    {
        using var database = new Database(Path.Combine(folder, "server.db"), Schema.Sql);
        var players = new Players(database);
        var (id, token) = await Register(database, players, "Ann", 3);
        var (other, _) = await Register(database, players, "Bob", 4);
        var call = Call(id, token);
        Player Ann() => players.Authenticate(id, token);

        // Each change, first in a write that throws after it, queued with a write that reads the player behind it,
        // then committed; each time the writer must see what a reader of the file sees.
        (string What, Action Change)[] changes =
        [
            ("level", () => players.Update(Ann(), Ann() with { Level = 9 })),
            ("name", () => players.Update(Ann(), Ann() with { Name = "Anna" })),
            ("team", () => players.UpdateTeam(Ann(), "owls", 5)),
            ("news", () => players.LeaveNews("owls", null, new HashSet<string> { other })),
            ("gift", () => players.LeaveGift(id)),
            ("news taken", () => players.TakeNews(id)),
            ("gift taken", () => players.TakeGift(id)),
            ("no team", () => players.UpdateTeam(Ann(), null, 0)),
        ];
        foreach (var (what, change) in changes)
        {
            var refused = database.WriteAsync<int>(() =>
            {
                change();
                throw new InvalidOperationException(what);
            });
            var behind = database.WriteAsync(() => players.AuthenticateAway(call));
            await Assert.ThrowsAsync<InvalidOperationException>(() => refused);
            Assert.Equal(database.Read(() => players.AuthenticateAway(call)), await behind);

            await database.WriteAsync(() =>
            {
                change();
                return 0;
            });
            Assert.Equal(database.Read(() => players.AuthenticateAway(call)), await database.WriteAsync(() => players.AuthenticateAway(call)));
        }
        Assert.Equal(("Anna", 9, (string?)null, false, false),
            database.Read(() => players.AuthenticateAway(call)) is var (ann, gift, news) ? (ann.Name, ann.Level, ann.Team, gift, news) : default);

        // A registration taken back leaves nobody to find, in the file or kept.
        var (lost, lostToken, store) = players.Register("Cy", 1, "DE");
        await Assert.ThrowsAsync<InvalidOperationException>(() => database.WriteAsync<int>(() =>
        {
            store();
            throw new InvalidOperationException("taken back");
        }));
        await Assert.ThrowsAsync<Refusal>(() => database.WriteAsync(() => players.Authenticate(lost, lostToken)));

        // Kept, the player is found without a statement, and so is news that is not there; a reader still reads its
        // own snapshot.
        var statements = await database.WriteAsync(() =>
        {
            long before = database.Statements;
            players.AuthenticateAway(call);
            return (database.Statements - before, players.TakeNews(id), database.Statements - before);
        });
        Assert.Equal((0, false, 0), statements);
        Assert.Equal(1, database.Read(() =>
        {
            long before = database.Statements;
            players.AuthenticateAway(call);
            return database.Statements - before;
        }));
    }

    [Fact]
    public async Task News_is_left_for_every_member_away_after_writes_committed_and_taken_back_and_news_taken()
    {
        using var database = new Database(Path.Combine(folder, "server.db"), Schema.Sql);
        var players = new Players(database);
        var (ann, annToken) = await Register(database, players, "Ann", 3);
        var (bob, bobToken) = await Register(database, players, "Bob", 4);
        await database.WriteAsync(() =>
        {
            players.UpdateTeam(players.Authenticate(ann, annToken), "owls", 1);
            players.UpdateTeam(players.Authenticate(bob, bobToken), "owls", 2);
            return 0;
        });
        HashSet<string> present = [ann];
        bool? BobsNews() => database.Read(() => database.Number($"SELECT has_news FROM players WHERE id = {bob}")) == 1;
        async Task<long> LeaveNews() => await database.WriteAsync(() =>
        {
            long before = database.Statements;
            players.LeaveNews("owls", null, present);
            return database.Statements - before;
        });

        await Assert.ThrowsAsync<InvalidOperationException>(() => database.WriteAsync<int>(() =>
        {
            players.LeaveNews("owls", null, present);
            throw new InvalidOperationException("taken back");
        }));
        Assert.False(BobsNews());
        Assert.Equal(1, await LeaveNews());
        Assert.True(BobsNews());
        // Bob away with news already, Ann there: nothing to write, and no statement to find that out.
        Assert.Equal(0, await LeaveNews());

        // As a sync takes it: the player read first, then their news.
        Assert.True(await database.WriteAsync(() => players.Authenticate(bob, bobToken) is not null && players.TakeNews(bob)));
        Assert.Equal(1, await LeaveNews());
        Assert.True(BobsNews());

        // A member who comes, with no news, is found.
        var (cy, cyToken) = await Register(database, players, "Cy", 5);
        await database.WriteAsync(() =>
        {
            players.UpdateTeam(players.Authenticate(cy, cyToken), "owls", 3);
            return 0;
        });
        Assert.Equal(1, await LeaveNews());
        Assert.Equal(1, database.Read(() => database.Number($"SELECT has_news FROM players WHERE id = {cy}")));

        // Bob and Cy take their news and Bob leaves: Cy alone, away, is marked, and Bob, no longer a member, is not.
        long? News(string id) => database.Read(() => database.Number($"SELECT has_news FROM players WHERE id = {id}"));
        await database.WriteAsync(() => players.Authenticate(bob, bobToken) is not null && players.TakeNews(bob)
            && players.Authenticate(cy, cyToken) is not null && players.TakeNews(cy));
        await database.WriteAsync(() =>
        {
            players.UpdateTeam(players.Authenticate(bob, bobToken), null, 0);
            return 0;
        });
        Assert.Equal(1, await LeaveNews());
        Assert.Equal([0, 1], new[] { News(bob), News(cy) });
        // Two away without news are marked in one statement; a request to join then finds the boss, Ann, who was there
        // for all of it, once.
        present.Clear();
        await database.WriteAsync(() => players.Authenticate(cy, cyToken) is not null && players.TakeNews(cy));
        Assert.Equal(1, await LeaveNews());
        Assert.Equal([1, 1], new[] { News(ann), News(cy) });
        await database.WriteAsync(() => players.Authenticate(ann, annToken) is not null && players.TakeNews(ann));
        async Task<long> AskBoss() => await database.WriteAsync(() =>
        {
            long before = database.Statements;
            players.LeaveNews("owls", ann, present);
            return database.Statements - before;
        });
        Assert.Equal(1, await AskBoss());
        Assert.Equal(0, await AskBoss());
        Assert.Equal([1, 0, 1], new[] { News(ann), News(bob), News(cy) });

        // Bob comes back, is given the news and leaves with it, taking it as a leave does: what the writer knows of the
        // others' news stands, and the next entry, news for all of them already, writes nothing.
        await database.WriteAsync(() =>
        {
            players.UpdateTeam(players.Authenticate(bob, bobToken), "owls", 4);
            return 0;
        });
        Assert.Equal(1, await LeaveNews());
        await database.WriteAsync(() =>
        {
            players.UpdateTeam(players.Authenticate(bob, bobToken), null, 0);
            return players.TakeNews(bob);
        });
        Assert.Equal(0, await LeaveNews());
        Assert.Equal([1, 0, 1], new[] { News(ann), News(bob), News(cy) });
    }

    /// <summary>A file with Ann (level 3) and Bob (level 4) registered, and the writer's players and teams over it.</summary>
    sealed record Pair(Database Database, Players Players, Teams Teams, (string Id, string Token) Ann, (string Id, string Token) Bob) : IDisposable
    {
        public void Dispose() => Database.Dispose();
    }

    async Task<Pair> AnnAndBob()
    {
        var database = new Database(Path.Combine(folder, "server.db"), Schema.Sql);
        var players = new Players(database);
        var teams = new Teams(database, players);
        return new(database, players, teams, await Register(database, players, "Ann", 3), await Register(database, players, "Bob", 4));
    }

    [Fact]
    public async Task A_write_finds_a_team_s_members_and_levels_as_the_file_has_them_after_writes_committed_and_taken_back()
    {
        using var pair = await AnnAndBob();
        var (database, players, teams, (ann, annToken), (bob, bobToken)) = pair;
        await database.WriteAsync(() =>
        {
            teams.Add(new Team("owls", "Owls", "", 1, 0, true, ann, 0, 0), "DE");
            players.UpdateTeam(players.Authenticate(ann, annToken), "owls", 1);
            return teams.Get("owls");
        });
        Player Bob() => players.Authenticate(bob, bobToken);

        (string What, Action Change)[] changes =
        [
            ("a member joins", () => players.UpdateTeam(Bob(), "owls", 2)),
            ("a member's level", () => players.Update(Bob(), Bob() with { Level = 40 })),
            ("an edit", () => teams.Update(teams.Get("owls") with { Description = "Hoot", MinLevel = 2, Open = false })),
            ("a new boss", () => teams.Update(teams.Get("owls") with { Boss = ann })),
            // As a boss leaves: the team as read before, with one member more, handed on after.
            ("the boss leaves", () =>
            {
                var team = teams.Get("owls");
                players.UpdateTeam(players.Authenticate(ann, annToken), null, 1);
                teams.Update(team with { Boss = bob });
            }),
        ];
        foreach (var (what, change) in changes)
        {
            // Read first, so that the writer has the team to keep, then changed in a write that throws after it.
            var refused = database.WriteAsync<Team>(() =>
            {
                teams.Get("owls");
                change();
                teams.Get("owls");
                throw new InvalidOperationException(what);
            });
            var behind = database.WriteAsync(() => teams.Get("owls"));
            await Assert.ThrowsAsync<InvalidOperationException>(() => refused);
            Assert.Equal(database.Read(() => teams.Get("owls")), await behind);

            await database.WriteAsync(() =>
            {
                teams.Get("owls");
                change();
                return 0;
            });
            // Brought along with the change, the team is found again without counting its members.
            var kept = await database.WriteAsync(() =>
            {
                long before = database.Statements;
                return (Team: teams.Get("owls"), Statements: database.Statements - before);
            });
            Assert.Equal((database.Read(() => teams.Get("owls")), 0L), kept);
        }
        Assert.Equal(new Team("owls", "Owls", "Hoot", 1, 2, false, bob, 1, 40), database.Read(() => teams.Get("owls")));
        await database.WriteAsync(() =>
        {
            players.UpdateTeam(Bob(), null, 2);
            return 0;
        });
        await Assert.ThrowsAsync<Refusal>(() => database.WriteAsync(() => teams.Get("owls")));
    }

    [Fact]
    public async Task A_team_founded_is_kept_as_the_file_has_it_and_dropped_when_its_founding_is_taken_back()
    {
        using var pair = await AnnAndBob();
        var (database, players, teams, (ann, annToken), (bob, bobToken)) = pair;
        void Found(string id, string founder, string token)
        {
            var player = players.Authenticate(founder, token);
            var team = new Team(id, "Owls", "", 1, 0, true, founder, 0, 0);
            teams.Add(team, "DE");
            players.Found(player, id, 1);
            teams.Founded(team, player);
        }

        var refused = database.WriteAsync<int>(() =>
        {
            Found("owls", ann, annToken);
            throw new InvalidOperationException("taken back");
        });
        var behind = database.WriteAsync(() => teams.Get("owls"));
        await Assert.ThrowsAsync<InvalidOperationException>(() => refused);
        await Assert.ThrowsAsync<Refusal>(() => behind);

        var founded = await database.WriteAsync(() =>
        {
            Found("owls", ann, annToken);
            long before = database.Statements;
            // A welcome heard by nobody: the founder already has its news.
            players.LeaveNews("owls", null, new HashSet<string>());
            return (Team: teams.Get("owls"), Statements: database.Statements - before);
        });
        Assert.Equal((database.Read(() => teams.Get("owls")), 0L), founded);
        Assert.Equal((true, new Team("owls", "Owls", "", 1, 0, true, ann, 1, 3)),
            (database.Read(() => players.AuthenticateAway(Call(ann, annToken))).News, founded.Team));

        // A member who joins, and the team kept, are the file's.
        await database.WriteAsync(() =>
        {
            players.UpdateTeam(players.Authenticate(bob, bobToken), "owls", 2);
            return 0;
        });
        Assert.Equal(database.Read(() => teams.Get("owls")), await database.WriteAsync(() => teams.Get("owls")));
        Assert.Equal(7, database.Read(() => teams.Get("owls")).Score);
    }

    [Fact]
    public async Task A_new_entry_names_its_author_as_the_file_does_whether_or_not_the_writer_keeps_them()
    {
        using var database = new Database(Path.Combine(folder, "server.db"), Schema.Sql);
        var (players, teams, log) = Chat(database);
        var (ann, annToken) = await Register(database, players, "Ann", 3);
        // A second server's view of the same file, whose writer has kept nobody.
        var (_, _, strangersLog) = Chat(database);
        void Rename(string name)
        {
            var player = players.Authenticate(ann, annToken);
            players.Update(player, player with { Name = name });
        }

        (string What, Action? Refused, Func<ChatLine> Append)[] cases =
        [
            ("kept", null, () => log.Append("owls", EntryKind.Message, ann, "Hi")),
            ("renamed in a write taken back", () => Rename("Anna"), () => log.Append("owls", EntryKind.Message, ann, "Hi")),
            ("renamed", null, () =>
            {
                Rename("Annie");
                return log.Append("owls", EntryKind.ItemRequest, ann);
            }),
            ("not kept", null, () => strangersLog.Append("owls", EntryKind.JoinRequest, ann)),
        ];
        foreach (var (what, refused, append) in cases)
        {
            if (refused is not null)
            {
                await Assert.ThrowsAsync<InvalidOperationException>(() => database.WriteAsync<int>(() =>
                {
                    refused();
                    throw new InvalidOperationException(what);
                }));
            }
            var line = await database.WriteAsync(append);
            Assert.Equal((what, database.Read(() => log.Line(line.Entry).Author)), (what, line.Author));
        }
    }

    [Fact]
    public async Task A_history_brought_along_by_a_write_is_the_file_s_after_writes_taken_back_and_changes_from_elsewhere()
    {
        using var database = new Database(Path.Combine(folder, "server.db"), Schema.Sql);
        var (players, teams, log) = Chat(database);
        var chat = new TeamChat(database, players, teams, log);
        var (ann, annToken) = await Register(database, players, "Ann", 3);
        var (bob, bobToken) = await Register(database, players, "Bob", 4);
        await database.WriteAsync(() =>
        {
            teams.Add(new Team("owls", "Owls", "", 1, 0, true, ann, 0, 0), "DE");
            players.UpdateTeam(players.Authenticate(ann, annToken), "owls", 1);
            players.UpdateTeam(players.Authenticate(bob, bobToken), "owls", 1);
            log.Append("owls", EntryKind.Message, ann, "Hello");
            return 0;
        });
        string[] tokens = [annToken, bobToken];
        int names = 0;
        void Say() => log.Append("owls", EntryKind.Message, bob, "Hoot");
        ChatEntry Request() => log.Append("owls", EntryKind.ItemRequest, ann).Entry;

        // Each change is made first in a write that throws after it and then in one that is committed; every member's
        // history kept for the count that the file then holds must be the one read from the file. A change that comes
        // from elsewhere than the chat keeps none, and the next change of the chat keeps one again.
        (string What, bool Kept, Action Change)[] changes =
        [
            ("a message", true, Say),
            ("an item request", true, () => Request()),
            ("an author's new name", false, () =>
            {
                var player = players.Authenticate(bob, bobToken);
                players.Update(player, player with { Name = $"Bob {++names}" });
                Say();
            }),
            ("a join request, and its answer", true, () =>
            {
                long stamp = log.Append("owls", EntryKind.JoinRequest, bob).Entry.Stamp;
                log.CloseJoinRequest("owls", stamp);
            }),
            ("a new boss", false, () =>
            {
                var team = teams.Get("owls");
                teams.Update(team with { Boss = team.Boss == ann ? bob : ann });
                Say();
            }),
            ("a gift", true, () => log.AddGift("owls", Request(), bob)),
            ("a request closed", true, () => log.Close("owls", Request())),
            ("every request of a player closed", true, () =>
            {
                Request();
                log.CloseAll(ann, EntryKind.ItemRequest);
            }),
        ];
        foreach (var (what, expected, change) in changes)
        {
            Read();
            await Assert.ThrowsAsync<InvalidOperationException>(() => database.WriteAsync<int>(() =>
            {
                change();
                throw new InvalidOperationException(what);
            }));
            // A message first, so that the change comes with the count already kept from a committed write.
            await Write(Say);
            await Write(change);
            Check(what, expected);
            // Read again, a history of the chat's next change is kept under the file's count, whatever came before.
            Read();
            await Write(Say);
            Check($"{what}, then a message", true);
        }

        async Task Write(Action change) => await database.WriteAsync(() =>
        {
            change();
            return 0;
        });

        void Check(string what, bool expected)
        {
            foreach (string token in tokens)
            {
                var (kept, file) = database.Read(() =>
                {
                    var reader = log.Reader(token)!;
                    bool boss = reader.Id == reader.Boss;
                    var lines = log.Recent("owls").Where(line => boss || line.Entry.Kind != EntryKind.JoinRequest).ToList();
                    var fresh = new ChatHistory(lines, teams.Get("owls"), reader.Changes);
                    return (log.Kept.Ready("owls", boss, reader.Changes)?.Reply, Text(fresh.Reply));
                });
                Assert.Equal((what, token, expected), (what, token, kept is not null));
                if (kept is not null)
                    Assert.Equal((what, token, file), (what, token, Text(kept)));
            }
        }

        // A reply written in parts is as long as it says it is.
        static string Text(ISpelt reply)
        {
            var written = new ArrayBufferWriter<byte>();
            reply.CopyTo(written);
            Assert.Equal(reply.Length, written.WrittenCount);
            return Encoding.UTF8.GetString(written.WrittenSpan);
        }

        void Read()
        {
            foreach (string token in tokens)
                database.Read(() => chat.History(log.Reader(token)!));
        }
    }

    static (Players Players, Teams Teams, ChatLog Log) Chat(Database database)
    {
        var players = new Players(database);
        var teams = new Teams(database, players);
        return (players, teams, new ChatLog(database, TimeProvider.System, players, teams));
    }

    static Call Call(string id, string token)
    {
        var context = new DefaultHttpContext();
        context.Request.QueryString = new QueryString($"?u={id}");
        context.Request.Headers["token"] = token;
        return new Call(context.Request).Ahead();
    }
}
