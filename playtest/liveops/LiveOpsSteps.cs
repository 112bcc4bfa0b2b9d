using Dominoes.Game.Live;
using Dominoes.Game.State;

namespace Dominoes.Playtest;

/// <summary>Launches and steps for the tournament, team and leaderboard screens.</summary>
public static class LiveOpsSteps
{
    /// <summary>A returning player, who starts in the menu.</summary>
    public static LaunchOptions Offline(int level = 12) => new()
    {
        Prefs = { ["level"] = level, ["install_date"] = "2026-01-01" },
    };

    /// <summary>The same player with a server, and so far unknown to it.</summary>
    public static LaunchOptions Online(string serverUrl, int level = 12) =>
        (Offline(level) with { ServerUrl = serverUrl }).WithRemoteDefaults([new("fake_solo_tournament", false)]);

    /// <summary>The game of somebody whom the server already knows.</summary>
    public static LaunchOptions As(Account account)
    {
        var options = Online(account.Server.Url, account.Level);
        options.Prefs["liveopsuserid"] = account.Id;
        options.Prefs["liveopstoken"] = account.Token;
        options.Prefs["liveopsusername"] = account.Name;
        options.Prefs["liveopsusernameset"] = 1;
        return options;
    }

    extension(Player player)
    {
        /// <summary>Waits for the menu and for the first attempt to connect.</summary>
        public ILiveOpsManager WaitForLiveOps()
        {
            player.WaitUntil(() => LiveOps.instance is { firstConnectionTry: true });
            player.Wait(1);
            return LiveOps.instance!;
        }

        /// <summary>Closes the invitations to tournaments that the player is not in yet.</summary>
        public void DeclineInvitations()
        {
            player.WaitForLiveOps();
            while (player.Sees<UnstartedTournament>())
                player.ClosePopup<UnstartedTournament>();
        }

        public void ClosePopup<T>() where T : LivePopup
        {
            player.Click(player.WaitFor<T>().View.CloseButton);
            player.Wait(1);
        }

        /// <summary>From the home page or the other page, in either layout of the menu.</summary>
        public void OpenTeams() => player.Open(StaticData.menuWithFooter ? "Teams tab" : "TeamBtn");

        /// <inheritdoc cref="OpenTeams"/>
        public void OpenLeaderBoard() => player.Open(StaticData.menuWithFooter ? "Leaderboard tab" : "LeaderBoardBtn");

        public void GoHome()
        {
            var popup = player.FindAll<Teams>().FirstOrDefault()?.View ?? player.FindAll<LeaderBoard>().FirstOrDefault()?.View;
            if (popup is not null)
                player.Click(popup.CloseButton);
            if (StaticData.menuWithFooter)
                player.Click("Home tab");
            player.Wait(1);
        }

        /// <summary>Lays the last tile of a game, and returns when the win has been booked.</summary>
        public void WinAGame()
        {
            int level = StaticData.level;
            player.SitAt(new("6-6 6-4 4-2", "2-6", "0-0 1-5 5-6 0-4") { You = 90 });
            player.Lay(player.Moves()[0]);
            player.WaitThroughAds(() => StaticData.level > level, 60, "the win");
        }

        public void Fill(string field, string text)
        {
            player.Click(field);
            player.Type(text);
        }

        public void Say(string message)
        {
            player.Fill("MessageField", message);
            player.Click("SendButton");
        }

        /// <summary>Waits in real time for something that the chat socket brings.</summary>
        public void Hear(string query) => player.WaitForOutside(() => player.Sees(query), 60, $"'{query}'");

        void Open(string button)
        {
            player.GoHome();
            player.Click(button);
            player.Wait(1);
        }
    }
}
