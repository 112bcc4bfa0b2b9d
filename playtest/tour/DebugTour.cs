using VornSDK.Core.Debugging;

namespace Dominoes.Playtest;

/// <summary>Each page of the debug panel, and the live-ops test scene.</summary>
sealed class DebugTour : TourChapter
{
    public override void Play(Tour tour)
    {
        tour.Launch(MenuSteps.Returning(), player =>
        {
            player.WaitForHome();
            VornDebugPanel.Instance!.Open();
            foreach (string page in (string[])["Core", "Analytics", "Ads", "Console", "Cheats", "Remote Config"])
            {
                player.Click("DebugPanel/" + page);
                player.Wait(1.1);
                player.Shot(page.ToLowerInvariant().Replace(' ', '_'));
            }

            player.ScrollTo("v2_8_ai_system_by_modes");
            player.Click("v2_8_ai_system_by_modes/Edit");
            player.Shot("remote_config_editor");
            player.Click("SDK Debug");
            player.Wait(0.5);
            player.Shot("sdk_debug");
        });
        tour.Launch(new() { Scene = "PlaygroundMenu" }, player =>
        {
            player.Wait(2);
            player.Click("Add score");
            player.Wait(1.2);
            player.Shot("playground");
        });
    }
}
