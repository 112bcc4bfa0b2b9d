using System.Collections.Concurrent;
using System.Text.Json;

namespace Dominoes.Engine.Storage;

/// <summary>
/// The files shipped in <c>assets/</c>, named by their path inside it, with or without the extension: "sounds/click".
/// </summary>
public static class Resources
{
    static readonly string Root = Path.Combine(AppContext.BaseDirectory, "assets");
    static readonly Dictionary<string, string> Files = IndexFiles();
    static readonly ConcurrentDictionary<(string, Type), object> Settings = [];
    static readonly ConcurrentDictionary<(string, Type), bool> Unreadable = [];
    static readonly ConcurrentDictionary<string, bool> Optional = [];
    static readonly ConcurrentDictionary<string, bool> Required = [];
    static readonly ConcurrentDictionary<(string, Type), Func<object>> Demanded = [];

    public static bool Exists(string path) => Files.ContainsKey(path);

    /// <summary>Where an asset lies on disk, or null when there is none.</summary>
    public static string? PathOf(string path) => Files.GetValueOrDefault(path);

    public static string? LoadText(string path) =>
        PathOf(path) is { } file ? (App.StartedHost?.ReadAsset ?? File.ReadAllText)(file) : null;

    /// <summary>
    /// A JSON settings asset, or null when there is none. Every caller gets the same instance. A player may edit these
    /// files, so one that does not read is left out as if it had gone, with one warning that names it.
    /// </summary>
    public static T? Load<T>(string path) where T : class
    {
        if (Settings.TryGetValue((path, typeof(T)), out var known))
            return (T)known;
        if (Unreadable.ContainsKey((path, typeof(T))))
            return null;
        if (PathOf(path) is { } file)
            Optional.TryAdd(NameOf(file), true);
        try
        {
            return Read<T>(path);
        }
        catch (Exception failure) when (failure is JsonException or NotSupportedException or InvalidOperationException)
        {
            if (Unreadable.TryAdd((path, typeof(T)), true))
                Log.Warning($"The settings file '{NameOf(PathOf(path)!)}' does not read, so it is left out: {failure.Message}");
            return null;
        }
    }

    /// <summary>
    /// The files, by name with extension, that <see cref="Load{T}"/> has been asked for and that no one demands: those the
    /// game can lose.
    /// </summary>
    public static string[] OptionalFilesRead => [.. Optional.Keys.Except(Required.Keys).Order(StringComparer.Ordinal)];

    /// <summary>The files, by name with extension, that <see cref="Require{T}"/> has been asked for.</summary>
    public static string[] RequiredFilesRead => [.. Required.Keys.Order(StringComparer.Ordinal)];

    /// <summary>Like <see cref="Load{T}"/>, for an asset that the game cannot do without.</summary>
    /// <exception cref="UsageException">The file has gone or does not read; the message names it.</exception>
    public static T Require<T>(string path) where T : class
    {
        if (Settings.TryGetValue((path, typeof(T)), out var known))
            return (T)known;
        Required.TryAdd(PathOf(path) is { } file ? NameOf(file) : path, true);
        try
        {
            return Read<T>(path) ?? throw new UsageException($"The game cannot start: its settings file '{path}' is missing.");
        }
        catch (Exception failure) when (failure is JsonException or NotSupportedException or InvalidOperationException)
        {
            throw new UsageException(
                $"The game cannot start: its settings file '{NameOf(PathOf(path)!)}' does not read: {failure.Message}");
        }
    }

    /// <summary>Names an asset that the game cannot do without, so that <see cref="ReadDemanded"/> reads it before any scene.</summary>
    public static void Demand<T>(string path) where T : class => Demanded.TryAdd((path, typeof(T)), () => Require<T>(path));

    /// <summary>Reads every demanded asset, so that a launch without one stops before it begins.</summary>
    /// <exception cref="UsageException">One has gone or does not read; the message names it.</exception>
    public static void ReadDemanded()
    {
        foreach (var read in Demanded.OrderBy(pair => pair.Key.Item1, StringComparer.Ordinal).Select(pair => pair.Value))
            read();
    }

    /// <summary>The assets in a folder and below it, without extensions, sorted.</summary>
    public static string[] List(string folder) =>
    [
        .. Files.Values.Select(file => Path.ChangeExtension(NameOf(file), null))
            .Where(name => name.StartsWith(folder + "/", StringComparison.Ordinal))
            .Distinct()
            .Order(StringComparer.Ordinal),
    ];

    static T? Read<T>(string path) where T : class =>
        LoadText(path) is { } text && Json.Read<T>(text, JsonStrictness.Settings) is { } asset ? (T)Settings.GetOrAdd((path, typeof(T)), asset) : null;

    static string NameOf(string file) => Path.GetRelativePath(Root, file).Replace('\\', '/');

    // An index makes names case-sensitive on every system, and leaves no way to name a file outside the folder.
    static Dictionary<string, string> IndexFiles()
    {
        var files = new Dictionary<string, string>();
        if (!Directory.Exists(Root))
            return files;
        foreach (var file in Directory.EnumerateFiles(Root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            files[NameOf(file)] = file;
            files.TryAdd(Path.ChangeExtension(NameOf(file), null), file);
        }
        return files;
    }
}
