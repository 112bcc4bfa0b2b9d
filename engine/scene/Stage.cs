using SkiaSharp;

namespace Dominoes.Engine.Scenes;

/// <summary>Holds the current numbered scene and the objects that outlive scenes.</summary>
public static class Stage
{
    static readonly Dictionary<int, (string Name, Func<Node> Build)> Scenes = [];
    static readonly Dictionary<int, Func<IEnumerable<Sprite>>> ArtOf = [];
    static readonly HashSet<int> Splashes = [];
    static int? requested, unbuilt;

    /// <summary>The parent of the current scene's objects. Every load destroys it and makes a new one.</summary>
    public static Node SceneRoot { get; private set; } = NewRoot("Scene");

    public static Node PersistentRoot { get; } = NewRoot("Persistent");

    public static int SceneNumber { get; private set; } = -1;
    public static string SceneName { get; private set; } = "";
    /// <summary>A scene has been asked for and is not built yet.</summary>
    public static bool IsLoadPending => requested is not null || unbuilt is not null;

    /// <summary>
    /// A load that collects is spread over three frames, so that none holds more than one of its parts: the old scene
    /// goes and the collection runs in the first, the new scene is built and started in the second, and first drawn in
    /// the third. Until then the window goes on showing the old scene's last picture, which between hands is the cover.
    /// </summary>
    internal static bool HoldsPicture { get; private set; }

    /// <summary>Raised with the number after the new scene was created and enabled, before its first frame.</summary>
    public static Signal<int> SceneLoaded { get; } = new();

    /// <param name="splash">
    /// Whether it only opens the game and hands on to its first screen. Nothing is collected on that way, which the player
    /// waits for, and what the splash made lives on anyway; every later load collects what the scene left behind.
    /// </param>
    public static void Define(int number, string name, Func<Node> build, bool splash = false)
    {
        Scenes[number] = (name, build);
        if (splash)
            Splashes.Add(number);
        else
            Splashes.Remove(number);
    }

    /// <summary>Names the art that a scene shows in its first frames, for <see cref="ReadAhead"/>.</summary>
    public static void DefineArt(int number, Func<IEnumerable<Sprite>> art) => ArtOf[number] = art;

    /// <summary>
    /// For a screen that leads to a scene, such as the one that stands while a match is found: the art that the scene
    /// shows first is parsed on a worker meanwhile, in place of in the frames that build and first draw the scene.
    /// </summary>
    public static void ReadAhead(int number)
    {
        if (ArtOf.TryGetValue(number, out var art))
            Sprite.ReadAhead(art());
    }

    public static int? NumberOf(string name) => Scenes.Where(s => s.Value.Name == name).Select(s => (int?)s.Key).FirstOrDefault();

    /// <summary>Replaces the scene at the start of the next frame; the last request of a frame wins.</summary>
    public static void Load(int number) =>
        requested = Scenes.ContainsKey(number) ? number : throw new ArgumentException($"Scene {number} is not defined.");

    /// <summary>Puts a built object into the current scene.</summary>
    public static T Add<T>(T node) where T : Node => SceneRoot.AddChild(node);

    /// <summary>Puts an object on the stage for the rest of the process.</summary>
    public static T Keep<T>(T node) where T : Node => PersistentRoot.AddChild(node);

    /// <summary>Puts a lone component on the stage for the rest of the process.</summary>
    public static T KeepComponent<T>(T component) where T : Component => Keep(new Node(typeof(T).Name)).Add(component);

    /// <summary>The first such component on the stage, active or not.</summary>
    public static T? Find<T>() where T : class => SceneRoot.GetInChildren<T>() ?? PersistentRoot.GetInChildren<T>();

    internal static void LoadRequested()
    {
        if (requested is { } number)
            LoadNow(number);
        else if (unbuilt is { } left)
            Build(left);
        else
            HoldsPicture = false;
    }

    /// <summary>Destroys the old scene and builds the new one, where the host collects between scenes in the next frame.</summary>
    internal static void LoadNow(int number)
    {
        requested = null;
        unbuilt = null;
        // The first scene leaves nothing, and a splash's screen is the one that the player waits for at a launch.
        bool collects = SceneNumber != -1 && !Splashes.Contains(SceneNumber);
        SceneRoot.Destroy();
        TweenRunner.KillOrphans();
        // Skia keeps what its filters, such as an SVG's blur, made of each layer. Pictures are baked once, each on a layer
        // of its own, so nothing finds those results again, and the old scene's would only pile up.
        SKGraphics.PurgeAllCaches();
        (SceneRoot, SceneNumber, SceneName) = (NewRoot("Scene"), number, Scenes[number].Name);
        if (collects && App.CollectBetweenScenes())
            (unbuilt, HoldsPicture) = (number, true);
        else
            Build(number);
    }

    static void Build(int number)
    {
        unbuilt = null;
        Log.Guard(() => Add(Scenes[number].Build()));
        SceneLoaded.Raise(number);
        Renderer.BakeAhead();
    }

    static Node NewRoot(string name) => new(name) { IsActiveInTree = true };
}
