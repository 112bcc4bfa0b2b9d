/*
 * Pictures the splash and then what appears over the menu: ads, the offline popup, the rating
 * prompt and the saving notices. One launch carries these in turn, so each step clears its overlay
 * or lets it pass where the next would show it. A second launch starts without a connection to
 * show the popup arriving by itself. The services are read only after the menu scene has come up.
 */
using Dominoes.Game.State;
using Dominoes.StandIns;
using VornSDK.Ads;
using VornSDK.Core;
using VornSDK.Core.Network;

namespace Dominoes.Playtest;

/// <summary>The splash, and what the services put over the game: ads, the offline popup and the rating prompt.</summary>
sealed class LaunchTour : TourChapter
{
    public override void Play(Tour tour)
    {
        tour.Launch(new() { Prefs = { ["install_date"] = "2026-01-01" } }, player =>
        {
            // Taken before any frame is asked for, while the splash is still there.
            player.Shot("splash");
            player.WaitForScene(StaticData.SCENE_MENU);
            player.Wait(1);
            Ads(player, VornServices.Ads!);
            Offline(player, AirplaneMode.Controller!);
            Rating(player);
            SavingNotice(player, "");
            // The notices are pictured a second time over a match, with a suffix that keeps the
            // files apart.
            player.SitAt(TablePosition.GoingOut);
            SavingNotice(player, "-match");
        });
        tour.Launch(OfflineLaunch, player =>
        {
            // Nothing here opens the popup: the launch must bring it up within 10 simulated
            // seconds, or the scenario fails.
            player.WaitUntil(() => AirplaneMode.Controller is { IsShowing: true }, 10);
            player.Wait(0.5);
            player.Shot("offline-launch");
        });
    }

    /// <summary>A returning player without a connection, with the popup switched on remotely.</summary>
    static LaunchOptions OfflineLaunch => new()
    {
        Prefs = { ["install_date"] = "2026-01-01", ["level"] = 12, [AirplaneModeController.ActivePrefKey] = 1 },
        Remote = { ["airplane_mode_config"] = new Dictionary<string, bool> { ["IsAirplaneModeEnabled"] = true } },
        Answer = _ => throw new HttpRequestException("Name or service not known"),
    };

    static void Ads(Player player, Vorn.Core.IAdsService ads)
    {
        ads.ShowBanner();
        player.Step(2);
        player.Shot("banner");
        BannerZoneOverlay.IsEnabled = true;
        player.Step(2);
        player.Shot("banner-zone");
        BannerZoneOverlay.IsEnabled = false;
        ads.HideBanner();

        // Bypasses the capping, so that a limit on how often ads appear can't leave the picture
        // without one.
        ads.ShowInterstitial("tour", bypassCapping: true);
        player.Wait(0.5);
        player.Shot("interstitial");
        player.CloseAd();

        ads.ShowRewarded("tour");
        player.Wait(1.2);
        player.Shot("rewarded");
        // The reward counts as earned when the countdown reaches zero, so the card is pictured
        // then and closed only afterwards.
        player.WaitUntil(() => AdCard.Current!.SecondsLeft == 0);
        player.Shot("rewarded-earned");
        player.CloseAd();

        AdsModule.Instance!.ShowMediationDebugger();
        player.Wait(0.5);
        player.Shot("mediation-debugger");
        player.Find("MediationDebugger").Destroy();
    }

    static void Offline(Player player, AirplaneModeController popup)
    {
        popup.DebugShow();
        player.Wait(0.5);
        player.Shot("offline");
        // The refresh is caught 0.2 s after the click, before the popup is hidden by hand.
        player.Click("Refresh");
        player.Wait(0.2);
        player.Shot("offline-refreshing");
        popup.DebugHide();
        player.Wait(0.5);
    }

    static void Rating(Player player)
    {
        Stage.Add(Canvas.Create("Game").Holding(RatingLayout.Build(out var rating)));
        // The condition does the work: `ShowRating` is called once per frame until it returns
        // true.
        player.WaitUntil(rating.ShowRating);
        player.Wait(0.6);
        player.Shot("rating");
        player.Click("Star 4");
        player.Wait(0.3);
        player.Shot("rating-picked");
    }

    /// <summary>The notices of a disk that stops taking the player's progress, and takes it again.</summary>
    static void SavingNotice(Player player, string suffix)
    {
        bool isFull = true;
        // The handler throws while `isFull` is true, and clearing that variable frees the disk. It
        // stays subscribed, so after the second call two handlers run, the first with its own flag
        // already cleared. The game must take the failure without logging an exception, or the
        // next frame fails the scenario.
        DataFolder.Changing += _ => _ = isFull ? throw new IOException("No space left on device") : "";
        // Adding one makes the stored value differ from the last, so that there is progress to
        // save.
        Prefs.SetInt("tour", Prefs.GetInt("tour") + 1);
        Prefs.Save();
        player.Wait(0.6);
        player.Shot($"saving-failed{suffix}");
        player.Wait(4);
        // No value is set between the two saves; only the state of the disk differs.
        isFull = false;
        Prefs.Save();
        player.Wait(0.6);
        player.Shot($"saving-resumed{suffix}");
        player.Wait(4);
    }
}
