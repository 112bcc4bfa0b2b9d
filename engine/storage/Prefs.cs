namespace Dominoes.Engine.Storage;

/// <summary>
/// The player's preferences. A key holds one integer, float or text; reading it as another kind gives the fallback.
/// Changes reach the disk by themselves within a second, and at pause and quit.
/// </summary>
public static class Prefs
{
    const float SaveDelay = 0.5f;
    const float RetryDelay = 5f;

    static Dictionary<string, object>? loaded;
    static float? secondsUntilSave;
    static bool isFailing;

    /// <summary>Raised with false when saves start failing, and with true when one succeeds again.</summary>
    public static event Action<bool>? SavingChanged;

    /// <summary>The last save failed, and what changed since is only in memory.</summary>
    public static bool IsFailing => isFailing;

    public static IReadOnlyCollection<string> Keys => Values.Keys;

    /// <summary>Counts the changes to any value, so that a reader can keep what it read until the next one.</summary>
    public static int Changes { get; private set; }

    static Dictionary<string, object> Values => loaded ??= PrefsFile.Load();

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    /// <summary>
    /// A text as the second copy of the preferences held it at launch, whatever was saved since: for an owner that finds
    /// its own value damaged or gone. Null when the copy had none.
    /// </summary>
    public static string? GetStringFromCopy(string key)
    {
        _ = Values;
        return PrefsFile.CopyAtLoad?.GetValueOrDefault(key) as string;
    }

    /// <inheritdoc cref="GetStringFromCopy"/>
    public static int? GetIntFromCopy(string key)
    {
        _ = Values;
        return PrefsFile.CopyAtLoad?.GetValueOrDefault(key) as int?;
    }

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetString(string key, string? value) => Set(key, value ?? "");

    public static void DeleteKey(string key)
    {
        if (!Values.Remove(key))
            return;
        Changes++;
        secondsUntilSave ??= SaveDelay;
    }

    public static void DeleteAll()
    {
        Values.Clear();
        Changes++;
        secondsUntilSave ??= SaveDelay;
    }

    /// <summary>
    /// Writes any changes now, or hands them to the writer as they stand (<see cref="WriteQueue"/>). A failure is logged
    /// and tried again later; it never throws.
    /// </summary>
    public static void Save()
    {
        if (secondsUntilSave == null)
            return;
        secondsUntilSave = null;
        PrefsFile.Save(Values, Saved);
    }

    static void Saved(Exception? failure)
    {
        if (failure is null)
        {
            Report(failing: false);
            return;
        }
        secondsUntilSave = RetryDelay;
        Log.Error($"[Prefs] Could not save: {failure.Message}");
        Report(failing: true);
    }

    static void Report(bool failing)
    {
        if (failing == isFailing)
            return;
        isFailing = failing;
        SavingChanged?.Invoke(!failing);
    }

    internal static void SaveWhenDue(float elapsed)
    {
        if ((secondsUntilSave -= elapsed) <= 0)
            Save();
    }

    static T Get<T>(string key, T fallback) => Values.GetValueOrDefault(key) is T value ? value : fallback;

    static void Set<T>(string key, T value) where T : IEquatable<T>
    {
        if (Values.GetValueOrDefault(key) is T current && current.Equals(value))
            return;
        Values[key] = value;
        Changes++;
        secondsUntilSave ??= SaveDelay;
    }
}
