using System.Text.Json.Nodes;
using Dominoes.Server.Http;
using Dominoes.Server.Live;
using Dominoes.Server.Storage;

namespace Dominoes.Server.Chat;

/// <summary>
/// The rules of the chat, and who hears what. Everything here but <see cref="Reader"/> and <see cref="History"/> runs
/// inside a write, whose lock also guards the list of logins; events are given last, after every check has passed,
/// and go out once the write is committed.
/// </summary>
sealed class TeamChat(Database database, Players players, Teams teams, ChatLog log)
{
    readonly Dictionary<SocketConnection, Login> logins = [];

    /// <summary>Handles one event of a client. A refused one changes nothing and is answered with "refused".</summary>
    /// <param name="handled">Run on the writer's sender once the event is committed, as an HTTP write's reply is sent.</param>
    /// <returns>False when the event was refused.</returns>
    /// <remarks>Like an HTTP write, it holds no thread while it waits for the writer.</remarks>
    public async Task<bool> Receive(SocketConnection client, string name, JsonNode? payload, Action? handled = null)
    {
        try
        {
            await database.WriteAsync(() =>
            {
                Dispatch(client, name, payload);
                return true;
            }, _ => handled?.Invoke());
            return true;
        }
        catch (Refusal refusal)
        {
            client.Emit("refused", new JsonObject { ["event"] = name, ["error"] = refusal.Message });
            return false;
        }
    }

    public Task Disconnect(SocketConnection client) => database.WriteAsync(() => logins.Remove(client));

    /// <summary>The most readers kept at once; past it they are all let go, to be found again as they read.</summary>
    const int MostReaders = 4096;

    /// <summary>
    /// Readers as a snapshot found them, by token, each under the file's version taken before that snapshot began. Until
    /// the next commit moves the version on, a reader who reads again is the same: nothing that changes who they are,
    /// their team, its boss or its count of changes can come without a commit.
    /// </summary>
    readonly KeptMap<string, (long Version, ChatReader Reader)> found = new(MostReaders, StringComparer.Ordinal);

    /// <summary>The player with this token, as a reader of their team's chat, kept for the version.</summary>
    /// <param name="version">The file's version as it stood before the snapshot that this runs in began.</param>
    public ChatReader Reader(string token, long version)
    {
        var reader = log.Reader(token) ?? throw Refusal.Unauthorized();
        found.AddOrUpdate(token, (version, reader), (_, other) => other.Version > version ? other : (version, reader));
        return reader;
    }

    /// <summary>The reader with this token as found under this version, if one was.</summary>
    public ChatReader? Found(string token, long version) =>
        found.TryGetValue(token, out var kept) && kept.Version == version ? kept.Reader : null;

    /// <summary>The history that the reader reads, if it is kept whole for their count of changes; reads nothing.</summary>
    public ChatHistory? Ready(ChatReader reader) =>
        reader.Team is { } team ? log.Kept.Ready(team, reader.Id == reader.Boss, reader.Changes) : null;

    /// <summary>
    /// What the member reads of the chat. The history of the count that the reader's snapshot holds, if it was read
    /// before and nothing in it has lapsed since, is the same one, and its reply has already been written.
    /// </summary>
    /// <remarks>
    /// A change made through the chat's log brings the kept history up to date as it is committed, so its readers find
    /// it ready; readers of a count that nobody has kept wait for one of them to read it instead of each reading it.
    /// </remarks>
    public ChatHistory History(ChatReader reader)
    {
        var (team, boss, changes) = (reader.Team!, reader.Id == reader.Boss, reader.Changes);
        return log.Kept.Get(team, boss, changes, () => Read(team, boss, changes));
    }

    /// <summary>The history as the snapshot holds it, with its reply written; any reader of that count may run it.</summary>
    ChatHistory Read(string teamId, bool boss, long changes)
    {
        var team = teams.Get(teamId);
        List<ChatLine> lines = [.. log.Recent(team.Id).Where(line => boss || line.Entry.Kind != EntryKind.JoinRequest)];
        var history = new ChatHistory(lines, team, changes);
        _ = history.Length;
        return history;
    }

    public void AskToJoin(Player asker, Team team)
    {
        if (!log.AskedToJoin(team.Id, asker.Id))
            Publish("join_request", log.Append(team.Id, EntryKind.JoinRequest, asker.Id), team);
    }

    /// <summary>The player named, as the asker of the team's open join request with this stamp.</summary>
    /// <returns>Null when there is no such request, or another asked.</returns>
    /// <remarks>A request the writer knows, from a player whose row it keeps, is found without a statement.</remarks>
    public Player? Asking(Team team, long stamp, string named) => log.KnownToAsk(named, team.Id, stamp) switch
    {
        false => null,
        true when players.KeptRow(named) is { } asker => asker,
        _ => players.AskingToJoin(team.Id, stamp) is { } asker && asker.Id == named ? asker : null,
    };

    /// <summary>Takes a join request out of the chat and gives its author's id.</summary>
    public string AnswerJoinRequest(Team team, long stamp) =>
        log.CloseJoinRequest(team.Id, stamp) ?? throw Refusal.NotFound("request");

    public void Welcome(Player member, Team team)
    {
        Publish("new_member", log.Welcome(team.Id, member.Id), team);
        foreach (var guest in ClientsOf(member.Id, team: null))
            TellAccepted(guest, team);
    }

    /// <summary>The player has left their team, and taken its news with them (<see cref="Players.Leave"/>).</summary>
    public void Forget(Player player)
    {
        log.CloseAll(player.Id, EntryKind.ItemRequest);
        foreach (var client in ClientsOf(player.Id, player.Team))
            logins.Remove(client);
    }

    void Dispatch(SocketConnection client, string name, JsonNode? payload)
    {
        if (name is "login" or "guest_login")
        {
            LogIn(client, payload, asGuest: name == "guest_login");
            return;
        }
        if (logins.GetValueOrDefault(client) is not { Team: { } teamId, Player: var sender })
            throw Refusal.Unauthorized();
        var team = teams.Get(teamId);
        switch (name)
        {
            case "chat":
                var message = TextOf("message", payload is JsonArray and [var first] ? first : null).Shown(Limits.MessageLength);
                Publish("chat", log.Append(team.Id, EntryKind.Message, sender, message), team);
                break;
            case "request_item" when log.RequestedItemLately(sender):
                throw Refusal.Conflict("requested too recently");
            case "request_item":
                Publish("item_requested", log.Append(team.Id, EntryKind.ItemRequest, sender), team);
                break;
            case "give_item":
                Give(sender, OpenRequest(team, EntryKind.ItemRequest, Member(payload, "t").Stamp()), team);
                break;
            default:
                throw Refusal.NotFound("event");
        }
    }

    void LogIn(SocketConnection client, JsonNode? payload, bool asGuest)
    {
        var player = players.Authenticate(Member(payload, "u").Id(), Member(payload, "k").Id());
        if (!asGuest && player.Team != Member(payload, "t").Id())
            throw Refusal.Forbidden("not a member");
        logins[client] = new Login(player.Id, asGuest ? null : player.Team);
        // A member who logs in is reading the chat, so what they missed is no longer news.
        if (!asGuest)
            players.TakeNews(player.Id);
        // The boss may have accepted while the guest was not connected.
        if (asGuest && teams.Of(player) is { } team)
            TellAccepted(client, team);
    }

    void Give(string giver, ChatEntry request, Team team)
    {
        if (giver == request.Player || !log.AddGift(team.Id, request, giver))
            throw Refusal.Conflict("one gift for each other member");
        if (log.Givers(request).Count >= Limits.GiftsPerRequest)
        {
            log.Close(team.Id, request);
            if (ClientsOf(request.Player, team.Id).Count == 0)
                players.LeaveGift(request.Player);
        }
        Publish("item_given", log.Line(request), team);
    }

    ChatEntry OpenRequest(Team team, EntryKind kind, long stamp) =>
        log.OpenRequests(team.Id).Find(entry => entry.Kind == kind && entry.Stamp == stamp) ?? throw Refusal.NotFound("request");

    /// <summary>
    /// Tells the members logged in to the team's chat, and leaves news for the others. A login for the team is always
    /// a member's, since leaving logs out, so the members themselves need not be read.
    /// </summary>
    void Publish(string name, ChatLine line, Team team)
    {
        var entry = line.Entry;
        HashSet<string> present = [];
        List<SocketConnection>? hearing = null;
        foreach (var (client, login) in logins)
        {
            if (login.Team == team.Id && IsFor(login.Player, entry, team))
            {
                (hearing ??= []).Add(client);
                present.Add(login.Player);
            }
        }
        players.LeaveNews(team.Id, entry.Kind == EntryKind.JoinRequest ? team.Boss : null, present);
        if (hearing is null)
            return;
        // Spelt once for all who hear it, by the sender rather than the writer, which every write waits for.
        database.Send(() =>
        {
            var spelt = SocketConnection.Spell(name, json => EntryJson.Write(json, line, team, $"{entry.Stamp}"));
            foreach (var client in hearing)
                client.Emit(spelt);
        });
    }

    List<SocketConnection> ClientsOf(string player, string? team)
    {
        List<SocketConnection> clients = [];
        foreach (var (client, login) in logins)
        {
            if (login.Player == player && login.Team == team)
                clients.Add(client);
        }
        return clients;
    }

    static bool IsFor(string member, ChatEntry entry, Team team) => entry.Kind != EntryKind.JoinRequest || member == team.Boss;

    void TellAccepted(SocketConnection guest, Team team)
    {
        var accepted = new JsonObject { ["t"] = team.Id, ["f"] = $"{team.Flag}", ["n"] = team.Name };
        database.Send(() => guest.Emit("accepted", accepted));
    }

    static Field Member(JsonNode? payload, string key) => TextOf(key, (payload as JsonObject)?[key]);

    static Field TextOf(string name, JsonNode? node) =>
        new(name, node is JsonValue value && value.TryGetValue(out string? text) ? text : null);

    /// <param name="Team">Null for a guest.</param>
    sealed record Login(string Player, string? Team);
}
