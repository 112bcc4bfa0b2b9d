/*
 * Walks through the menus as a player would, taking pictures on the way. The first launch goes
 * from the home page through the game windows, settings, rules and shop to the side pages; the
 * second switches on the promotion and tournament entries and ends with the tutorial. Steps share
 * the state of their launch, so each one closes the windows that it opened before the next looks
 * for the home page. Some pictures depend on feature flags and are left out when those are off.
 */
using Dominoes.Game.Menus;
using Dominoes.Game.State;
using static Dominoes.Game.State.StaticData;

namespace Dominoes.Playtest;

/// <summary>The home page, the way into a game, the settings and the rules, the shop, and the promotion.</summary>
sealed class MenusTour : TourChapter
{
    public override void Play(Tour tour)
    {
        tour.Launch(MenuSteps.Returning(), player =>
        {
            player.WaitForHome();
            player.Wait(1);
            player.Shot("home");
            Play(player);
            Settings(player);
            Shop(player);
            // Taken after the shop, so the home page shows what was chosen there.
            player.Shot("home-restyled");
            player.ChooseGameType(DominoGameType.BlockGame);
            Pages(player, "block", 1, 2);
            player.Visit("PlayWindow/close");
            // Comes last because it swipes away from the home page and doesn't return.
            OtherPages(player);
        });

        // A fresh set of options: the extras need other preferences and remote values, which are
        // given before the launch.
        var promoted = MenuSteps.Returning();
        (promoted.Prefs["EndGameCrossPromoPopupSeen"], promoted.Remote["cross_promo_enabled"]) = (1, true);
        promoted.Remote["ab_2p1_tournament_sink"] = true;
        tour.Launch(promoted, Extras);
    }

    static void Play(Player player)
    {
        player.ChooseGameType(DominoGameType.AllFive);
        Pages(player, "all-fives", 0, 1, 2, 3, 4);
        // Without this mode the picture of the players is skipped and the window is simply closed.
        if (multiplayersModeActive)
        {
            player.Visit("StartNewGame");
            player.Shot("players");
            player.Visit("GameModePopup/close");
        }
        player.Visit("PlayWindow/close");

        // Stored while the window is closed, so that choosing the game type again finds the save.
        // Its time is 12 minutes before the game's clock, which keeps the age the same from run to
        // run.
        Prefs.SetString("savedgame_2", MenuSteps.SavedGame($"{Time.UtcNow.AddMinutes(-12):yyyy-MM-dd HH:mm:ss}"));
        player.ChooseGameType(DominoGameType.AllFive);
        player.Shot("saved-game");
        player.Visit("PlayWindow/close");
    }

    static void Settings(Player player)
    {
        player.OpenSettings();
        player.Shot("settings");
        player.Visit("SettingsPanel/rules");
        // Turns three pages and pictures only the fourth, as rules-draw-4.
        Pages(player, "draw", 3);
        player.Visit("RulesWindow/close");
        player.Visit("SettingsPanel/close");
    }

    static void Shop(Player player)
    {
        player.OpenShop();
        player.Wait(1);
        player.Shot("shop");
        player.Visit("Item 3");
        player.Shot("unlock");
        player.Visit("Accept");
        player.Visit("Shop/Tabs/Dominoes");
        // Comes after a purchase has been accepted; this item's popup shows a price out of reach,
        // so it is closed instead of accepted.
        player.Visit("Item 5");
        player.Shot("unlock-too-dear");
        player.Visit("UnlockPopup/close");
        player.Visit("Item 1");
        player.Visit("Accept");
        player.Click("Showcase/Stand");
        player.Wait(0.6);
        player.Shot("shop-skins");
        player.Visit("Shop/Tabs/avatars");
        player.Shot("shop-avatars");
        player.LeaveShop();
    }

    static void OtherPages(Player player)
    {
        if (!menuWithFooter)
            return;

        // The teams come after the home page in reading order: to its left on a screen that reads from the right.
        player.Swipe(Localization.SelectedLocale.IsRightToLeft ? -1 : 1);
        // Three frames catch the pages halfway; the second that follows lets them settle.
        player.Step(3);
        player.Shot("swiping");
        player.Wait(1);
        player.Shot("teams");
        player.Visit("Leaderboard tab");
        player.Shot("ranking");
    }

    static void Extras(Player player)
    {
        player.WaitForHome();
        player.Visit("PlayerCard");
        player.Shot("next-title");
        player.Wait(2);
        player.Visit("CrossPromoButton");
        player.Shot("promotion");
        player.Visit("CrossPromo/close");
        player.Visit("SoloTournamentIcon");
        player.Shot("entry-fee");

        (MenuTutorialNeeded, titleSystem) = (true, false);
        // The two flags are static and set just before, so that the menu scene finds them when it
        // loads again.
        LoadGameflowScene(SCENE_MENU);
        player.Wait(1);
        player.WaitForHome();
        // A locked button is the sign that the tutorial has taken hold of the menu.
        player.WaitUntil(() => player.FindAll<ButtonAnimated>().Any(button => button.IsLocked));
        player.Wait(0.3);
        player.Shot("tutorial");
        // The hand is hidden before the level badge is opened, to keep it out of the last picture.
        Stage.Find<MainMenuTutorialController>()!.HidePointingHand();
        player.Visit("LevelBtn/Pill");
        player.Shot("level-badge");
    }

    /// <summary>Turns through the rule pages that are open, and takes a picture of those named.</summary>
    static void Pages(Player player, string name, params int[] pictured)
    {
        // Expects the first page to be open and at least one page to be named, as `Max` throws on
        // an empty list. For 1 and 2 it turns twice and saves rules-…-2 and rules-…-3. The last of
        // them stays open, for the caller to close.
        for (int page = 0; page <= pictured.Max(); page++)
        {
            if (page > 0)
                player.Visit("NextPage");
            if (pictured.Contains(page))
                player.Shot($"rules-{name}-{page + 1}");
        }
    }
}
