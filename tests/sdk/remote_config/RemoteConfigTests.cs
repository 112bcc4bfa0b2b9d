/*
 * Tests how a setting gets the value the game reads: an override while overrides are enabled, else
 * the remote value if it parses and lies in its range, else the shipped default from
 * RemoteConfigSettings. Tests of a single launch give the remote values to QuietLaunch.Play; those
 * of several launches share one TestDevice, which carries overrides and cached values from one to
 * the next. Refusals are counted in the player's log. Other tests hold the shipped ranges against
 * the written table, read values from a file and follow experiments as they change.
 */
using System.Net;
using System.Runtime.CompilerServices;
using Dominoes.Game.State;
using Dominoes.StandIns;
using VornSDK.Core;
using VornSDK.RemoteConfig;

namespace Dominoes.Tests.Sdk.RemoteConfig;

public class RemoteConfigTests
{
    const int ShippedCoins = 60;

    /// <summary>
    /// Looked up at each use, so that a test with several launches does not hold on to the module
    /// of an earlier one.
    /// </summary>
    static RemoteConfigModule Module => RemoteConfigModule.Instance!;

    [Fact]
    public void The_shipped_settings_hold_every_key_of_the_kit_with_its_value() => Scenario.Engine(_ =>
    {
        var shipped = Resources.Require<RemoteConfigSettings>(RemoteConfigSettings.ResourcePath);
        var fresh = new RemoteConfigSettings();

        // True means that the empty settings were filled, so the comparison below has something to
        // go through; false, that the shipped ones had nothing to bring in.
        Assert.True(fresh.SyncNativeDefaults());
        Assert.False(shipped.SyncNativeDefaults());
        Assert.All(fresh.Parameters, native => Assert.Equal(native.GetValue(), shipped.GetParam(native.key)!.GetValue()));
    });

    [Fact]
    public void A_value_is_the_remote_one_when_it_can_be_read_and_else_the_local_default() => QuietLaunch.Play(
        new() { Remote = { ["coins_per_win"] = 70, ["coins_per_win_rv"] = "many", ["unlisted"] = 1 } }, player =>
        {
            Assert.Equal((70, "remote"), (Module.GetInt("coins_per_win"), Module.GetValueSource("coins_per_win")));
            Assert.Equal(30, Module.GetInt("coins_per_win_rv"));
            Assert.Equal((60f, "default"), (Module.GetFloat("capping"), Module.GetValueSource("capping")));
            // A key without a shipped entry gives the caller's 5, although the remote side holds 1
            // for it, and logs the error counted below.
            Assert.Equal(5, Module.GetInt("unlisted", 5));
            Assert.Equal(1, player.Count(LogLevel.Error, "Missing local default"));
        });

    /// <summary>
    /// (1L &lt;&lt; 32) + 7 would turn into an admissible 7 if cut to 32 bits, so the range has to
    /// be checked before the value is narrowed; 2147483647 fits an int and is refused by the range
    /// alone. Where the last two figures agree, as for 0, 100000 and 0.25, the number is admitted.
    /// </summary>
    [Theory]
    [InlineData("coins_per_win", 2147483647L, 60)]
    [InlineData("coins_per_win", (1L << 32) + 7, 60)]
    [InlineData("coins_per_win", -1L, 60)]
    [InlineData("coins_per_win", 0L, 0)]
    [InlineData("coins_per_win", 100000L, 100000)]
    [InlineData("anim3d_move_to_board_duration", 1e9, -1)]
    [InlineData("anim3d_move_to_board_duration", -1.5, -1)]
    [InlineData("anim3d_move_to_board_duration", 0.25, 0.25)]
    [InlineData("capping", 3601.0, 60)]
    public void A_number_outside_its_range_is_refused_once_and_the_shipped_value_stands(string key, object value, double read)
    {
        using var device = new TestDevice();
        device.LaunchQuietly(new() { Remote = { [key] = value } }, player =>
        {
            double Read() => key == "coins_per_win" ? Module.GetInt(key) : Module.GetFloat(key);
            // Reads twice, so that the single warning expected below also shows that a repeated
            // refusal stays silent.
            Assert.Equal((read, read), (Read(), Read()));
            Assert.Equal(read == Convert.ToDouble(value) ? 0 : 1, player.Count(LogLevel.Warning, $"'{key}' = "));

            // Forced, a whole number beyond 32 bits does not parse at all, and gives the caller's default.
            if (value is long whole && whole > int.MaxValue)
                return;
            // The same number, now as an override, is held to the same range, so the value read
            // does not change.
            Module.SetOverride(key, value);
            Module.OverridesEnabled = true;
            Assert.Equal(read, Read());
        });
    }

    /// <summary>
    /// One bad number refuses the whole value, as the -5 after a 50 does, and the shipped text is
    /// served in its place. Names are matched whatever their case: "Draw" and "1v1" are caught too.
    /// "NaN" written as text and 1e999, which is too large for a double, are refused as well. The
    /// level events come in two spellings, a comma list of level and token in turn, and JSON, and
    /// both are checked.
    /// </summary>
    [Theory]
    [InlineData("v2_8_score_to_reach", """{"draw":{"1V1":120,"2V2":1000}}""", true)]
    [InlineData("v2_8_score_to_reach", """{"Draw":{"1v1":2147483647}}""", false)]
    [InlineData("v2_8_luck_manip", """{"draw":{"1V1":{"x":40}},"draw":{"1V1":{"x":400}}}""", false)]
    [InlineData("v2_8_ai_system_by_modes", """{"block":{"2V2":{"N":9,"W":-1}}}""", false)]
    [InlineData("spy_settings", """{"amountPerRV":2,"initialSpyAmount":1,"optimOpponentDominoCountRange":{"x":2,"y":5}}""", true)]
    [InlineData("spy_settings", """{"amountPerRV":2,"initialSpyAmount":1,"optimOpponentDominoCountRange":{"X":2,"y":1e9}}""", false)]
    [InlineData("tournament_rewards_override", """{"soloRewards":[{"typeId":0,"amount":50},{"typeId":0,"amount":-5}]}""", false)]
    [InlineData("low_ram_config", """{"FirstPreloadDelayS":"NaN"}""", false)]
    [InlineData("cpe_event_config", """{"token":"t","ecpm_threshold":5,"distinct_days_threshold":2,"observation_window_days":3}""", true)]
    [InlineData("cpe_event_config", """{"token":"t","observation_window_days":1e999}""", false)]
    [InlineData("dynamic_capping_values", "30; 5/45; 20/60", true)]
    [InlineData("dynamic_capping_values", "30; 5/-1e9", false)]
    [InlineData("dynamic_capping_values", "1e30", false)]
    [InlineData("dynamic_capping_values", "30; -1/45", false)]
    [InlineData("dynamic_capping_values", "NaN; 5/45", false)]
    [InlineData("level_events", "2,tok2,30,tok30", true)]
    [InlineData("level_events", "2,tok2,2147483647,tok30", false)]
    [InlineData("level_events", "-1,tok", false)]
    [InlineData("level_events", """{"LevelEvents":[{"LevelID":3,"EventToken":"t"}]}""", true)]
    [InlineData("level_events", """{"levelEvents":[{"levelID":0,"EventToken":"t"}]}""", false)]
    public void A_JSON_or_text_value_with_a_number_outside_the_range_of_its_place_is_refused_once_and_the_shipped_one_stands(
        string key, string value, bool admitted) => QuietLaunch.Play(new() { Remote = { [key] = value } }, player =>
        {
            string shipped = Resources.Require<RemoteConfigSettings>(RemoteConfigSettings.ResourcePath).GetParam(key)!.stringValue;
            Assert.Equal((admitted ? value : shipped, admitted ? value : shipped), (Module.GetString(key), Module.GetString(key)));
            Assert.Equal(admitted ? 0 : 1, player.Count(LogLevel.Warning, $"'{key}' holds "));
        });

    [Fact]
    public void Every_number_has_a_range_that_holds_its_default_and_is_written_down() => Scenario.Engine(_ =>
    {
        // The docs folder is three levels above this source file, so the test needs the source
        // tree at the path it was built from.
        var doc = File.ReadAllText(Path.Combine(SourceFolder(), "..", "..", "..", "docs", "remote-values.md"));
        var numbers = Resources.Require<RemoteConfigSettings>(RemoteConfigSettings.ResourcePath).Parameters
            .Where(parameter => parameter.type is RemoteConfigParamType.Int or RemoteConfigParamType.Float);
        Assert.All(numbers, number =>
        {
            // The default must itself be admitted, since it is what a refused value falls back on.
            Assert.True(number is { min: not null, max: not null } && number.Admits(Convert.ToDouble(number.GetValue())));
            // The row has to match to the letter, so a range and its table row change together;
            // invariant formatting keeps the machine's culture out of it.
            Assert.Contains(FormattableString.Invariant($"| `{number.key}` | {number.min} to {number.max} |"), doc);
        });
        // These are the ranges of numbers held within JSON or text values; a null list counts as
        // none.
        var inside = Resources.Require<RemoteConfigSettings>(RemoteConfigSettings.ResourcePath).Parameters
            .SelectMany(parameter => (parameter.inside ?? []).Select(range => (parameter.key, range)));
        Assert.All(inside, place => Assert.Contains(
            FormattableString.Invariant($"| `{place.key}` | `{place.range.path}` | {place.range.min} to {place.range.max} |"), doc));
    });

    /// <summary>
    /// The compiler fills in the path of the calling source file, so this is called without an
    /// argument.
    /// </summary>
    static string SourceFolder([CallerFilePath] string path = "") => Path.GetDirectoryName(path)!;

    [Fact]
    public void Overrides_outlive_a_launch_are_served_only_while_enabled_and_keep_tokens_out_of_the_log()
    {
        using var device = new TestDevice();
        device.LaunchQuietly(new(), player =>
        {
            Module.SetOverride("capping", 12.5f);
            Module.SetOverride("show_banner", "abc");
            Module.SetOverride("level_events", """{"3":"s3cret"}""");
            // The override is stored but not enabled, so the shipped 60 is still read.
            Assert.Equal(60, Module.GetFloat("capping"));
            Assert.DoesNotContain(player.Logged, entry => entry.Message.Contains("s3cret"));
        });

        device.LaunchQuietly(new(), player =>
        {
            Module.OverridesEnabled = true;
            // The 12.5 was stored by the launch before. Asking the ad service shows that the value
            // reaches the code that uses it.
            Assert.Equal(12.5f, VornServices.Ads!.CurrentInterstitialCappingSeconds);
            Assert.False(Module.GetBool("show_banner", false));
            Assert.NotEqual(0, player.Count(LogLevel.Error, "cannot parse \"abc\" as bool"));
        });
    }

    [Fact]
    public void The_report_of_fetched_values_masks_tokens() => QuietLaunch.Play(new()
    {
        Remote = { ["cpe_event_config"] = """{"Token":"s3cret"}""" },
        BeforeStart = () => Resources.Require<RemoteConfigSettings>(RemoteConfigSettings.ResourcePath).verboseLogging = true,
    }, player =>
    {
        // The value is masked whole, not only the token in it. The report is written during the
        // launch, so verboseLogging has to be on before the start.
        Assert.Equal(1, player.Count(LogLevel.Debug, "cpe_event_config = ***"));
        Assert.DoesNotContain(player.Logged, entry => entry.Message.Contains("s3cret"));
    });

    [Fact]
    public void Cached_values_serve_only_while_the_same_server_is_down()
    {
        using var device = new TestDevice();
        // Runs one launch against the given server; a null answer makes that server reply 502, as
        // if it were down.
        void Expect(int coins, string? server, string? answer) => device.LaunchQuietly(new()
        {
            ServerUrl = server,
            Answer = _ => answer == null ? new(HttpStatusCode.BadGateway) : new() { Content = new StringContent(answer) },
        }, _ => Assert.Equal(coins, StaticData.coinsPerWonGame));

        // The order matters, as each launch finds the cache the former left: the second stores 2,
        // the third is served it while the server is down, and the fourth asks another server, for
        // which that 2 does not count, so the shipped 60 is read.
        Expect(1, "http://a.test", """{"coins_per_win":1}""");
        Expect(2, "http://a.test", """{"coins_per_win":2}""");
        Expect(2, "http://a.test", null);
        Expect(ShippedCoins, "http://b.test", null);
        Expect(ShippedCoins, null, null);
    }

    [Theory]
    [InlineData("""{"coins_per_win":3}""", "3")]
    [InlineData("{oops", "")]
    [InlineData(null, "")]
    public void A_file_is_read_or_named_in_a_warning(string? content, string coins) => Scenario.Engine(player =>
    {
        if (content != null)
            DataFolder.WriteText("values.json", content, Assert.Null);
        var service = new RemoteConfigStandIn { FilePath = DataFolder.PathOf("values.json") };

        // Neither call is awaited, so frames are stepped after each; the fetch has to be over
        // before its result is activated.
        service.Fetch(TimeSpan.Zero).Forget();
        player.Step(2);
        service.Activate().Forget();
        player.Step(2);

        Assert.Equal(coins, service.GetValue("coins_per_win").Text);
        Assert.Equal(coins == "" ? 1 : 0, player.Count(LogLevel.Warning, "values.json"));
    });

    [Fact]
    public void Experiments_are_announced_when_they_differ_in_more_than_order() => QuietLaunch.Play(player =>
    {
        int changes = 0;
        Module.OnExperimentsChanged += () => changes++;
        StandInServices.RemoteConfig.Experiments = [new("_exp_1", 0), new("2", 1, "level_end")];

        // The module takes up the new list by itself in this time, without a call to
        // RefreshExperiments.
        player.Wait(2);
        Assert.Equal(
            ["_exp_1 → variant 0", "2 → variant 1 · waiting for level_end"], Module.ActiveExperiments.Select(e => $"{e}"));

        StandInServices.RemoteConfig.Experiments.Reverse();
        Module.RefreshExperiments();
        StandInServices.RemoteConfig.Experiments = null;
        // A null list leaves the two known experiments in place. The tuple refreshes first and
        // reads changes afterwards, so the 1 covers the reversed list and the null one as well.
        Assert.Equal((2, 1), (Module.RefreshExperiments().Count, changes));
    });
}
