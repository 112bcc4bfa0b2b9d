using System.Text.Json.Nodes;
using Dominoes.Game.Debug;
using Dominoes.Game.Live;
using Dominoes.Game.Menus;
using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using VornSDK.Ads;

namespace Dominoes.Playtest;

/// <summary>What the seasoned player does besides winning: the settings, a lost hand, teams and chat, the leaderboard.</summary>
static class ProfilePlay
{
    const string OpenTeam = "Larks", ClosedTeam = "Owls";

    /// <summary>Silences the game, takes no rewind of a lost hand and answers the rating prompt that comes after it.</summary>
    public static void SettleIn(Player player)
    {
        player.WaitForHome();
        player.OpenSettings();
        player.Click("Sound");
        player.Click("Music");
        player.Click(player.Find("SettingsPanel").Require<PopupView>().CloseButton);
        player.Wait(1);

        player.AwaitLosingTile(LastTiles.Losing);
        player.WaitUntil(() => player.SeesRewindOffer);
        player.Click("SkipRewind");
        player.NextHand();
        player.LeaveGame();
        player.WaitForHome();
    }

    /// <summary>A team that the player will join, a closed one, and members ready to help.</summary>
    public static (Account Boss, string Team, Account[] Helpers) FoundTeams(LocalServer server)
    {
        var boss = server.Register("Ann", level: 20);
        string team = boss.Found(OpenTeam);
        server.Register("Cleo", level: 20).Found(ClosedTeam, open: false);
        var helpers = Enumerable.Range(1, 5).Select(index => server.Register($"Helper {index}", level: 8)).ToArray();
        foreach (var helper in helpers)
            helper.Join(team);
        return (boss, team, helpers);
    }

    /// <summary>
    /// Joins a team, chats and asks for help, which arrives after the hub has closed; then moves to a closed team and
    /// waits for its boss. The gift and the news stay stored until the hub is opened again.
    /// </summary>
    public static void Socialise(Player player, (Account Boss, string Team, Account[] Helpers) teams)
    {
        player.WaitForHome();
        // What the older menu's button does: only it counts the openings.
        LiveOps.instance!.OpenLeaderBoard();
        player.Wait(1);
        player.Click("LeaderBoardPopup/close");
        player.Wait(1);

        player.OpenTeams();
        player.Type("Seasoned");
        player.Click("OK");
        FindTeam(player, OpenTeam, "Join");
        player.WaitFor<Chat>();
        player.Say("Hello team");
        player.Hear("ChatBlock/Hello team");
        player.Click("RequestButton");
        player.Hear("RequestItemBlock");
        player.GoHome();
        player.WaitForOutside(() => LiveOps.socketIO is null);

        string request = teams.Boss.LastStamp(teams.Team);
        foreach (var helper in teams.Helpers)
            helper.Emit(teams.Team, "give_item", new JsonObject { ["t"] = request });

        player.OpenTeams();
        player.Click("My team");
        player.Click("MyTeam/team_info");
        player.Click("TeamInfo/leave");
        player.Click("ConfirmLeaveTeam/leave");
        player.WaitUntil(() => !LiveOps.instance!.Team.HasTeam);
        FindTeam(player, ClosedTeam, "Ask to join");
        player.ClosePopup<TeamInfo>();
        player.GoHome();

        LiveOps.instance!.Sync();
        player.WaitUntil(() => Prefs.HasKey("liveopsrequestfullfilled"));
    }

    /// <summary>Developer settings that outlive the debug panel.</summary>
    public static void LeaveDebugSettings()
    {
        BannerZoneOverlay.IsEnabled = true;
        Prefs.SetString("rc_debug_sheet_url", "https://sheets.test/spreadsheets/d/presets/edit#gid=7");
        new CappingOptions().ForceYoyoCappingChill();
        new TournamentOptions().AdvanceTournament1m();
        CrossPromo.Instance.SimulateInstall = true;
        CrossPromo.Instance.CheckBrakkoInstall();
    }

    /// <summary>Fills the stand-ins' journals nearly to their limit with copies of their own lines, so that they turn over.</summary>
    public static void AgeJournals(TestDevice device)
    {
        foreach (string name in (string[])["standins/analytics.jsonl", "standins/attribution.jsonl"])
        {
            string path = device.PathOf(name), lines = File.ReadAllText(path);
            using var journal = File.AppendText(path);
            for (long size = lines.Length; size < 512 * 1024; size += lines.Length)
                journal.Write(lines);
        }
    }

    static void FindTeam(Player player, string name, string action)
    {
        player.Click("Search");
        player.Click("TeamSearch/InputField");
        player.PressKey(Key.A, control: true);
        player.Type(name);
        player.Click("SearchButton");
        player.Click("JoignableTeamBlock");
        player.Click(action);
        player.Wait(1);
    }
}
