/*
 * Opens the debug panel over the home page, pictures its pages and works some of their controls,
 * then visits the playground scene in a launch of its own. `Knobs` is a sample controller that
 * gives the panel values and a method to show.
 */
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
            // Added before the panel opens, so that the controller is on the stage by then.
            Stage.Add(new Node("Knobs")).Add(new Knobs());
            VornDebugPanel.Instance!.Open();
            foreach (string page in (string[])["Core", "Analytics", "Ads", "Console", "Cheats", "Remote Config"])
            {
                player.Click("DebugPanel/" + page);
                player.Wait(1.1);
                // The page name serves as click path and file name: "Remote Config" becomes
                // remote_config.
                player.Shot(page.ToLowerInvariant().Replace(' ', '_'));
            }

            player.Click("DebugPanel/Cheats");
            // The paths contain the values on display, so this click and the next depend on `Mood`
            // starting as Calm and `GodMode` as off.
            player.Click("Mood/Calm  ▾");
            player.Click("God Mode/OFF");
            player.Shot("cheats_controls");

            player.Click("DebugPanel/Remote Config");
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

    /// <summary>
    /// Calm must stay first: as the zero value it is what `Mood` starts with.
    /// </summary>
    enum Temper { Calm, Sharp, Reckless }

    /// <summary>A controller with one member of each kind, as a game's own would have.</summary>
    sealed class Knobs : VornDebugController
    {
        [DebugRange(0, 1)] public float Volume { get; set; } = 0.8f;
        public int Lives { get; set; } = 3;
        public bool GodMode { get; set; }
        public Temper Mood { get; set; }
        public string Greeting { get; set; } = "Bonjour";

        public void LoseLife() => Lives--;
    }
}
