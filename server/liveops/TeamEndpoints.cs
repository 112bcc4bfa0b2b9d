using System.Text.Json.Nodes;
using Dominoes.Server.Chat;
using Dominoes.Server.Http;
using Dominoes.Server.Storage;

namespace Dominoes.Server.Live;

/// <summary>Finding, founding, joining and running a team.</summary>
sealed class TeamEndpoints(Players players, Teams teams, TeamChat chat, TimeProvider clock)
{
    public void Map(Api api)
    {
        api.Kept("/team/list", List);
        api.Kept("/team/search", Search);
        api.Kept("/team/details", Details);
        api.Ahead("/team/create", Create);
        api.Write("/team/join", Join);
        api.Do("/team/edit", Edit);
        api.Do("/team/leave", Leave);
        api.Do("/team/accept", Accept);
        api.Do("/team/refuse", call => chat.AnswerJoinRequest(LedBy(players.Authenticate(call)), call.Query("t").Stamp()));
        api.Spelt("/chat/fetch", KeptChat, FetchChat);
    }

    JsonObject List(Call call)
    {
        var list = new JsonObject();
        foreach (var team in teams.WithRoom(Country.Of(call)))
        {
            list[$"{team.Id}:n"] = team.Name;
            list[$"{team.Id}:c"] = team.Members;
            list[$"{team.Id}:f"] = team.Flag;
        }
        return list;
    }

    JsonArray Search(Call call) =>
    [
        .. teams.Named(call.Query("q").Text(Limits.NameLength))
            .Select(team => new JsonObject { ["id"] = team.Id, ["name"] = team.Name, ["flag"] = team.Flag }),
    ];

    JsonObject Details(Call call)
    {
        var team = teams.Get(call.Query("t").Id());
        var members = new JsonObject();
        foreach (var member in players.MembersOf(team.Id))
        {
            members[$"{member.Id}:n"] = member.Name;
            members[$"{member.Id}:l"] = member.Level;
        }
        return new JsonObject
        {
            ["n"] = team.Name,
            ["d"] = team.Description,
            ["f"] = team.Flag,
            ["ml"] = team.MinLevel,
            ["o"] = team.Open ? 1 : 0,
            ["b"] = team.Boss,
            ["l"] = team.Score,
            ["m"] = members,
        };
    }

    /// <summary>
    /// The new team's id, its fields and the reply are made on the request's own thread, so that the writer, whom every
    /// write waits for, only checks the founder and stores the team. A field refused there is answered as before, after
    /// the founder's own credentials have been checked.
    /// </summary>
    (Action Work, JsonNode Reply) Create(Call call)
    {
        Team? made = null;
        Refusal? refused = null;
        try
        {
            made = new Team(
                RowIds.Next(),
                call.Header("team_name").Shown(Limits.NameLength),
                call.Header("team_descr").Shown(Limits.DescriptionLength),
                call.Header("team_flag").Number(Limits.Flag),
                call.Header("minlvl").Number(Limits.Level),
                call.Header("opened").Switch(),
                Boss: "",
                Members: 0,
                Score: 0);
        }
        catch (Refusal refusal)
        {
            refused = refusal;
        }
        call.Ahead();
        void Found()
        {
            var founder = players.Authenticate(call);
            var team = (made ?? throw refused!) with { Boss = founder.Id };
            CheckAdmissible(founder, team);
            teams.Add(team, founder.Country);
            players.Found(founder, team.Id, clock.GetUtcNow().ToUnixTimeMilliseconds());
            teams.Founded(team, founder);
            chat.Welcome(founder, team);
        }
        return (Found, made is null ? new JsonObject() : new JsonObject { ["id"] = made.Id, ["n"] = made.Name });
    }

    void Edit(Call call)
    {
        var boss = players.Authenticate(call);
        var team = LedBy(boss);
        teams.Update(team with
        {
            Description = call.Header("team_descr").ShownOrEmpty(Limits.DescriptionLength),
            // A boss who inherited a minimum above their own level may keep it, but not raise it.
            MinLevel = call.Header("minlvl").Number(Math.Max(boss.Level, team.MinLevel)),
            Open = call.Header("opened").Switch(),
        });
    }

    JsonObject Join(Call call)
    {
        var player = players.Authenticate(call);
        var team = teams.Get(call.Query("t").Id());
        // Already a member: the client missed its acceptance, or the reply to its first try.
        if (player.Team != team.Id)
        {
            CheckAdmissible(player, team);
            if (!team.Open)
            {
                chat.AskToJoin(player, team);
                return new JsonObject { ["r"] = 1 };
            }
            Admit(player, team);
        }
        return new JsonObject { ["n"] = team.Name, ["f"] = team.Flag };
    }

    void Leave(Call call)
    {
        var player = players.Authenticate(call);
        var team = teams.Of(player) ?? throw Refusal.Conflict("not in a team");
        players.Leave(player);
        chat.Forget(player);
        // The team as read before the leave counts the leaver: a boss alone has nobody to hand it on to.
        if (team.Boss == player.Id && team.Members > 1 && players.MembersOf(team.Id) is [var heir, ..])
            teams.Update(team with { Boss = heir.Id });
    }

    void Accept(Call call)
    {
        var team = LedBy(players.Authenticate(call));
        // The request is closed as the asker is welcomed, with any other they made.
        long stamp = call.Query("t").Stamp();
        var asker = chat.Asking(team, stamp, call.Query("a").Id()) ?? throw Refusal.NotFound("request");
        CheckAdmissible(asker, team);
        Admit(asker, team);
    }

    /// <summary>The history of a reader found since the last commit, when it is kept whole: no statement, no snapshot.</summary>
    ISpelt? KeptChat(Call call, long version) =>
        chat.Found(call.Token, version) is { } reader && reader.Team == call.Query("t").Id() && chat.Ready(reader) is { } history
            ? history.Reply
            : null;

    ISpelt FetchChat(Call call, long version)
    {
        var reader = chat.Reader(call.Token, version);
        if (reader.Team != call.Query("t").Id())
            throw Refusal.Forbidden("not a member");
        return chat.History(reader).Reply;
    }

    Team LedBy(Player player) =>
        teams.Of(player) is { } team && team.Boss == player.Id ? team : throw Refusal.Forbidden("not the boss");

    static void CheckAdmissible(Player player, Team team)
    {
        if (player.Team is not null)
            throw Refusal.Conflict("already in a team");
        if (team.Members >= Limits.Members)
            throw Refusal.Conflict("the team is full");
        if (player.Level < team.MinLevel)
            throw Refusal.Forbidden("level too low");
    }

    void Admit(Player player, Team team)
    {
        players.Join(player, team.Id, clock.GetUtcNow().ToUnixTimeMilliseconds());
        chat.Welcome(player, team);
    }
}
