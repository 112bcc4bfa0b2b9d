using Dominoes.Game.Board;
using Dominoes.Game.Live;
using Dominoes.Game.Menus;
using Dominoes.Game.State;

namespace Dominoes.Playtest;

/// <summary>The play that a remote number reaches: each step fails when it hangs or when coins are lost on the way.</summary>
static class NumberPlay
{
    const double LongestWait = 90;

    /// <summary>The plays whose win offered no bonus ad, so that a value that hides the offer is counted, not passed over.</summary>
    public static int WithoutBonusAd { get; private set; }

    public static void PlayThrough(Player player)
    {
        player.WaitForHome();
        int coins = StaticData.coins;
        player.WinAGame();
        if (!TakeTheWin(player))
        {
            WithoutBonusAd++;
            Console.WriteLine("the won game offered no bonus ad, so none was watched");
        }
        if (StaticData.coins < coins + StaticData.coinsPerWonGame)
            throw player.Failure($"A won game left {StaticData.coins} coins of {coins}.");

        coins = StaticData.coins;
        LiveOps.instance?.JoinTournaments(null);
        if (StaticData.coins < coins - StaticData.tournamentEntryFee)
            throw player.Failure($"A tournament's entry left {StaticData.coins} coins of {coins}.");

        coins = StaticData.coins;
        player.AwaitLosingTile(LastTiles.Losing);
        player.WaitThroughAds(() => player.SeesRewindOffer || player.Sees<NextHandButton>(), LongestWait, "the lost hand");
        if (player.SeesRewindOffer)
            player.Click("SkipRewind");
        player.NextHand();
        player.LeaveGame();
        player.WaitForHome();
        if (StaticData.coins < coins)
            throw player.Failure($"A lost slam left {StaticData.coins} coins of {coins}.");
    }

    /// <summary>Watches the bonus's ad once, when it is offered, and claims the coins; false when it was not offered.</summary>
    static bool TakeTheWin(Player player)
    {
        string[] waysOn = [Language.instance.Get(TextKey.Continue), "WatchBonus", "Claim", "MainMenu"];
        bool watched = false;
        for (string? taken = null; taken != waysOn[^1]; player.Wait(1))
        {
            player.WaitThroughAds(() => (taken = Array.Find(waysOn, CanPress)) is not null, LongestWait, "the game's result");
            player.Click(taken!);
            if (taken != "WatchBonus")
                continue;
            watched = true;
            player.WatchAd();
        }

        player.WaitForScene(StaticData.SCENE_MENU);
        return watched;

        bool CanPress(string button) =>
            !(watched && button == "WatchBonus") && player.FindAll(button).Exists(node => Gestures.Reach(node) is not null);
    }
}
