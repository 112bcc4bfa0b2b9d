using Dominoes.Game.Live;
using Dominoes.Game.State;

namespace Dominoes.Playtest;

/// <summary>Launches and steps for the menu, in either of its layouts.</summary>
public static class MenuSteps
{
    /// <summary>A returning player, who starts in the menu and is left alone by interstitials.</summary>
    public static LaunchOptions Returning(int coins = 340, int level = 4) => new()
    {
        Prefs = { ["install_date"] = "2026-01-01", ["coins"] = coins, ["level"] = level },
        Remote = { ["show_interstitial"] = false },
    };

    /// <summary>The stored text of a game that was left between two hands.</summary>
    public static string SavedGame(string started, int players = 2, int mode = 0) =>
        $$"""{"handcount":3,"you":45,"opponent":30,"playercount":{{players}},"gamemode":{{mode}},"started":"{{started}}"}""";

    extension(Player player)
    {
        /// <summary>Waits for the home page, and closes what live-ops puts over it.</summary>
        public void WaitForHome()
        {
            player.WaitForScene(StaticData.SCENE_MENU);
            player.DeclineInvitations();
        }

        /// <summary>Presses a button, and waits for what it opens or closes.</summary>
        public void Visit(string button)
        {
            player.Click(button);
            player.Wait(1);
        }

        public void OpenShop() => player.Visit(StaticData.menuWithFooter ? "Design tab" : "BottomButtons/Design");

        public void LeaveShop() => player.Visit(StaticData.menuWithFooter ? "Home tab" : "Shop/close");

        public void OpenSettings() => player.Visit(StaticData.menuWithFooter ? "Header/Settings" : "BottomButtons/Settings");

        public void ChooseGameType(StaticData.DominoGameType type) => player.Visit($"GameButtons/{MenuTexts.NameOf(type).Key}");

        /// <summary>A swipe of half the screen that ends while still moving. Positive goes to the page on the right.</summary>
        public void Swipe(int direction) =>
            player.Drag(Screen.Center + new Vector2(270 * direction, 330), Screen.Center + new Vector2(-270 * direction, 330));
    }
}
