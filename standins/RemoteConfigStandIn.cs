/*
 * Serves configuration values in the steps of the real service: defaults are set, Fetch gathers
 * remote values, and only Activate makes those visible to GetValue and AllValues. Three
 * dictionaries hold these stages, and each is replaced whole rather than edited. An active value
 * hides the default of the same key. A fetch that throws leaves the earlier fetched and active
 * values as they were, while one that finds no source yields an empty set, which brings the
 * defaults back once activated.
 */
using System.Text.Json;
using VornSDK.Core;
using VornSDK.Core.SaveSystem;
using VornSDK.RemoteConfig;

namespace Dominoes.StandIns;

/// <summary>
/// Takes the remote values from the host's file or from the server, anew at every fetch.
/// The server's last answer is kept, and serves only when that same server cannot be reached.
/// </summary>
public sealed class RemoteConfigStandIn : IFirebaseRemoteConfig
{
    const string CachePath = "standins/remote-config.json";

    /// <summary>
    /// Internal rather than private because StandInsJson names it for serialization. The server's
    /// address is kept beside the values so that one server's answer is not served for another.
    /// </summary>
    internal sealed record Cache(string Server, Dictionary<string, string> Values);

    Dictionary<string, string> defaults = [], fetched = [], active = [];
    float timeoutSeconds = 10;

    /// <summary>The file to read, in place of the one that the host names.</summary>
    public string? FilePath { get; set; }

    public DependencyStatus Status { get; set; }
    public bool FailsToFetch { get; set; }

    /// <summary>The experiments to report; null makes them unreadable.</summary>
    public List<ConditionalUserProperty>? Experiments { get; set; } = [];

    public IReadOnlyDictionary<string, ConfigValue> AllValues =>
        defaults.Keys.Union(active.Keys).ToDictionary(key => key, GetValue);

    public async Task<DependencyStatus> CheckAndFixDependencies()
    {
        await Wait.NextFrame;
        return Status;
    }

    public void SetDefaults(IReadOnlyDictionary<string, object> values) =>
        defaults = values.ToDictionary(pair => pair.Key, pair => Json.TextOf(pair.Value));

    public async Task Configure(int fetchTimeoutMs, long minimumFetchIntervalMs)
    {
        // Milliseconds become the seconds that the HTTP call takes: 2500 gives 2.5.
        timeoutSeconds = fetchTimeoutMs / 1000f;
        await Wait.NextFrame;
    }

    public async Task Fetch(TimeSpan cacheAge)
    {
        await Wait.NextFrame;
        // The first match wins: a scripted failure, JSON handed over by the host, a file, then the
        // server. FilePath goes before the host's file but not before the host's JSON. The
        // assignment happens only after the source has answered, so an exception keeps the
        // previous values.
        fetched = App.Host switch
        {
            _ when FailsToFetch => throw new IOException("The service did not answer."),
            { RemoteConfigJson: { } json } => Parse(json),
            var host when (FilePath ?? host.RemoteConfigFile) is { } path => ReadFile(path),
            _ when ServerAddress.IsSet => await AskServer(),
            _ => [],
        };
    }

    public async Task<bool> Activate()
    {
        await Wait.NextFrame;
        // Compares keys together with values, in any order: {a: 1} against {a: 2} is a change.
        // Afterwards both fields hold the same dictionary, so activating again without a new fetch
        // returns false.
        bool changed = !active.ToHashSet().SetEquals(fetched);
        active = fetched;
        return changed;
    }

    public ConfigValue GetValue(string key) =>
        active.TryGetValue(key, out string? text) ? new ConfigValue(text, ValueSource.Remote)
        : defaults.TryGetValue(key, out text) ? new ConfigValue(text, ValueSource.Default)
        : ConfigValue.Unknown;

    public IReadOnlyList<ConditionalUserProperty>? GetConditionalUserProperties(string origin) => Experiments;

    /// <summary>A value that is itself a record may be written as a nested object or as a string.</summary>
    static Dictionary<string, string> Parse(string json) =>
        (Json.Read<Dictionary<string, JsonElement>>(json) ?? [])
        .Where(pair => pair.Value.ValueKind != JsonValueKind.Null)
        .ToDictionary(pair => pair.Key, pair => pair.Value.ToString());

    static Dictionary<string, string> ReadFile(string path)
    {
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is JsonException or ArgumentException || DataFolder.IsDiskFailure(e))
        {
            // An unreadable file counts as an empty one and the fetch succeeds, unlike a server
            // that cannot be reached and has no kept answer.
            Log.Warning($"Could not read the remote values in '{path}', using the defaults: {e.Message}");
            return [];
        }
    }

    async Task<Dictionary<string, string>> AskServer()
    {
        var reply = await Http.SendAsync(new HttpCall(ServerAddress.For("/remote-config")) { Timeout = timeoutSeconds });
        if (!reply.IsSuccess)
        {
            // Values can be null in spite of its declaration when the file lacks them, hence the
            // fallback to an empty set.
            return Json.TryRead<Cache>(DataFolder.ReadText(CachePath), out var cache) && cache.Server == ServerAddress.Base
                ? cache.Values ?? []
                : throw new IOException(reply.Error);
        }

        // Parsing comes before writing, so a reply that cannot be parsed throws here and leaves
        // the kept answer untouched.
        var values = Parse(reply.Text);
        DataFolder.WriteText(CachePath, Json.Write(new Cache(ServerAddress.Base, values)), failure =>
        {
            if (failure != null)
                Log.Warning($"Could not keep the remote values for offline launches: {failure.Message}");
        });
        return values;
    }
}
