/*
 * Keeps two static lists, one of actions and one of values, whose entries carry a category and a
 * name. Each method that edits them hands its edit to Change, which applies it and then raises
 * OnRegistryChanged. The Cheats page listens to that event and reads the entries back one category
 * at a time.
 */
namespace VornSDK.Core.Debugging;

/// <summary>Where code outside the kit publishes actions and values for the "Cheats" page. Names need not be unique.</summary>
public static class VornDebugMenuRegistry
{
    public sealed record DebugAction(string Category, string Name, Action Callback);

    /// <summary>Without a <paramref name="Setter"/> it is read-only.</summary>
    public sealed record DebugProperty(string Category, string Name, Func<string> Getter, Action<string>? Setter);

    static readonly List<DebugAction> Actions = [];
    static readonly List<DebugProperty> Properties = [];

    public static event Action? OnRegistryChanged;

    public static void RegisterAction(string category, string name, Action callback) =>
        Change(() => Actions.Add(new(category, name, callback)));

    public static void RegisterProperty(string category, string name, Func<string> getter, Action<string>? setter = null) =>
        Change(() => Properties.Add(new(category, name, getter, setter)));

    /// <summary>
    /// Removes each action that matches both strings, as duplicates are allowed; the event is
    /// raised even when nothing matched.
    /// </summary>
    public static void UnregisterAction(string category, string name) =>
        Change(() => Actions.RemoveAll(action => action.Category == category && action.Name == name));

    public static void UnregisterProperty(string category, string name) =>
        Change(() => Properties.RemoveAll(property => property.Category == category && property.Name == name));

    public static void Clear() => Change(() =>
    {
        Actions.Clear();
        Properties.Clear();
    });

    /// <summary>
    /// Union drops repeats, so a category that has both actions and properties is listed once.
    /// </summary>
    public static IReadOnlyList<string> GetCategories() =>
        [.. Actions.Select(action => action.Category).Union(Properties.Select(property => property.Category))
            .Order(StringComparer.CurrentCulture)];

    public static IReadOnlyList<DebugAction> GetActions(string category) =>
        Actions.FindAll(action => action.Category == category);

    public static IReadOnlyList<DebugProperty> GetProperties(string category) =>
        Properties.FindAll(property => property.Category == category);

    /// <summary>
    /// The edit comes before the event, so that a listener that reads the registry at once sees the
    /// new content.
    /// </summary>
    static void Change(Action change)
    {
        change();
        OnRegistryChanged?.Invoke();
    }
}
