using Dominoes.Server.Http;
using Dominoes.Server.Live;
using Dominoes.Server.Storage;
using Microsoft.AspNetCore.Http;
using Player = Dominoes.Server.Live.Player;

namespace Dominoes.Tests.Server;

/// <summary>The players that the writer keeps between its writes, against what the file holds.</summary>
public sealed class KeptPlayersTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("dominoes-players-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task A_write_finds_its_player_as_the_file_has_them_after_writes_committed_and_taken_back()
    {
        using var database = new Database(Path.Combine(folder, "server.db"), Schema.Sql);
        var players = new Players(database);
        var (id, token) = await database.WriteAsync(() => players.Register("Ann", 3, "DE"));
        var (other, _) = await database.WriteAsync(() => players.Register("Bob", 4, "DE"));
        var call = Call(id, token);
        Player Ann() => players.Authenticate(id, token);

        // Each change, first in a write that throws after it, queued with a write that reads the player behind it,
        // then committed; each time the writer must see what a reader of the file sees.
        (string What, Action Change)[] changes =
        [
            ("level", () => players.Update(Ann() with { Level = 9 })),
            ("name", () => players.Update(Ann(), Ann() with { Name = "Anna" })),
            ("team", () => players.UpdateTeam(Ann() with { Team = "owls", MemberSince = 5 })),
            ("news", () => players.LeaveNews("owls", null, [other])),
            ("gift", () => players.LeaveGift(id)),
            ("news taken", () => players.TakeNews(id)),
            ("gift taken", () => players.TakeGift(id)),
            ("no team", () => players.UpdateTeam(Ann() with { Team = null, MemberSince = 0 })),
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

        // Kept, the player is found without a statement; a reader still reads its own snapshot.
        var statements = await database.WriteAsync(() =>
        {
            long before = database.Statements;
            players.AuthenticateAway(call);
            return database.Statements - before;
        });
        Assert.Equal(0, statements);
        Assert.Equal(1, database.Read(() =>
        {
            long before = database.Statements;
            players.AuthenticateAway(call);
            return database.Statements - before;
        }));
    }

    static Call Call(string id, string token)
    {
        var context = new DefaultHttpContext();
        context.Request.QueryString = new QueryString($"?u={id}");
        context.Request.Headers["token"] = token;
        return new Call(context.Request).Ahead();
    }
}
