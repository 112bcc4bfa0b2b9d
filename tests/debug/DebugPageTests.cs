/*
 * Plays the debug panel as a tester would, by clicks, drags and typing from a simulated player,
 * and checks what reaches the game's state. Tests about what lasts launch a TestDevice more than
 * once, as its folder carries data from one launch to the next; the others run in a single quiet
 * launch. OpenPage must come first in a page test, since it opens the panel and picks the tab, and
 * Retype then fills a field in a named row. Knobs is a small controller that the Cheats page turns
 * into controls. The last test needs no player and checks the JSON and preset sheet parsing
 * directly.
 */
using VornSDK.Core;
using VornSDK.Core.Debugging;
using VornSDK.RemoteConfig.Debugging;

namespace Dominoes.Tests.Debug;

public class DebugPageTests
{
    [Fact]
    public void An_override_and_a_preset_survive_a_relaunch()
    {
        using var server = new LocalServer();
        // Both launches below use this one device, so the second can read what the first one
        // saved.
        using var device = new TestDevice();
        device.LaunchQuietly(new() { ServerUrl = server.Url }, player =>
        {
            OpenPage(player, "Remote Config");
            player.Click("SheetUrl");
            player.Type("https://sheets.test/spreadsheets/d/presets/edit#gid=7");
            player.PressKey(Key.Enter);
            player.Click("Fetch Presets");
            player.Click("No interstitials");

            player.ScrollTo("opponent_delay_time_to_play_max");
            player.Click("opponent_delay_time_to_play_max/Edit");
            Retype(player, "Editor", "4.5");
            player.Click("Apply");
        });
        // This launch is given no server address and fetches nothing by hand, so the values must
        // come from what the device kept.
        device.LaunchQuietly(new(), _ =>
        {
            // The fallbacks, 0 here and true below, differ from the expected values, so a setting
            // that was lost cannot pass for one that was kept.
            Assert.Equal(4.5f, VornServices.RemoteConfig!.GetFloat("opponent_delay_time_to_play_max", 0));
            Assert.False(VornServices.RemoteConfig!.GetBool("show_interstitial", true));
        });
    }

    [Fact]
    public void A_reset_returns_to_the_first_launch_and_spares_what_is_not_ours()
    {
        using var device = new TestDevice();
        // Lies inside the device's folder but in a subfolder that the game did not make, so the
        // wipe has to leave it alone.
        string foreign = Path.Combine(Directory.CreateDirectory(Path.Combine(device.Folder, "letters")).FullName, "letter.txt");
        File.WriteAllText(foreign, "keep");

        device.LaunchQuietly(MenuSteps.Returning(), player =>
        {
            // The link leads from the data folder to the foreign file's folder. The wipe must
            // remove the link itself without following it, or letter.txt would go too.
            Directory.CreateSymbolicLink(DataFolder.PathOf("link"), Path.GetDirectoryName(foreign)!);
            OpenPage(player, "Analytics");
            player.Click("Pindle/Debug");
            player.Click("Clear Data & Restart");
            // Long enough for the first tap's request to lapse. The next tap therefore only asks
            // again, which the missing relaunch proves, and the tap on the changed label is the
            // one that wipes.
            player.Wait(5.5);
            player.Click("Clear Data & Restart");
            Assert.False(player.Shell.WasAskedToRelaunch);
            player.Click("Tap again: wipe ALL data, restart (Pindle DEBUG kept)");
            Assert.True(player.Shell.WasAskedToRelaunch);
            // Written after the wipe, while the old session still runs. The check at the end shows
            // that such a late write does not reach the next launch.
            Prefs.SetInt("coins", 5);
        });

        Assert.Equal("keep", File.ReadAllText(foreign));
        // The link's target still exists, so a link that had survived would be reported here.
        Assert.False(Path.Exists(device.PathOf("link")));
        Assert.True(File.Exists(device.PathOf(VornSDK.CustomAnalytics.Analytics.DebugEndpointFile)));
        // Reads the prefs in a further launch, so it tests what is left on the device and not what
        // the old session held in memory.
        Assert.False(device.Launch(LaunchOptions.BareEngine, _ => Prefs.HasKey("coins") || Prefs.HasKey("install_date")));
    }

    [Fact]
    public void The_panel_finds_every_page_and_lays_out_their_tabs_by_order() => QuietLaunch.Play(player =>
    {
        VornDebugPanel.Instance!.Open();
        string[] tabs = ["Core", "Remote Config", "Analytics", "Ads", "Console", "Cheats", "SDK Debug"];
        var lefts = tabs.Select(tab => player.Find("DebugPanel/" + tab).Position.X).ToArray();
        // Sorting leaves the positions unchanged only if the tabs already stand from left to right
        // in the order listed.
        Assert.Equal(lefts.Order(), lefts);
    });

    [Fact]
    public void The_panel_keeps_clear_of_a_notch_that_comes_while_it_is_open() => QuietLaunch.Play(player =>
    {
        VornDebugPanel.Instance!.Open();
        var panel = (RectNode)player.Find("DebugPanel/Panel");
        Assert.Equal((Vector2.Zero, Vector2.Zero), (panel.OffsetMin, panel.OffsetMax));

        Screen.SafeArea = new(20, 60, 1040, 1780);
        // Time for the open panel to notice the new safe area by itself. The insets of 20 and 60
        // pixels at the left and bottom become offsets of 10 and 30, two pixels to a unit; the -10
        // and -40 are the right and top insets, halved in the same way.
        player.Wait(1.1);
        Assert.Equal((new Vector2(10, 30), new Vector2(-10, -40)), (panel.OffsetMin, panel.OffsetMax));
        // The safe area is static state, so it is put back before the scenario ends.
        Screen.SafeArea = Screen.Bounds;
    });

    [Fact]
    public void The_ads_page_hides_keys_and_comes_back_only_after_its_own_ad() => QuietLaunch.Play(player =>
    {
        OpenPage(player, "Ads");
        player.ScrollTo("APPLOVIN_SDK_KEY");
        Assert.Contains("fak...key", player.Texts());
        // The masked text begins with "fak." and so does not match; only a text that shows the key
        // from end to end would.
        Assert.DoesNotContain(player.Texts(), text => text.StartsWith("fake") && text.EndsWith("key"));

        player.ScrollTo("Rewarded");
        player.Click("Rewarded/Show");
        Assert.False(VornDebugPanel.Instance!.IsOpen);
        player.WatchAd();
        // The ad was started from the page, so the panel that closed for it has to open again once
        // it is over.
        player.WaitUntil(() => VornDebugPanel.Instance.IsOpen);

        VornDebugPanel.Instance.Close();
        // The first ad used up the loaded one, so the next must be ready before it can be shown.
        player.WaitUntil(() => VornServices.Ads!.IsRewardedReady);
        // Asked for as the game would, not through the page. The second of waiting after it gives
        // a panel that wrongly reopens the time to do so.
        VornServices.Ads!.ShowRewarded("shop");
        player.WatchAd();
        player.Wait(1);
        Assert.False(VornDebugPanel.Instance.IsOpen);
    });

    [Fact]
    public void The_console_filters_copies_and_draws_outside_text_literally() => QuietLaunch.Play(player =>
    {
        // Holds an unclosed size tag and a bold pair. Finding the entry by this exact text shows
        // that the tags are drawn as characters and not taken as markup.
        const string line = "chat said <size=90><b>hello</b>";
        Log.Warning(line);
        OpenPage(player, "Console");
        // Typed in capitals against a lower-case line, so one remaining entry shows both that case
        // is ignored and that the other lines are hidden.
        Retype(player, "Search", "CHAT SAID");

        Assert.Single(player.FindAll("Entry"));
        // A press held for a second copies the entry. The clipboard may carry more after the line,
        // hence only its start is compared.
        player.Press(player.Aim(player.Find(line)));
        player.Wait(1);
        player.Release();
        Assert.StartsWith(line, player.Shell.Clipboard);
    });

    [Fact]
    public void A_controller_gets_a_control_for_each_member() => QuietLaunch.Play(player =>
    {
        var knobs = Stage.Add(new Node("Knobs")).Add(new Knobs());
        OpenPage(player, "Cheats");

        // Lives allows 0 to 9, so 99 is cut to 9 and not refused.
        Retype(player, "Lives", "99");
        Retype(player, "Spawn Point", "3, 4");
        player.Click("God Mode/OFF");
        // The arrow belongs to the closed dropdown's label. The click opens the list, where the
        // choices carry no arrow.
        player.Click("Mood/Calm  ▾");
        player.Click("Mood/Reckless");
        Assert.Equal((9, new Vector2(3, 4), true, Temper.Reckless), (knobs.Lives, knobs.SpawnPoint, knobs.GodMode, knobs.Mood));
        // Intersect keeps the order of the texts on screen. That "OFF", "Calm" and "Sharp" are
        // missing shows that the toggle changed its label and the list closed.
        Assert.Equal(["ON", "Reckless  ▾"], player.Texts().Intersect(["OFF", "ON", "Calm", "Sharp", "Reckless  ▾"]));

        (knobs.GodMode, knobs.Mood) = (false, Temper.Sharp);
        // The values were changed in code, behind the page's back, so its controls have to catch
        // up without a click.
        player.Wait(1.1);
        Assert.Equal(["OFF", "Sharp  ▾"], player.Texts().Intersect(["OFF", "ON", "Sharp  ▾", "Reckless  ▾"]));

        // Not a vector, so the property keeps (3, 4). The button after it takes Lives from 9 to 8,
        // which shows that the page still works.
        Retype(player, "Spawn Point", "north");
        player.Click("Lose Life");
        Assert.Equal((8, new Vector2(3, 4)), (knobs.Lives, knobs.SpawnPoint));
    });

    [Fact]
    public void A_drag_that_starts_on_a_control_leaves_the_page_where_it_is() => QuietLaunch.Play(player =>
    {
        Stage.Add(new Node("Knobs")).Add(new Knobs());
        OpenPage(player, "Cheats");
        var page = player.Find("Win Game").GetInParents<ScrollView>()!;
        foreach (string row in (string[])["Win Game", "Game Count Override", "God Mode", "Lives"])
        {
            player.ScrollTo(row);
            // The row's first selectable, so that the drag starts on the control and not on the
            // label beside it.
            var control = player.Find(row).GetInChildren<Selectable>()!.Node;
            // Read after ScrollTo, which moves the page itself.
            float before = page.Offset;
            player.Drag(control, player.Aim(control) + new Vector2(0, 300));
            player.Wait(1);
            Assert.Equal(before, page.Offset);
        }
    });

    [Theory]
    [InlineData(0.25, true)]
    [InlineData(3, false)]
    public void A_drag_beside_the_controls_scrolls_and_a_fast_one_glides_to_a_stop(double seconds, bool glides) =>
        QuietLaunch.Play(player =>
        {
            OpenPage(player, "Cheats");
            var page = player.Find("Win Game").GetInParents<ScrollView>()!;
            // A heading and not a control, so the drag belongs to the page.
            var title = player.Find("Game Flow").Children[0];
            player.Drag(title, player.Aim(title) + new Vector2(0, 300), seconds);
            // Taken at the moment of release, so that whatever is added later is the glide alone.
            float released = page.Offset;
            player.Wait(1);
            float stopped = page.Offset;
            player.Wait(1);

            // 300 pixels are 150 units at two pixels to a unit, less the little that passes before
            // a drag is recognised.
            Assert.InRange(released, 130, 150);
            Assert.Equal(glides, stopped > released + 10);
            Assert.InRange(stopped - released, 0, 100);
            // A second later the page is still where it was, so the glide ended and did not merely
            // slow down.
            Assert.Equal(stopped, page.Offset);
        });

    [Fact]
    public void Editing_leaves_json_strings_and_quoted_cells_whole()
    {
        // Commas, braces, quotes and spaces inside the string must survive, while the whitespace
        // that printing adds around the structure is taken out again.
        const string json = """{"text":"a, \"b c\" {d}","list":[1,2]}""";
        Assert.Equal(json, JsonText.Pack(JsonText.PrettyPrint(json)));

        // The first data cell holds a line break and doubled quotes, which stand for single ones.
        // The row without a key is dropped, and "capping" has no cell for B, so only variant A
        // gets it.
        var variants = PresetSheet.Read("key,A,B\r\nmessage,\"one,\n\"\"two\"\"\",plain\n,skipped\ncapping,30");
        Assert.Equal([("message", "one,\n\"two\""), ("capping", "30")], variants[0].Values);
        Assert.Equal([("message", "plain")], variants[1].Values);
    }

    static void OpenPage(Player player, string page)
    {
        VornDebugPanel.Instance!.Open();
        player.Click("DebugPanel/" + page);
    }

    static void Retype(Player player, string row, string text)
    {
        player.Click(player.Find(row).GetInChildren<TextInput>()!);
        // Selects the old text so that typing replaces it; without this the new text would be
        // added to it. Enter then commits the field.
        player.PressKey(Key.A, control: true);
        player.Type(text);
        player.PressKey(Key.Enter);
    }

    /// <summary>
    /// The page labels its rows with the member names split into words, so SpawnPoint is found as
    /// "Spawn Point". Properties get an editor that suits their type, and the method gets a button.
    /// </summary>
    sealed class Knobs : VornDebugController
    {
        [DebugRange(0, 9)] public int Lives { get; set; }
        public Vector2 SpawnPoint { get; set; }
        public bool GodMode { get; set; }
        public Temper Mood { get; set; }

        public void LoseLife() => Lives--;
    }

    enum Temper { Calm, Sharp, Reckless }
}
