using System.Text.Json.Nodes;
using Dominoes.Game.Live;
using Dominoes.Game.Match;
using Dominoes.Game.Menus;
using Dominoes.Game.State;
using VornSDK.RemoteConfig;

namespace Dominoes.Playtest;

/// <summary>The stored files of someone who has won, bought things and left a match half played.</summary>
public sealed class SeasonedProfile
{
    const string SavedMatchKey = "savedgame_0", TournamentCycleKey = "sim-tmt-cycle";

    readonly Dictionary<string, byte[]> files;
    readonly Dictionary<string, string> belongings;
    readonly DateTimeOffset now;

    public SeasonedProfile()
    {
        using var device = new TestDevice();
        device.Launch(MenuSteps.Returning(coins: 2000) with { FrameRate = 15 }, Earn);
        (belongings, RemoteKeys) = device.Launch(Options([]), player =>
        {
            player.WaitForHome();
            var settings = Resources.Require<RemoteConfigSettings>(RemoteConfigSettings.ResourcePath);
            return (Belongings(), settings.Parameters.Select(parameter => parameter.key).ToArray());
        });

        string root = DataFolder.RootIn(device.Folder);
        files = Directory.GetFiles(root, "*", SearchOption.AllDirectories)
            .ToDictionary(path => Path.GetRelativePath(root, path), File.ReadAllBytes);
        now = device.Now;
    }

    public string[] RemoteKeys { get; }
    public string[] Files => [.. files.Keys.Order()];

    public string[] Preferences => [.. PreferenceGroups(StoredPreferences()).SelectMany(group => group).Select(pair => pair.Key)];

    /// <summary>The preferences that the belongings are kept in.</summary>
    public IEnumerable<string> Valuables => belongings.Keys;

    public void SurvivesFiles(IEnumerable<string> names, Func<byte[], byte[]> damage) => Survives([], [], device =>
    {
        foreach (string name in names)
            File.WriteAllBytes(device.PathOf(name), damage(files[name]));
    });

    /// <param name="damage">Gives the JSON to put in place of an entry of the named group.</param>
    public void SurvivesPreferences(string[] keys, Func<string, JsonNode?> damage) => Survives([], keys, device =>
    {
        var stored = StoredPreferences();
        foreach (var group in PreferenceGroups(stored))
        {
            foreach (string key in keys.Where(group.ContainsKey))
                group[key] = damage(group.GetPropertyName());
        }
        File.WriteAllText(device.PathOf(PrefsFile.Current), stored.ToJsonString());
    });

    public void SurvivesRemoteValues(IEnumerable<string> keys, string value) =>
        Survives(keys.ToDictionary(key => key, object? (_) => value), [], _ => { });

    static LaunchOptions Options(Dictionary<string, object?> remote) => new() { FrameRate = 10, Remote = remote };

    static IEnumerable<JsonObject> PreferenceGroups(JsonObject stored) => stored.Select(group => group.Value!.AsObject());

    static void Earn(Player player)
    {
        player.WaitForHome();
        DesignController.Instance.UnlockItemDirect(DesignItemType.Background, 3, deductCoins: true);
        DesignController.Instance.UnlockItemDirect(DesignItemType.Domino, 2, deductCoins: true);
        AvatarSystem.Instance.UnlockAvatar(2);
        player.WinAGame();
        player.LeaveResult();
        player.StartGame();
        player.PlayTurn();
        player.WaitForTurn();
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
    void Survives(Dictionary<string, object?> remote, string[] damaged, Action<TestDevice> damage)
    {
        using var device = new TestDevice { Now = now };
        foreach (var (name, bytes) in files)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(device.PathOf(name))!);
            File.WriteAllBytes(device.PathOf(name), bytes);
        }

        damage(device);
        Launch(device, remote, belongings.Where(pair => !damaged.Contains(pair.Key)).ToDictionary(),
            mayWinPrize: damaged.Contains(TournamentCycleKey));
    }

    /// <param name="mayWinPrize">A tournament whose number has changed counts as over, and pays out.</param>
    static void Launch(
        TestDevice device, Dictionary<string, object?> remote, Dictionary<string, string> expected, bool mayWinPrize) =>
        device.Launch(Options(remote), player =>
        {
            player.WaitForScene(StaticData.SCENE_MENU);
            foreach (var (key, found) in Belongings())
            {
                bool wonPrize = mayWinPrize && key == "coins"
                    && LiveOps.soloTournamentRewards.Any(prize => $"{StaticData.coins - prize.amount}" == expected[key]);
                if (expected.GetValueOrDefault(key, found) != found && !wonPrize)
                    throw player.Failure($"'{key}' is {found} instead of {expected[key]}.");
            }

            var sensible = new SensiblePlay(player, new SeededRng(1), new MonkeyDiary { FirstMode = 0, Goal = 1 });
            bool handEnded = false;
            GameManager.onRoundEnded.Subscribe((_, _) => handEnded = true);
            while (!handEnded)
                sensible.GoOn();
        });
}
