/*
 * Plays the team features through four launches that share one in-process server. Newcomer founds
 * a team and fills the server with rivals, members and scores; Member then starts on a fresh
 * device with the same account and looks at what was left there. The third launch comes a week
 * later on that second device, and the last gets a Bad Gateway for its answers. The order matters,
 * because Member clicks on names and teams that Newcomer created.
 */
using System.Text.Json.Nodes;
using Dominoes.Game.Live;

namespace Dominoes.Playtest;

/// <summary>Teams, chat, leaderboards and the team tournament, against a server in this process.</summary>
sealed class TeamsTour : TourChapter
{
    /// <summary>
    /// The position decides the part: the first four found the teams, the next two join the first
    /// team, and the last six talk with the player in Converse.
    /// </summary>
    static readonly string[] Names =
        ["Marisol", "Kenji", "Amara", "Walter", "Fiona", "Omar", "Mei", "Marcus", "Rose", "Layla", "Finn", "Wolfgang Amadeus"];

    static readonly string[] TeamNames = ["Double Sixes", "Night Owls", "Los Capicúas", "The Boneyard Brotherhood"];

    public override void Play(Tour tour)
    {
        using var server = new LocalServer();
        var you = server.Register("Jo & Al", level: 22);
        tour.Launch(LiveOpsSteps.As(you), player => Newcomer(player, server));
        tour.Launch(LiveOpsSteps.As(you), Member);
        // The server's clock moves between launches, and Relaunch keeps the device that the Member
        // launch used, where Launch would start from an empty one.
        server.Now += TimeSpan.FromDays(7);
        tour.Relaunch(LiveOpsSteps.Online(server.Url), player =>
        {
            player.DeclineInvitations();
            player.Click("TeamTournamentIcon");
            Look(player, "team-tournament-finished");
        });

        var broken = LiveOpsSteps.As(you) with { Answer = _ => new(System.Net.HttpStatusCode.BadGateway) };
        tour.Launch(broken, player =>
        {
            player.WaitForLiveOps();
            player.OpenTeams();
            player.Shot("failed");
        });
    }

    static void Newcomer(Player player, LocalServer server)
    {
        player.WaitForLiveOps();
        player.ClosePopup<UnstartedTournament>();
        player.Shot("team-tournament-invitation");
        player.DeclineInvitations();
        player.OpenTeams();
        player.Shot("none-yet");

        // Levels fall by 7 from 90 for the first name to 13 for the twelfth.
        var others = Names.Select((name, i) => server.Register(name, level: 90 - 7 * i)).ToList();
        // Founder and team share an index. Only Night Owls, at index 1, is not open, and the
        // minimum levels are 0, 5, 10 and 15, all below the player's 22.
        var teams = TeamNames.Select((name, i) => others[i].Found(name, open: i != 1, minLevel: 5 * i, flag: 6 * i)).ToList();
        others[4..6].ForEach(other => other.Join(teams[0]));
        LiveOps.instance!.Sync();
        player.Click("Search");
        player.Fill("TeamSearch/InputField", "o");
        player.Click("SearchButton");
        Look(player, "search");
        player.Click("Tabs/teams");
        Look(player, "list");
        player.Click("Double Sixes");
        Look(player, "info");
        player.ClosePopup<TeamInfo>();

        player.Click("Tabs/create");
        // Pressed while the name is still unfilled, to picture the message that this brings. The
        // wait after it gives that message time to go before the form is filled.
        player.Click("create_team");
        Look(player, "toast");
        player.Wait(3);
        player.Fill("NameField", "Pip Squeaks");
        player.Fill("DescriptionField", "We play for fun, and we play to win.");
        player.Click("TeamType");
        player.Click("Raise");
        player.Click("Emblem");
        Look(player, "emblems");
        player.Click("Flag 5");
        Look(player, "create");
        player.Click("TeamCreation/create_team");
        player.WaitFor<Chat>();

        Converse(player, server, others[6..]);
        // Scores run from 14 for the first name down to 3 for the twelfth, so no two of these
        // calls give the same number.
        foreach (var (i, other) in others.Index())
            other.Score(14 - i);
    }

    /// <summary>
    /// Needs at least six mates: five are let in and help with the request, and the sixth stays at
    /// the door for the chat picture.
    /// </summary>
    static void Converse(Player player, LocalServer server, List<Account> mates)
    {
        string team = LiveOps.instance!.Team.TEAM_ID;
        // A second handle on the player's own account, with the same id and token, so that the
        // scenario can call the server directly as the player.
        var boss = new Account(server, LiveOps.instance.GetUserId(), LiveOps.instance.GetToken(), "", 22);
        foreach (var mate in mates[..5])
        {
            mate.Join(team);
            // The stamp is read straight after the join, while that join is the newest entry;
            // letting several mates join first would lose the earlier stamps.
            boss.Do("/team/accept", $"a={mate.Id}&t={boss.LastStamp(team)}");
        }

        player.Click("RequestButton");
        player.Hear("RequestItemBlock");
        // Kept before anyone else writes, because all five gifts must name this one request.
        string request = boss.LastStamp(team);
        mates[..5].ForEach(mate => mate.Emit(team, "give_item", new JsonObject { ["t"] = request }));
        player.Hear("RequestFullfilled");
        Look(player, "request-fulfilled");
        player.Click("RequestFullfilled/continue");

        mates[0].Say(team, "Evening all! Anyone up for a round of all fives before dinner?");
        player.Say("Count me in");
        player.Hear("ChatBlock/Count me in");
        mates[1].Emit(team, "request_item", null);
        // Joins without being accepted, unlike the first five, so the request to join is still
        // there to be pictured.
        mates[5].Join(team);
        player.Hear("RequestJoinBlock");
        Look(player, "chat");
        player.Click("help");
        Look(player, "chat-helped");
        // Ends in an invisible left-to-right isolate, which is what sets this message apart from
        // ordinary text. The field is emptied after the picture.
        player.Say("Good game!\u2066");
        Look(player, "chat-refused");
        player.Find<Chat>().Field.Text = "";
        boss.Score(4);
    }

    /// <summary>
    /// Relies on Newcomer having run: the player already has a team here, which is why joining
    /// Night Owls at the end leads to the picture of a switch.
    /// </summary>
    static void Member(Player player)
    {
        player.WaitForLiveOps();
        Look(player, "home");
        player.Click("TeamTournamentIcon");
        Look(player, "team-tournament");
        player.Click("Tournament/my_team");
        Look(player, "team-tournament-members");
        player.ClosePopup<TeamTournament>();

        player.OpenTeams();
        player.Click(player.Find<Teams>().Tabs.Tabs[1]);
        Look(player, "my-team");
        player.Click("MyTeam/team_info");
        Look(player, "my-team-info");
        player.Click("TeamInfo/edit");
        Look(player, "edit");
        player.ClosePopup<EditTeam>();
        player.Click("TeamInfo/leave");
        Look(player, "leave");
        player.ClosePopup<ConfirmLeaveTeam>();
        player.ClosePopup<TeamInfo>();

        player.OpenLeaderBoard();
        player.Click("Marisol");
        Look(player, "leaderboard-players");
        player.Click(player.Find<LeaderBoard>().Tabs.Tabs[1]);
        player.Click("local");
        Look(player, "leaderboard-teams");
        player.Click("Night Owls");
        player.Click("view_team");
        player.Click("TeamInfo/join");
        Look(player, "switch");
    }

    static void Look(Player player, string name)
    {
        player.Wait(1.2);
        player.Shot(name);
    }
}
