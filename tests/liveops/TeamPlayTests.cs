using System.Text.Json.Nodes;
using Dominoes.Game.Live;
using Dominoes.Tests.Menus;
using Microsoft.Data.Sqlite;

namespace Dominoes.Tests.Live;

/// <summary>Real games against the real server, played through their screens.</summary>
public sealed class TeamPlayTests
{
    const string Greeting = "<b>Olá</b> <color=red>all";

    [Fact]
    public async Task Two_players_form_a_team_chat_through_a_restart_help_each_other_and_compete()
    {
        using var server = new LocalServer();
        var (founded, annScored, bobScored) =
            (new ManualResetEventSlim(), new ManualResetEventSlim(), new ManualResetEventSlim());

        await Task.WhenAll(Play(server, "Ann", ann =>
        {
            ann.Click("Create");
            ann.Fill("NameField", "Équipe: Owls");
            ann.Fill("DescriptionField", "Hello");
            ann.Click("TeamType");
            ann.Click("TeamCreation/create_team");
            ann.WaitFor<Chat>();
            ann.Say("Anybody there?");
            ann.Hear("ChatBlock/Anybody there?");
            founded.Set();

            ann.Hear("RequestJoinBlock");
            ann.Click("accept");
            ann.Hear(Greeting);
            server.Restart();
            ann.WaitForOutside(() => !LiveOps.socketIO!.IsOpen);
            ann.Say("Typed while the line was down");
            ann.Click("RequestButton");
            ann.Hear("1/ 5");
            Compete(ann, points: 3, annScored, bobScored);
        }), Play(server, "Bob", bob =>
        {
            bob.WaitForOutside(() => founded.IsSet, 60);
            bob.Click("Search");
            bob.Fill("TeamSearch/InputField", "équipe");
            bob.Click("SearchButton");
            bob.Click("JoignableTeamBlock");
            bob.Click("Ask to join");
            bob.Hear("ChatBlock/Anybody there?");
            bob.Say(Greeting);

            bob.Hear("Typed while the line was down");
            bob.Hear("RequestItemBlock");
            bob.Click("help");
            bob.Hear("1/ 5");
            Compete(bob, points: 4, bobScored, annScored);
        }));
    }

    [Fact]
    public void A_message_said_while_a_reconnected_chat_reads_what_it_missed_still_arrives()
    {
        using var server = new LocalServer();
        var (ann, bob) = (server.Register("Ann"), server.Register("Bob"));
        string team = ann.Found("Owls");
        bob.Join(team);
        using var line = new HeldLine(() => new(server.Url), TimeSpan.FromSeconds(3));
        int fetches = 0;

        // Bob's logins wait, the one after the restart until Ann has spoken, once the history of his catch-up has been read.
        HttpResponseMessage Forward(HttpRequestMessage request)
        {
            var reply = server.Answer(request);
            if (request.RequestUri!.AbsolutePath == "/chat/fetch" && ++fetches == 2)
            {
                ann.Say(team, "Said during the catch-up");
                line.Release();
            }
            return reply;
        }

        Scenario.Play(LiveOpsSteps.As(bob) with { ServerUrl = line.Url, Answer = Forward }, player =>
        {
            player.DeclineInvitations();
            player.OpenTeams();
            player.WaitForOutside(() => LiveOps.socketIO is { IsOpen: true });
            server.Restart();
            player.Hear("Said during the catch-up");
            Assert.Equal(2, fetches);
        });
    }

    [Fact]
    public void An_edit_shows_the_next_time_and_a_team_can_be_left_from_the_leaderboard()
    {
        using var server = new LocalServer();
        var ann = server.Register("Ann", level: 12);
        string team = ann.Found("Owls");
        server.Register("Bob").Join(team);

        // In the older menu the hub is a popup, and none is open behind the leaderboard.
        Scenario.Play(LiveOpsSteps.As(ann).WithRemoteDefaults([new("ab_2p1_footer", false)]), player =>
        {
            player.DeclineInvitations();
            player.OpenTeams();
            foreach (string change in (string[])["Raise", "TeamType"])
            {
                player.Click("My team");
                player.Click("MyTeam/team_info");
                player.Click("TeamInfo/edit");
                player.Click(change);
                player.Click("Save");
                player.WaitUntil(() => !player.Sees<EditTeam>());
                player.ClosePopup<TeamInfo>();
                player.Click("Chat");
            }

            var details = server.Read($"/team/details?t={team}");
            Assert.Equal((5, 0), ((int)details["ml"]!, (int)details["o"]!));

            player.OpenLeaderBoard();
            player.Click("UserBlock/Bob");
            player.Click("view_team");
            player.Click("TeamInfo/leave");
            player.Click("ConfirmLeaveTeam/leave");
            player.Wait(1);
            Assert.False(LiveOps.instance!.Team.HasTeam);
        });
    }

    [Fact]
    public void A_member_shows_in_the_team_as_soon_as_the_boss_has_accepted()
    {
        using var server = new LocalServer();
        var (ann, bob) = (server.Register("Ann"), server.Register("Bob"));
        string team = ann.Found("Owls", open: false);
        bob.Join(team);
        string request = ann.LastStamp(team);

        // Without a hub there is no chat socket, whose "new_member" would hide a stale cache.
        Scenario.Play(LiveOpsSteps.As(ann).WithRemoteDefaults([new("ab_2p1_footer", false)]), player =>
        {
            var teams = player.WaitForLiveOps().Team;
            List<int> members = [];
            void Count() => teams.TeamDetails(team, Stage.SceneRoot, reply =>
                members.Add(TeamDetails.Read(team, reply).Members.Count));

            Count();
            player.WaitUntil(() => members.Count == 1);
            teams.AcceptJoinRequest(bob.Id, request, _ => Count());
            player.WaitUntil(() => members.Count == 2);
            Assert.Equal([1, 2], members);
        });
    }

    // The boss's answer takes the request's block away and leaves the rest of the chat as it stands, neither fetched nor
    // built again; the member that an acceptance brings comes in live.
    [Theory]
    [InlineData("accept")]
    [InlineData("refuse")]
    public void An_answered_request_leaves_the_boss_chat_in_place(string answer)
    {
        using var server = new LocalServer();
        var (ann, bob) = (server.Register("Ann"), server.Register("Bob"));
        string team = ann.Found("Owls", open: false);
        ann.Say(team, "Anybody there?");
        bob.Join(team);

        Scenario.Play(LiveOpsSteps.As(ann).WithRemoteDefaults([new("ab_2p1_footer", false)]), player =>
        {
            player.DeclineInvitations();
            player.OpenTeams();
            player.Hear("RequestJoinBlock");
            var said = player.Find("ChatBlock/Anybody there?");
            player.Click(answer);
            if (answer == "accept")
                player.Hear("JoinedTeamBlock");
            player.WaitForOutside(() => !player.Sees("RequestJoinBlock"), 30, "the request to go");
            player.Wait(1);
            Assert.Same(said, player.Find("ChatBlock/Anybody there?"));
        });
    }

    [Fact]
    public void A_name_from_before_the_rule_shows_as_an_isolated_run_wherever_the_chat_names_it()
    {
        const string Reversing = "\u202EBob", Breaking = "Cle\u2028o";
        using var server = new LocalServer();
        var (ann, bob, cleo) = (server.Register("Ann"), server.Register("Bob"), server.Register("Cleo"));
        string team = ann.Found("Owls", open: false);
        bob.Join(team);
        ann.Do("/team/accept", $"a={bob.Id}&t={ann.LastStamp(team)}");
        bob.Say(team, "Hi all");
        bob.Emit(team, "request_item", null);
        cleo.Join(team);
        Rename(server, bob, Reversing);
        Rename(server, cleo, Breaking);

        Scenario.Play(LiveOpsSteps.As(ann), player =>
        {
            player.DeclineInvitations();
            player.OpenTeams();
            player.Hear("ChatBlock/Hi all");
            player.Hear("RequestJoinBlock");

            var labels = player.FindAll<Label>().Where(label => label.Text.Contains("Bob") || label.Text.Contains("Cle")).ToList();
            var naming = labels.Select(label => string.Concat(label.Lines)).ToList();
            Assert.Equal(4, naming.Count);
            Assert.All(naming, text =>
                Assert.True(text.Contains(Bidi.Isolate(Reversing)) || text.Contains(Bidi.Isolate(Breaking)), text));

            // The line separator in Cleo's name is drawn as a space, not as a second line.
            Assert.All(labels, label => Assert.Single(label.DrawnLines));
        });
    }

    /// <summary>Gives a player a name that the server would now refuse, as if it had been stored earlier.</summary>
    internal static void Rename(LocalServer server, Account account, string name)
    {
        using var file = new SqliteConnection($"Data Source={Path.Combine(server.Folder, "server.db")};Pooling=False");
        file.Open();
        using var command = file.CreateCommand();
        command.CommandText = "UPDATE players SET name = $name WHERE id = $id";
        command.Parameters.AddWithValue("$name", name);
        command.Parameters.AddWithValue("$id", account.Id);
        command.ExecuteNonQuery();
    }

    [Fact]
    public void Leaving_the_teams_page_closes_the_chat_and_coming_back_opens_it_again()
    {
        using var server = new LocalServer();
        var ann = server.Register("Ann");
        ann.Found("Owls");

        Scenario.Play(LiveOpsSteps.As(ann), player =>
        {
            player.DeclineInvitations();
            player.OpenTeams();
            player.WaitForOutside(() => LiveOps.socketIO is { IsOpen: true });
            Assert.Contains("teams>home_menu closed", Reported.Navigation(() => player.GoHome()));
            Assert.Null(LiveOps.socketIO);

            player.OpenTeams();
            player.Say("Back again");
            player.Hear("ChatBlock/Back again");
        });
    }

    [Fact]
    public void A_join_refused_for_a_team_that_has_changed_says_why_with_its_new_minimum()
    {
        using var server = new LocalServer();
        var ann = server.Register("Ann", level: 30);
        string team = ann.Found("Owls");

        Scenario.Play(LiveOpsSteps.As(server.Register("Bob", level: 12)), player =>
        {
            player.DeclineInvitations();
            var info = TeamInfo.Show();
            info.InitializeFull(team);
            player.WaitUntil(() => info.joinBtn.Node.Active);
            ann.Do("/team/edit", "", ("team_descr", "Serious players"), ("minlvl", "20"), ("opened", "1"));

            player.Click(info.joinBtn);
            player.WaitUntil(() => player.Texts().Contains("This team asks for level 20."));
            Assert.False(LiveOps.instance!.Team.HasTeam || LiveOps.instance.GetLoader().ShowsError);
            Assert.Contains("Serious players", player.Texts());
            Assert.Single(player.Logged, line => line.Level == LogLevel.Warning && line.Message.Contains("level too low"));
        });
    }

    [Fact]
    public void A_chat_event_that_cannot_be_sent_is_dropped_and_the_ones_behind_it_go_out()
    {
        using var server = new LocalServer();
        var ann = server.Register("Ann");
        string team = ann.Found("Owls");

        Scenario.Play(LiveOpsSteps.As(ann), player =>
        {
            player.WaitForLiveOps();
            var socket = Stage.KeepComponent(new ChatSocket(server.Url));
            socket.Opened.Subscribe(() =>
                socket.Emit("login", new JsonObject { ["u"] = ann.Id, ["k"] = ann.Token, ["t"] = team }));
            socket.Emit("chat", new JsonArray(JsonValue.Create(double.NaN)));
            socket.Emit("chat", new JsonArray("Still here"));

            player.WaitForOutside(() => ann.Do("/chat/fetch", $"t={team}").ToJsonString().Contains("Still here"), 30);
            Assert.Single(player.Logged, line => line.Level == LogLevel.Warning && line.Message.Contains("cannot be sent"));
        });
    }

    static Task Play(LocalServer server, string name, Action<Player> scenario) => Task.Factory.StartNew(
        () => Scenario.Play(LiveOpsSteps.Online(server.Url), player =>
        {
            player.DeclineInvitations();
            player.OpenTeams();
            player.Type(name);
            player.Click("OK");
            scenario(player);
        }),
        TaskCreationOptions.LongRunning);

    static void Compete(Player player, int points, ManualResetEventSlim scored, ManualResetEventSlim otherScored)
    {
        LiveOps.AddScoreAndSetLevel(points, 12 + points);
        LiveOps.instance!.Sync();
        player.WaitUntil(() => LiveOps.instance.GetUnsentScore() == 0);
        scored.Set();
        player.WaitForOutside(() => otherScored.IsSet, 60);

        player.GoHome();
        player.Click("SoloTournamentIcon");
        player.WaitFor("TournamentUserBlock");
        Assert.Equal(["Bob", "Ann"], player.Texts().Where(text => text is "Ann" or "Bob").TakeLast(2));
        player.ClosePopup<SoloTournament>();
        player.Click("TeamTournamentIcon");
        player.WaitFor("TmtTeamBlock/7");
        player.ClosePopup<TeamTournament>();

        player.OpenLeaderBoard();
        player.WaitFor("UserBlock/16");
        player.Click(player.Find<LeaderBoard>().Tabs.Tabs[1]);
        player.WaitFor("TeamBlock/31");
    }
}
