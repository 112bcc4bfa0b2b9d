using Dominoes.Game.State;
using Dominoes.StandIns;
using VornSDK.Core;

namespace Dominoes.Tests.Startup;

public class GameLaunchTests
{
    [Fact]
    public void A_plain_launch_needs_no_network_logs_no_error_and_gives_the_shipped_game() =>
        QuietLaunch.Play(new() { Language = "fr-CA" }, player =>
        {
            Assert.DoesNotContain(player.Logged, entry => entry.Level >= LogLevel.Error);
            Assert.Equal(1, player.Count(LogLevel.Debug,
                "RemoteConfig(10) → InternetConnection(15,bg) → AirplaneMode(20,bg) → Analytics(20) → Ads(30)"));
            // These are the values with remote configuration working; the launch without services
            // below keeps 2 for SCENE_GAME instead of 4.
            Assert.Equal((4, 5, 60, -1f),
                (StaticData.SCENE_GAME, StaticData.SCENE_MULTIPLAYER_LOADING,
                    StaticData.coinsPerWonGame, StaticData.moveToBoardDuration));
            Assert.Equal((true, true, false), (StaticData.hasSound, StaticData.hasMusic, StaticData.hasHaptic));
            Assert.Equal(["1", "French", "0.00"],
                new[] { "session_count", "language", "average_of_last_3_sessions_playtime" }.Select(
                    StandInServices.Analytics.UserProperty));
        });

    [Theory]
    [InlineData("{oops", null)]
    [InlineData("""{"amountPerRV":2,"initialSpyAmount":3,"optimOpponentDominoCountRange":{"x":1,"y":4}}""", 4)]
    public void The_menu_opens_whatever_the_spy_settings_say(string text, int? rangeEnd) =>
        QuietLaunch.Play(new() { Remote = { ["spy_settings"] = text } }, _ =>
        {
            // Text that does not parse leaves the settings object null, so the expected value is
            // null; the well-formed text gives the range's y, 4.
            Assert.Equal(rangeEnd, StaticData.spySettings?.optimOpponentDominoCountRange.y);
            // One unreadable setting must not end the reading of those that follow it.
            Assert.True(StaticData.menuWithFooter, "the last key was read too");
        });

    [Fact]
    public void The_menu_opens_without_any_service_of_the_kit() => QuietLaunch.Play(new()
    {
        BeforeStart = () =>
        {
            // Clearing the catalogue before the start leaves the launch no service to create, so
            // the initial values stand and a request for an interstitial must return false rather
            // than throw.
            ModuleCatalog.Kinds.Clear();
            StaticData.dynamicCappingEnabled = true;
        },
    }, player =>
    {
        // What a win pays is the remote copy's business, checked on the launches that have one.
        Assert.Equal(1, player.Count(LogLevel.Warning, "No remote configuration service: keeping the initial values."));
        Assert.Equal(2, StaticData.SCENE_GAME);
        Assert.False(StaticData.ShowInterstitial("round_end"));
    });

    /// <summary>
    /// The remote side offers 1 coin per win but its fetch fails, so the default of 60 must stay; a
    /// 1 here would mean that unfetched values had been applied.
    /// </summary>
    [Fact]
    public void A_failed_fetch_leaves_the_local_defaults() => QuietLaunch.Play(new()
    {
        Remote = { ["coins_per_win"] = 1 },
        BeforeStart = () => StandInServices.RemoteConfig.FailsToFetch = true,
    }, _ => Assert.Equal((false, 60), (VornServices.RemoteConfig!.IsFetched, StaticData.coinsPerWonGame)));

    /// <summary>Without a file that it has no defaults for, the launch stops before its first scene, with one line that names it.</summary>
    [Theory]
    [InlineData("AvatarSystem.json", """{ "AvatarPrices": [40, 40 "MaxOpponentLevel": 120 }""", "does not read")]
    [InlineData("TutorialScript.json", """{ "_tutorialSteps": null }""", "does not read")]
    [InlineData("social/SpySystem.json", null, "is missing")]
    public void A_damaged_file_that_the_game_cannot_do_without_stops_the_launch_and_names_the_file(
        string file, string? damaged, string fault)
    {
        // The device is made directly because the launch is expected to throw, and the exception
        // has to reach the assertion.
        using var device = new TestDevice();
        bool started = false;
        var refusal = Assert.ThrowsAny<Exception>(() => device.Launch(new()
        {
            ReadAsset = path => path.EndsWith(file, StringComparison.Ordinal) ? damaged : File.ReadAllText(path),
            BeforeStart = () => App.BeforeFirstScene.Subscribe(() => started = true),
        }, _ => { }));

        // The launch's own exception comes back as its message, then its stack.
        string line = refusal.Message.Split('\n')[0];
        // The flag is set by the event before the first scene, so false proves that the launch
        // stopped earlier than that.
        Assert.False(started);
        Assert.StartsWith("The game cannot start: its settings file", line);
        // The message names the file without its extension, for example social/SpySystem.
        Assert.Contains(Path.ChangeExtension(file, null), line);
        Assert.Contains(fault, line);
    }

    // A launch collects nothing on its way to its first screen, which the player waits for, whether a splash leads there
    // or the launch opens on it; from there every load collects what the scene before left.
    [Theory]
    [InlineData(null)]
    [InlineData("Menu")]
    public void A_launch_collects_from_its_first_screen_on_and_between_every_later_two_scenes(string? first) =>
        Scenario.Play(MenuSteps.Returning() with { Scene = first, CollectsBetweenScenes = true }, player =>
        {
            player.WaitForScene(StaticData.SCENE_MENU);
            List<string> loaded = [];
            // Subscribing after the menu is up keeps the launch's own loads out of the list.
            Stage.SceneLoaded.Subscribe(_ => loaded.Add(Stage.SceneName));
            player.StartGame();
            player.Wait(1);
            StaticData.LoadGameflowScene(StaticData.SCENE_MENU);
            player.WaitForScene(StaticData.SCENE_MENU);

            const string Collected = "Collected before building scene ";
            Assert.Equal(3, loaded.Count);
            // The log covers the whole run while the list starts at the menu, so equality proves
            // two things: no collection during the launch, and one for each later load, in the
            // same order. The scene name is the text between the prefix and the first colon.
            Assert.Equal(loaded, player.Logged
                .Where(entry => entry.Message.StartsWith(Collected, StringComparison.Ordinal))
                .Select(entry => entry.Message[Collected.Length..].Split(':')[0]));
        });
}
