using System.Text;
using Dominoes.Server.Chat;
using Dominoes.Server.Live;
using Dominoes.Server.Storage;

namespace Dominoes.Tests.Server;

/// <summary>The chat's count of changes and its histories as the writer keeps them, against what the file holds.</summary>
public sealed class KeptChatTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("dominoes-chat-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task A_history_brought_along_by_a_write_is_the_file_s_after_writes_taken_back_and_changes_from_elsewhere()
    {
        using var database = new Database(Path.Combine(folder, "server.db"), Schema.Sql);
        var players = new Players(database);
        var teams = new Teams(database, players);
        var log = new ChatLog(database, TimeProvider.System, players, teams);
        var chat = new TeamChat(database, players, teams, log);
        var (ann, annToken, store) = players.Register("Ann", 3, "DE");
        var (bob, bobToken, storeBob) = players.Register("Bob", 4, "DE");
        await database.WriteAsync(() =>
        {
            store();
            storeBob();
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
                    return (log.Kept.Ready("owls", boss, reader.Changes)?.Reply, Encoding.UTF8.GetString(fresh.Reply));
                });
                Assert.Equal((what, token, expected), (what, token, kept is not null));
                if (kept is not null)
                    Assert.Equal((what, token, file), (what, token, Encoding.UTF8.GetString(kept)));
            }
        }

        void Read()
        {
            foreach (string token in tokens)
                database.Read(() => chat.History(log.Reader(token)!));
        }
    }
}
