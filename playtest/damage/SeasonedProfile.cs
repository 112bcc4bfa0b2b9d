using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Dominoes.Game.Live;
using Dominoes.Game.Match;
using Dominoes.Game.State;
using VornSDK.Core;
using VornSDK.CustomAnalytics;
using VornSDK.RemoteConfig;

namespace Dominoes.Playtest;

/// <summary>
/// The stored files of someone who has won, bought things, silenced the game, lost a hand and rated it, left a match half
/// played, met the server, joined a team, chatted, been helped and asked to join another, set debug overrides and then
/// lost the network with analytics events still to send, and was killed while away.
/// </summary>
public sealed class SeasonedProfile
{
    const string SavedMatchKey = "savedgame_0", TournamentCycleKey = "sim-tmt-cycle", SimulatedPrefix = "sim-";
    const double FullDiskSeconds = 2;

    /// <summary>What the preferences' files and their temporaries are called.</summary>
    const string PreferencesStem = "preferences";

    /// <summary>The build that every launch is of, so that each keeps and reads the launch's pictures as the window does.</summary>
    const string Build = "seasoned";

    /// <summary>Where the kept pictures are among <see cref="Files"/>: in their folder beside the player's.</summary>
    const string PicturesPrefix = LaunchOptions.KeptPicturesFolder + "/";

    /// <summary>Belongings that their owner makes again from the second copy when their own entry is damaged.</summary>
    static readonly string[] SelfMending = ["purchases", "UnlockedAvatar_2"];

    readonly Dictionary<string, byte[]> files;
    readonly Dictionary<string, string> belongings;
    readonly DateTimeOffset now;
    readonly Dictionary<string, SettingsRead> settingsReadBy;
    readonly string serverUrl;

    public SeasonedProfile()
    {
        using var device = new TestDevice();
        var beginner = AsTheWindowSaves(MenuSteps.Returning(coins: 2000) with { FrameRate = 15 });
        beginner.Prefs["ratecalls"] = 14;
        device.Launch(beginner, Earn);
        using (var server = new LocalServer())
        {
            serverUrl = server.Url;
            File.WriteAllText(Path.Combine(server.Folder, "remote-config.json"), Json.Write(ServerValues));
            var teams = ProfilePlay.FoundTeams(server);
            device.Launch(Networked(answer: null), player => ProfilePlay.Socialise(player, teams));
        }
        ProfilePlay.AgeJournals(device);
        (belongings, RemoteKeys, NumericRemoteKeys, JsonRemoteKeys) = device.Launch(Networked(Unreachable), player =>
        {
            player.WaitForHome();
            Tinker(player);
            var settings = Resources.Require<RemoteConfigSettings>(RemoteConfigSettings.ResourcePath);
            var taken = (Belongings(), settings.Parameters.Select(parameter => parameter.key).ToArray(), settings.Parameters
                .Where(parameter => parameter.type is RemoteConfigParamType.Int or RemoteConfigParamType.Float)
                .Select(parameter => parameter.key).ToArray(),
                settings.Parameters.Where(parameter => parameter.inside is { Count: > 0 }).Select(parameter => parameter.key).ToArray());
            // Killed while away, so the session's length is still pending.
            App.SetBackground(true);
            player.Kill();
            return taken;
        });

        string root = DataFolder.RootIn(device.Folder), pictures = Path.Combine(device.Folder, LaunchOptions.KeptPicturesFolder);
        files = Directory.GetFiles(root, "*", SearchOption.AllDirectories)
            .ToDictionary(path => Path.GetRelativePath(root, path), File.ReadAllBytes);
        foreach (string picture in Directory.GetFiles(pictures))
            files[PicturesPrefix + Path.GetFileName(picture)] = File.ReadAllBytes(picture);
        if (!files.Keys.Any(IsPicture))
            throw new ScenarioException("The profile's launches kept no picture.");
        now = device.Now;
        settingsReadBy = SettingsLaunches.ToDictionary(launch => launch.Key, launch =>
        {
            using var restored = Restored();
            return Launch(restored, launch.Value, belongings, mayWinPrize: false);
        });
    }

    /// <summary>
    /// The launches whose reads the settings trials follow, each of which plays a hand: with the server, and without it at
    /// each of the two tables, where the public addresses, the simulated tournament and the older table's files are read.
    /// </summary>
    Dictionary<string, LaunchOptions> SettingsLaunches => new()
    {
        ["with the server"] = Networked(Unreachable),
        ["offline, older table"] = Offline(new() { ["v2_8_new_game_scene"] = false, ["v2_8_multiplayers_mode_active"] = false }),
        ["offline, newer table"] = Offline(new() { ["v2_8_new_game_scene"] = true }),
    };

    /// <summary>No server, and public addresses that do not answer, so that the game reads them and counts as offline.</summary>
    static LaunchOptions Offline(Dictionary<string, object?> remote) => Options(remote) with { Answer = Unreachable };

    public string[] RemoteKeys { get; }

    /// <summary>The shipped settings files that a launch reads and can do without, such as the public addresses.</summary>
    public string[] Assets => [.. settingsReadBy.Values.SelectMany(read => read.Optional).Distinct().Order(StringComparer.Ordinal)];

    /// <summary>Files that the game cannot do without and that a launch only came to read after it had started.</summary>
    public string[] RequiredLate => [.. settingsReadBy.Values.SelectMany(read => read.RequiredLate).Distinct().Order(StringComparer.Ordinal)];

    public string[] NumericRemoteKeys { get; }

    /// <summary>The remote keys whose values are JSON with numbers inside that have ranges.</summary>
    public string[] JsonRemoteKeys { get; }
    public string[] Files => [.. files.Keys.Order()];

    public string[] Preferences => [.. PreferenceGroups(StoredPreferences()).SelectMany(group => group).Select(pair => pair.Key)];

    /// <summary>The preferences that the belongings are kept in.</summary>
    public IEnumerable<string> Valuables => belongings.Keys;

    /// <param name="damage">Gives the bytes to put in place of a file, or null to take it away.</param>
    public void SurvivesFiles(IEnumerable<string> names, Func<byte[], byte[]?> damage) =>
        Survives(Networked(Unreachable), [], device =>
        {
            foreach (string name in names)
            {
                if (damage(files[name]) is { } bytes)
                    File.WriteAllBytes(PathOn(device, name), bytes);
                else
                    File.Delete(PathOn(device, name));
            }
        }, check: device =>
        {
            // A damaged picture is painted anew and kept again, as it was.
            foreach (string name in names.Where(IsPicture))
            {
                if (!File.Exists(PathOn(device, name)) || !File.ReadAllBytes(PathOn(device, name)).AsSpan().SequenceEqual(files[name]))
                    throw new ScenarioException($"The damaged picture {name} was not kept again as it was.");
            }
        });

    /// <param name="damage">Changes an entry of a group of the stored preferences.</param>
    /// <remarks>The simulated tournament reads its values only when no server is known, so it gets a launch of that kind.</remarks>
    public void SurvivesPreferences(string[] keys, Action<JsonObject, string> damage)
    {
        var options = keys.All(key => key.StartsWith(SimulatedPrefix, StringComparison.Ordinal))
            ? Options([])
            : Networked(Unreachable);
        Survives(options, [.. keys.Except(SelfMending)], device =>
        {
            var stored = StoredPreferences();
            foreach (var group in PreferenceGroups(stored))
            {
                foreach (string key in keys.Where(group.ContainsKey))
                    damage(group, key);
            }
            File.WriteAllText(device.PathOf(PrefsFile.Current), stored.ToJsonString());
        });
    }

    /// <param name="damage">Gives the bytes to read in place of a shipped file, or null for one that has gone.</param>
    /// <remarks>Runs each of the launches that read one of the files.</remarks>
    public void SurvivesAssets(string[] names, Func<byte[], byte[]?> damage)
    {
        foreach (var (_, options) in SettingsLaunches.Where(launch => settingsReadBy[launch.Key].Optional.Intersect(names).Any()))
            Survives(options with { ReadAsset = file => ReadDamaged(file, names, damage) }, [], _ => { });
    }

    static string? ReadDamaged(string file, string[] names, Func<byte[], byte[]?> damage)
    {
        string name = Path.GetRelativePath(Path.Combine(AppContext.BaseDirectory, "assets"), file).Replace('\\', '/');
        if (!names.Contains(name))
            return File.ReadAllText(file);
        return damage(File.ReadAllBytes(file)) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;
    }

    /// <summary>
    /// The steps that change the disk in a launch of a new build, which keeps its pictures anew, that stands on its menu
    /// for a while and then plays a hand: each a step that may fail.
    /// </summary>
    public int WritesInPlay()
    {
        using var device = Restored(withPictures: false);
        return device.Launch(Networked(Unreachable) with { PacesWrites = true, BeforeStart = () => FullDisk.FillFrom(int.MaxValue) }, player =>
        {
            PlayAHand(player);
            WriteQueue.WaitForAll();
            return FullDisk.Steps;
        });
    }

    /// <summary>
    /// The disk fills up at one step of a launch of a new build or of the hand played after it (<see cref="FullDisk"/>),
    /// so that it and every write after it fail until the hand is over, and then has room again. The player is told once
    /// on screen when the preferences stop reaching the disk and once when they are saved again, no temporary file is
    /// left, no picture is kept that the full disk refused, and the next launch has all that the game had once it was
    /// saved again.
    /// </summary>
    public void SurvivesFullDisk(int failingFrom)
    {
        using var device = Restored(withPictures: false);
        var full = Networked(Unreachable) with { PacesWrites = true, BeforeStart = () => FullDisk.FillFrom(failingFrom) };
        var saved = device.Launch(full, player =>
        {
            var notices = new ShownTexts(player, MenuTexts.ProgressNotSaved.Value, MenuTexts.ProgressSavedAgain.Value);

            PlayAHand(player);
            string pictures = App.Host.PicturesKeptIn!;
            string[] keptWhileFull = Directory.Exists(pictures) ? Directory.GetFiles(pictures) : [];
            FullDisk.GiveRoom();
            player.WaitUntil(() => !Prefs.IsFailing, 10);
            player.Wait(1);
            WriteQueue.WaitForAll();

            bool preferencesFailed = FullDisk.Refused.Any(path => path.StartsWith(PreferencesStem, StringComparison.Ordinal));
            int told = preferencesFailed ? 1 : 0;
            if (notices.Times(MenuTexts.ProgressNotSaved.Value) != told || notices.Times(MenuTexts.ProgressSavedAgain.Value) != told)
                throw player.Failure($"With the preferences {(preferencesFailed ? "failing" : "saved")}, \"not saved\" showed "
                    + $"{notices.Times(MenuTexts.ProgressNotSaved.Value)} times and \"saved again\" "
                    + $"{notices.Times(MenuTexts.ProgressSavedAgain.Value)} times instead of {told}.");
            if (FullDisk.Refused.Where(Path.IsPathRooted).Select(path => path.EndsWith(DataFolder.TemporarySuffix, StringComparison.Ordinal)
                ? path[..^DataFolder.TemporarySuffix.Length] : path).FirstOrDefault(keptWhileFull.Contains) is { } kept)
                throw player.Failure($"The full disk kept the picture {kept}.");
            return Belongings();
        });
        // Looked for once the launch is over, when no picture is still being baked and kept.
        if (((string[])[DataFolder.RootIn(device.Folder), Path.Combine(device.Folder, LaunchOptions.KeptPicturesFolder)])
            .Where(Directory.Exists)
            .SelectMany(folder => Directory.GetFiles(folder, "*" + DataFolder.TemporarySuffix, SearchOption.AllDirectories))
            .FirstOrDefault() is { } left)
            throw new ScenarioException($"The full disk from step {failingFrom + 1} left the temporary file {left}.");
        Launch(device, Networked(Unreachable), saved, mayWinPrize: false);
    }

    public void SurvivesRemoteValues(IEnumerable<string> keys, string value) =>
        Survives(Options(keys.ToDictionary(key => key, object? (_) => value)), [], _ => { });

    /// <summary>Plays through what a number may spoil: a won game and its ad, a tournament entry, a lost slam, a hand.</summary>
    public void SurvivesRemoteNumber(string key, double value) =>
        Survives(Options(new() { [key] = value }), [], _ => { }, NumberPlay.PlayThrough);

    /// <summary>The same play with a JSON or plain-text value one of whose numbers is damaged, with its switch on.</summary>
    public void SurvivesRemoteJson(string key, string value)
    {
        var remote = new Dictionary<string, object?> { [key] = value };
        if (SwitchOf.TryGetValue(key, out string? on))
            remote[on] = true;
        Survives(Options(remote), [], _ => { }, NumberPlay.PlayThrough);
    }

    /// <summary>The remote switches without which a value is never read.</summary>
    static readonly Dictionary<string, string> SwitchOf = new() { ["dynamic_capping_values"] = "dynamic_capping_enabled" };

    static LaunchOptions Options(Dictionary<string, object?> remote) => AsTheWindowSaves(new() { FrameRate = 10, Remote = remote });

    /// <summary>Remote values, live-ops and analytics from the server; without an answer, from the live one.</summary>
    LaunchOptions Networked(Func<HttpRequestMessage, HttpResponseMessage>? answer) => AsTheWindowSaves(new()
    {
        FrameRate = 10,
        ServerUrl = serverUrl,
        Answer = answer,
        Settings = { [AnalyticsConfig.WriteKeySetting] = LocalServer.WriteKey },
    });

    /// <summary>
    /// Saving on the writer's thread and the launch's pictures kept, as in the window: a trial then meets each write where
    /// and when the player's game makes it, the kept pictures among them.
    /// </summary>
    static LaunchOptions AsTheWindowSaves(LaunchOptions options) => options with { SavesInBackground = true, Build = Build };

    static bool IsPicture(string name) => name.StartsWith(PicturesPrefix, StringComparison.Ordinal);

    /// <summary>Where one of <see cref="Files"/> lies on the device.</summary>
    static string PathOn(TestDevice device, string name) =>
        IsPicture(name) ? Path.Combine(device.Folder, name) : device.PathOf(name);

    /// <summary>Remote values from the server, which the game keeps for when it is offline.</summary>
    static readonly Dictionary<string, object> ServerValues = new()
    {
        ["custom_analytics_enabled"] = true,
        ["fake_solo_tournament"] = false,
        ["AB_seeds_enabled"] = true,
        ["seed_game_percent"] = 100,
        ["cpe_event_config"] = """{"token":"cpe123","ecpm_threshold":5,"distinct_days_threshold":2,"observation_window_days":3}""",
        ["level_events"] = "2,tok2,30,tok30",
    };

    static HttpResponseMessage Unreachable(HttpRequestMessage request) => new(HttpStatusCode.ServiceUnavailable);

    static IEnumerable<JsonObject> PreferenceGroups(JsonObject stored) => stored.Select(group => group.Value!.AsObject());

    static void Earn(Player player)
    {
        player.WaitForHome();
        DesignController.Instance.UnlockItemDirect(DesignItemType.Background, 3, deductCoins: true);
        DesignController.Instance.UnlockItemDirect(DesignItemType.Domino, 2, deductCoins: true);
        AvatarSystem.Instance.UnlockAvatar(2);
        player.WinAGame();
        player.LeaveResult();
        ProfilePlay.SettleIn(player);
        player.StartGame();
        player.PlayTurn();
        player.WaitForTurn();
        player.LeaveGame();
        player.WaitForHome();
    }

    /// <summary>What a developer leaves behind on a test device, and events that the collector could not send.</summary>
    static void Tinker(Player player)
    {
        RemoteConfigModule.Instance!.SetOverride("cross_promo_enabled", false);
        RemoteConfigModule.Instance.OverridesEnabled = true;
        VornDeviceTier.DebugOverride = "normal";
        VornSDK.CustomAnalytics.Analytics.DebugEndpointEnabled = true;
        ProfilePlay.LeaveDebugSettings();
        App.SetBackground(true);
        player.Clock.Advance(TimeSpan.FromMinutes(1));
        App.SetBackground(false);
        player.StartGame();
        player.PlayTurn();
        player.LeaveGame();
        player.WaitForHome();
    }

    /// <summary>What the game has taken over, by the preference that it came from.</summary>
    static Dictionary<string, string> Belongings() => new()
    {
        ["coins"] = $"{StaticData.coins}",
        ["level"] = $"{StaticData.level}",
        ["purchases"] = $"{string.Join(',', StaticData.bgAvailables)} {string.Join(',', StaticData.dominoesAvailables)}",
        ["UnlockedAvatar_2"] = string.Join(',', AvatarSystem.Instance.UnlockedAvatarIndices),
        [SavedMatchKey] = Prefs.GetString(SavedMatchKey),
    };

    JsonObject StoredPreferences() => JsonNode.Parse(files[PrefsFile.Current])!.AsObject();

    /// <summary>Fails unless the game reaches its menu with all but the damaged values, and can be played on.</summary>
    /// <param name="check">Looks at the files that the launch left.</param>
    void Survives(LaunchOptions options, string[] damaged, Action<TestDevice> damage, Action<Player>? play = null,
        Action<TestDevice>? check = null)
    {
        using var device = Restored();
        damage(device);
        Launch(device, options, belongings.Where(pair => !damaged.Contains(pair.Key)).ToDictionary(),
            mayWinPrize: damaged.Contains(TournamentCycleKey), play);
        check?.Invoke(device);
    }

    /// <summary>A device with the profile's files; without its kept pictures, the launch of a new build.</summary>
    TestDevice Restored(bool withPictures = true)
    {
        var device = new TestDevice { Now = now };
        foreach (var (name, bytes) in files.Where(file => withPictures || !IsPicture(file.Key)))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(PathOn(device, name))!);
            File.WriteAllBytes(PathOn(device, name), bytes);
        }
        return device;
    }

    /// <param name="mayWinPrize">A tournament whose number has changed counts as over, and pays out.</param>
    /// <returns>The settings files that the launch read.</returns>
    static SettingsRead Launch(
        TestDevice device, LaunchOptions options, Dictionary<string, string> expected, bool mayWinPrize,
        Action<Player>? play = null) =>
        device.Launch(options, player =>
        {
            string[] requiredAtStart = Resources.RequiredFilesRead;
            player.WaitForScene(StaticData.SCENE_MENU);
            foreach (var (key, found) in Belongings())
            {
                bool wonPrize = mayWinPrize && key == "coins"
                    && LiveOps.soloTournamentRewards.Any(prize => $"{StaticData.coins - prize.amount}" == expected[key]);
                if (expected.GetValueOrDefault(key, found) != found && !wonPrize)
                    throw player.Failure($"'{key}' is {found} instead of {expected[key]}.");
            }

            play?.Invoke(player);
            PlayHand(player);
            return new SettingsRead(Resources.OptionalFilesRead, [.. Resources.RequiredFilesRead.Except(requiredAtStart)]);
        });

    /// <summary>Stands on the menu for a while, then plays a hand.</summary>
    static void PlayAHand(Player player)
    {
        player.WaitForScene(StaticData.SCENE_MENU);
        player.Wait(FullDiskSeconds);
        PlayHand(player);
    }

    /// <summary>Plays on from wherever the game stands until a hand has ended.</summary>
    static void PlayHand(Player player)
    {
        var sensible = new SensiblePlay(player, new SeededRng(1), new MonkeyDiary { FirstMode = 0, Goal = 1 });
        bool handEnded = false;
        GameManager.onRoundEnded.Subscribe((_, _) => handEnded = true);
        while (!handEnded)
            sensible.GoOn();
    }

    /// <summary>Settings files by name: those a launch can lose, and those it cannot that it read only once it was running.</summary>
    sealed record SettingsRead(string[] Optional, string[] RequiredLate);
}
