/*
 * Builds a player with a simulated clock and a host from the launch options, starts the
 * application, runs the scenario and returns its result with the simulated time at the end. Play
 * prepares the host, Start registers the content and opens the first scene, and the application is
 * quit whatever happens. Since the application's state is static, the order of these steps
 * matters.
 */
using Dominoes.Game.Startup;
using Dominoes.StandIns;

namespace Dominoes.Playtest;

/// <summary>Runs the application without a window, from start to quit. It needs statics that have not been used.</summary>
static class HeadlessHost
{
    public static (T Result, DateTimeOffset End) Play<T>(
        LaunchOptions options, string dataFolder, DateTimeOffset start, Func<Player, T> scenario)
    {
        var player = new Player(options, new SimulatedClock(start, options.TimeZone));
        // Empty remote values become null rather than an empty object, and pictures are kept only
        // for a launch that names its build.
        var host = new Host
        {
            Clock = player.Clock,
            Shell = player.Shell,
            DataFolder = dataFolder,
            FlushesToDisk = false,
            SavesInBackground = options.SavesInBackground,
            CollectsBetweenScenes = options.CollectsBetweenScenes,
            Language = options.Language,
            Seed = options.Seed,
            ServerUrl = options.ServerUrl,
            AsksPublicEndpoints = options.Answer is not null && !options.Offline,
            RemoteConfigJson = options.Remote.Count > 0 ? Json.Write(options.Remote) : null,
            Setting = options.Settings.GetValueOrDefault,
            PicturesKeptIn = options.Build is null ? null : Path.Combine(dataFolder, LaunchOptions.KeptPicturesFolder),
            Build = options.Build,
        };
        // Set only when given, so that the host's own way of reading stays in force otherwise.
        if (options.ReadAsset is { } read)
            host = host with { ReadAsset = read };
        if (options.Answer is { } answer)
            host = host with { CreateHttpHandler = () => new AnsweringHandler(answer) };

        T result;
        try
        {
            Start(host, options);
            // One step is taken before the scenario gets control.
            player.Step();
            result = scenario(player);
        }
        finally
        {
            // Runs after a failed start or scenario too. In that case the exception goes on to the
            // caller and the check for failures below is not reached.
            App.Quit();
            Renderer.Release();
        }

        player.ThrowIfAnythingFailed();
        return (result, player.Clock.GetUtcNow());
    }

    static void Start(Host host, LaunchOptions options)
    {
        // Subscribed before App.Start, so that the stored preferences are in place when the first
        // scene opens.
        App.BeforeFirstScene.Subscribe(() => Store(options.Prefs));
        if (options.WithGame)
            RegisterGame();
        else
            Stage.Define(0, "Empty", () => new Node("Empty"));

        // Pacing and the caller's hook come after registration but before App.Start, so a disk set
        // to fill up there already affects the writes of the start.
        WriteQueue.IsPaced = options.PacesWrites;
        options.BeforeStart?.Invoke();
        // No scene named means number 0; a name that the stage does not know gives null and ends
        // in the exception below.
        int? firstScene = options.Scene is null ? 0 : Stage.NumberOf(options.Scene);
        App.Start(host, firstScene ?? throw new ScenarioException($"There is no scene '{options.Scene}'."));
    }

    static void RegisterGame()
    {
        StandInServices.Register();
        GameApp.Register();
    }

    static void Store(Dictionary<string, object> preferences)
    {
        // A value that is neither int, float nor string fails at the cast; a double or a bool, for
        // instance, is not converted.
        foreach (var (key, value) in preferences)
        {
            if (value is int whole)
                Prefs.SetInt(key, whole);
            else if (value is float number)
                Prefs.SetFloat(key, number);
            else
                Prefs.SetString(key, (string)value);
        }
    }

    sealed class AnsweringHandler(Func<HttpRequestMessage, HttpResponseMessage> answer) : HttpMessageHandler
    {
        /// <summary>
        /// Requests may come from several threads at once; the lock lets the answering function
        /// keep state without locking of its own.
        /// </summary>
        readonly Lock oneAtATime = new();

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            lock (oneAtATime)
                return Task.FromResult(answer(request));
        }
    }
}
