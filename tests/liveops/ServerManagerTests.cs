using System.Net;
using Dominoes.Game.Live;
using Dominoes.Game.State;
using static Dominoes.Tests.Live.ScriptedServer;

namespace Dominoes.Tests.Live;

public sealed class ServerManagerTests : IDisposable
{
    /// <summary>Stands for a connection that closes before its reply.</summary>
    const string Closes = "(closes)";

    /// <summary>A member of team "t" who has joined a solo and a team tournament.</summary>
    static readonly string MemberSession = Items(Running("7", "g"), Running("8", "g").Replace("\"ts\"", "\"tt\""))
        .Replace("{\"st\"", "{\"tid\":\"t\",\"st\"");

    readonly TestDevice device = new();

    public void Dispose() => device.Dispose();

    [Fact]
    public void Typed_text_is_escaped_and_the_token_is_never_logged()
    {
        var server = new ScriptedServer { Replies = { ["/user/session"] = Items() } };
        device.Launch(server.Options, player =>
        {
            var manager = player.WaitForLiveOps();
            manager.SetName("Jo & Al");
            manager.Team.CreateTeam("Owls\r\nopened: 1", "Hi", 0, 0, opened: false, () => { });
            manager.Team.JoinTeam("a&u=b", _ => { });
            player.Wait(1);
            Assert.DoesNotContain(player.Logged, line => line.Message.Contains("secret-token"));
        });

        Assert.Equal(["/user/name?u=me&n=Jo+%26+Al"], server.Targets("/user/name"));
        Assert.Equal(["/team/join?u=me&t=a%26u%3db"], server.Targets("/team/join"), StringComparer.OrdinalIgnoreCase);
        Assert.Contains("team_name: Owlsopened: 1", server.HeadersOf("/team/create"));
    }

    [Fact]
    public void Points_scored_during_a_sync_go_out_with_the_next_one()
    {
        var server = new ScriptedServer { Replies = { ["/user/session"] = Items(Running("7", "g")), ["/sync"] = "{}" } };
        device.Launch(server.Options, player =>
        {
            var manager = player.WaitForLiveOps();
            LiveOps.AddScoreAndSetLevel(3, 13);
            manager.Sync();
            LiveOps.AddScoreAndSetLevel(2, 14);
            player.Wait(1);
            manager.Sync();
            player.Wait(1);
            Assert.Equal(0, manager.GetUnsentScore());
        });

        Assert.Equal(["/sync?u=me&s=3&l=13&ts=7&gs=g", "/sync?u=me&s=2&l=14&ts=7&gs=g"], server.Targets("/sync"));
    }

    [Theory]
    [InlineData("/sync", "<html><body>Sign in to the network</body></html>")]
    [InlineData("/sync", """["ok"]""")]
    [InlineData("/sync", """{"tmt":"x"}""")]
    [InlineData("/sync", """{"tmt":[1,"x",{"id":"7"}]}""")]
    [InlineData("/user/session", "<html>")]
    [InlineData("/user/session", """{"st":"noon","tmt":[]}""")]
    [InlineData("/user/session", """{"st":1772452800,"tid":{}}""")]
    [InlineData("/user/register", "")]
    public void Points_stay_unsent_until_a_reply_reads_as_the_servers_own(string path, string reply)
    {
        var server = new ScriptedServer { Replies = { ["/user/session"] = Items(Running("7", "g")), ["/sync"] = "{}" } };
        if (path == "/user/register")
        {
            server.Refusals["/user/session"] = (HttpStatusCode.Unauthorized, "unknown player");
            server.Refusals["/user/register"] = (HttpStatusCode.BadRequest, "registration closed");
        }
        else
        {
            server.Replies[path] = reply;
        }

        var options = server.Options;
        (options.Prefs["liveopsuserid"], options.Prefs["liveopstoken"]) = ("me", "secret-token");
        options.Prefs["liveopsunsent"] = path == "/sync" ? 0 : 55;
        device.Launch(options, player =>
        {
            var manager = player.WaitForLiveOps();
            if (path == "/sync")
            {
                LiveOps.AddScoreAndSetLevel(55, 13);
                manager.Sync();
            }

            player.Wait(3);
            Assert.Equal(55, manager.GetUnsentScore());
        });

        Assert.Equal(path == "/sync" ? 1 : 0, server.Targets("/sync").Count(target => target.Contains("s=55")));
    }

    [Fact]
    public void A_failed_session_is_tried_again_after_four_and_then_eight_seconds()
    {
        var server = new ScriptedServer();
        device.Launch(server.Options, player =>
        {
            player.WaitUntil(() => server.Targets("/user/session").Count == 1);
            float start = Time.Now;
            player.WaitUntil(() => server.Targets("/user/session").Count == 3);
            Assert.InRange(Time.Now - start, 11.9, 12.3);
        });
    }

    [Fact]
    public void A_refused_registration_is_logged_once_and_not_asked_again()
    {
        var server = new ScriptedServer { Refusals = { ["/user/register"] = (HttpStatusCode.BadRequest, "invalid n") } };
        device.Launch(server.Options, player =>
        {
            var manager = player.WaitForLiveOps();
            player.Wait(30);
            Assert.False(manager.connected);
            Assert.Single(server.Targets("/user/register"));
            Assert.Single(player.Logged, line => line.Level == LogLevel.Warning && line.Message.Contains("invalid n (400)"));
        });
    }

    [Fact]
    public void A_player_whom_the_server_has_forgotten_registers_anew()
    {
        using var server = new LocalServer();
        var options = LiveOpsSteps.Online(server.Url);
        (options.Prefs["liveopsuserid"], options.Prefs["liveopstoken"]) = ("lost-id", "lost-token");
        device.Launch(options, player =>
        {
            player.WaitUntil(() => LiveOps.instance is { connected: true }, 30);
            var manager = LiveOps.instance!;
            Assert.NotEqual("lost-id", manager.GetUserId());
            Assert.Single(player.Logged, line => line.Level == LogLevel.Warning && line.Message.Contains("refused"));
            server.Read($"/sync?u={manager.GetUserId()}&s=0&l=1", ("token", manager.GetToken()));
        });
    }

    [Fact]
    public void A_result_outlives_a_quit_is_paid_once_and_leaves_the_running_rank_alone()
    {
        const string Result = """{"id":"6","type":"ts","data":{"me:n":"Me","me:s":9,"you:n":"You","you:s":2}}""";
        var server = new ScriptedServer { Replies = { ["/user/session"] = Items(Result, Running("7", "g")) } };
        int before = device.Launch(server.Options, player =>
        {
            player.WaitForLiveOps();
            return StaticData.coins;
        });

        server.Replies["/user/session"] = Items(Running("7", "g"));
        device.Launch(server.Options, player =>
        {
            player.Click("Claim");
            player.Click("TournamentReward/Claim");
            player.Wait(1);
            Assert.Equal("Rank 4", player.Find<SoloTournamentIcon>().rankText.Text);
        });

        server.Replies["/user/session"] = Items(Result, Running("7", "g"));
        device.Launch(server.Options, player =>
        {
            Assert.False(player.WaitForLiveOps().TryShowPendingSoloTournamentResult() || player.Sees<SoloTournament>());
            Assert.Equal(before + LiveOps.soloTournamentRewards[0].amount, StaticData.coins);
        });
    }

    [Fact]
    public void A_tournament_that_ended_without_the_player_gives_way_to_its_successor()
    {
        var server = new ScriptedServer { Replies = { ["/user/session"] = Items(Running("7")) } };
        server.Replies["/sync"] = Items(Running("8", "g"));
        device.Launch(server.Options, player =>
        {
            var manager = player.WaitForLiveOps();
            manager.Sync();
            player.Wait(1);
            Assert.Equal("8", manager.GetCurrentSoloTournamentId());
        });
    }

    [Fact]
    public void A_paid_join_that_fails_charges_nothing_and_can_be_tried_again()
    {
        var server = new ScriptedServer { Replies = { ["/user/session"] = Items(Running("7")) } };
        var options = server.Options.WithRemoteDefaults([new("ab_2p1_tournament_sink", true), new("tournament_entry_fee", 20)]);
        device.Launch(options, player =>
        {
            var manager = player.WaitForLiveOps();
            int joins = 0;
            Wallet.Load(30);
            manager.GetLoader().LoadWithBG(manager.Screens.CheckCanvas());
            manager.JoinTournaments(() => joins++);
            player.Click("Loader/Close");
            Assert.Equal((30, 0, 0), (StaticData.coins, manager.GetUnsentScore(), joins));

            server.Replies["/sync"] = Items(Running("7", "g"));
            manager.JoinTournaments(() => joins++);
            player.Wait(1);
            Assert.Equal((10, 1), (StaticData.coins, joins));
        });
    }

    [Fact]
    public void The_fee_of_a_join_that_waits_on_the_server_is_spent_once_and_by_nothing_else_meanwhile()
    {
        var server = new ScriptedServer { Replies = { ["/user/session"] = Items(Running("7")), ["/sync"] = Items(Running("7", "g")) } };
        var options = server.Options.WithRemoteDefaults([new("ab_2p1_tournament_sink", true), new("tournament_entry_fee", 20)]);
        device.Launch(options, player =>
        {
            var manager = player.WaitForLiveOps();
            int joins = 0;
            Wallet.Load(45);
            manager.JoinTournaments(() => joins++);
            manager.JoinTournaments(() => joins++);
            Assert.False(Wallet.Spend(30, CoinReason.DesignItem));
            player.Wait(1);
            Assert.Equal((25, 1, "7"), (StaticData.coins, joins, manager.GetCurrentSoloTournamentId()));
        });
    }

    [Fact]
    public void Cancelling_a_waiting_read_does_not_let_another_jump_the_queue()
    {
        var server = new ScriptedServer { Replies = { ["/user/session"] = Items(), ["/team/search"] = "[]" } };
        device.Launch(server.Options, player =>
        {
            var team = player.WaitForLiveOps().Team;
            var answeredIn = new List<int>();
            team.SearchTeams("a", Stage.SceneRoot, _ => answeredIn.Add(Time.FrameCount));
            team.LoadAvailableTeams(Stage.SceneRoot, _ => Assert.Fail("A cancelled read called back."));
            team.CancelLoadAvailableTeams();
            team.SearchTeams("b", Stage.SceneRoot, _ => answeredIn.Add(Time.FrameCount));
            player.Wait(1);
            Assert.True(answeredIn is [var first, var second] && first < second);
        });
    }

    /// <summary>
    /// What the player reads in the screen that shows a reply. A reply of another shape fails as a lost connection
    /// does, while one of the right shape shows what it holds, or the empty state when it holds nothing.
    /// </summary>
    [Theory]
    [InlineData("/chat/fetch", """[null,1,"x",{}]""", "ChatPanel/Try again")]
    [InlineData("/chat/fetch", """["{\"n\":\"Ann\"}","1"]""", "ChatPanel/Try again")]
    [InlineData("/chat/fetch", """["{\"n\":\"Ann\",\"m\":\"Hello\",\"u\":\"a\"}"]""", "ChatPanel/Try again")]
    [InlineData("/chat/fetch", """["{\"n\":\"Ann\",\"m\":\"Hello\",\"u\":\"a\"}","1",null,2]""", "ChatPanel/Hello")]
    [InlineData("/chat/fetch", "[]", "ChatPanel/No messages yet. Say hello!")]
    [InlineData("/tournament/get", """{"tmt":"x","st":1772452800}""", "Tournament/Try again")]
    [InlineData("/tournament/get", """{"a:n":"Ann","a:s":{}}""", "Tournament/Try again")]
    [InlineData("/tournament/team/get", """{"a:n":"Ann","a:s":"lots"}""", "Tournament/Try again")]
    [InlineData("/team/details", """{"n":"Owls","m":{}}""", "MyTeam/Try again")]
    [InlineData("/team/list", """{"tmt":"x"}""", "TeamList/Try again")]
    [InlineData("/team/list", "{}", "TeamList/There are no teams yet. Found the first one!")]
    [InlineData("/team/search", """[1,{"id":{},"name":"Owls"}]""", "TeamSearch/Try again")]
    [InlineData("/team/search", "[]", "TeamSearch/No team has that name.")]
    [InlineData("/leaderboard/user", """["me:Me:::",{}]""", "Try again")]
    [InlineData("/leaderboard/user", """["me:Me:::"]""", "Try again")]
    [InlineData("/leaderboard/user", "[]", "Nobody is ranked yet.")]
    public void A_reply_of_another_shape_fails_and_one_with_nothing_in_it_is_empty(string path, string reply, string seen)
    {
        bool member = path != "/team/list";
        var server = new ScriptedServer
        {
            Replies = { ["/user/session"] = member ? MemberSession : Items(), ["/tournament/get"] = "{}", [path] = reply },
        };
        device.Launch(server.Options, player =>
        {
            player.WaitForLiveOps().SetName("Me");
            switch (path)
            {
                case "/tournament/get":
                    player.Click("SoloTournamentIcon");
                    break;
                case "/tournament/team/get":
                    player.Click("TeamTournamentIcon");
                    player.Click("Tournament/My team");
                    break;
                case "/leaderboard/user":
                    player.OpenLeaderBoard();
                    break;
                default:
                    player.OpenTeams();
                    break;
            }

            if (path == "/team/details")
                player.Click("My team");
            if (path == "/team/search")
            {
                player.Click("Search");
                player.Fill("TeamSearch/InputField", "owls");
                player.Click("SearchButton");
            }

            player.WaitFor(seen);
        });
    }

    [Theory]
    [InlineData("/team/create", """{"id":{},"n":"Owls"}""")]
    [InlineData("/team/join", """{"n":["Owls"],"f":1}""")]
    public void A_team_action_answered_in_another_shape_fails_and_leaves_the_player_without_a_team(string path, string reply)
    {
        var server = new ScriptedServer { Replies = { ["/user/session"] = Items(), [path] = reply } };
        device.Launch(server.Options, player =>
        {
            var team = player.WaitForLiveOps().Team;
            bool? joined = null;
            if (path == "/team/create")
                team.CreateTeam("Owls", "Hoot", 0, 0, opened: true, () => joined = false);
            else
                team.JoinTeam("owls", done => joined = done);
            player.Wait(1);
            Assert.Equal((false, false), (joined, team.HasTeam));
        });
    }

    [Theory]
    [InlineData(null)]
    [InlineData("<html>")]
    [InlineData("42")]
    [InlineData("""{"a":1,"a":"\ud800"}""")]
    [InlineData(Closes)]
    public void When_the_server_fails_or_talks_nonsense_every_screen_says_so_and_games_play_on(string? reply)
    {
        var server = new ScriptedServer { Replies = { ["/user/session"] = MemberSession } };
        string[] paths = ["/sync", "/tournament/get", "/chat/fetch", "/team/details", "/team/search", "/leaderboard/user"];
        foreach (string path in reply is null ? [] : paths)
        {
            if (reply == Closes)
                server.Dropped.Add(path);
            else
                server.Replies[path] = reply!;
        }

        device.Launch(server.Options, player =>
        {
            player.WaitForLiveOps().SetName("Me");
            player.Click("SoloTournamentIcon");
            player.WaitFor("Tournament/Try again");
            player.ClosePopup<SoloTournament>();
            player.Click("TeamTournamentIcon");
            player.WaitFor("Tournament/Try again");
            player.ClosePopup<TeamTournament>();

            player.OpenTeams();
            player.WaitFor("ChatPanel/Try again");
            player.Click("My team");
            player.WaitFor("MyTeam/Try again");
            player.Click("Search");
            player.Fill("TeamSearch/InputField", "owls");
            player.Click("SearchButton");
            player.WaitFor("TeamSearch/Try again");
            player.OpenLeaderBoard();
            player.WaitUntil(() => player.Find<LeaderBoard>().List.Loader.ShowsError);

            player.WinAGame();
            player.WaitFor("TeamTournamentIcon/+1");
        });
    }
}
