/*
 * Buffers user property changes until a running service can take them. Set, Remove and
 * ReplaceGroup record changes in three collections, and HandOverTo plays them into the service and
 * empties them. A name is never in both values and removals, because Set and Remove each take it
 * out of the other one.
 */
namespace VornSDK.CustomAnalytics;

/// <summary>Property changes made while the collector is still closed, kept in memory for when it starts.</summary>
sealed class HeldProperties
{
    readonly OrderedDictionary<string, EventParam> values = [];
    readonly HashSet<string> removals = [];
    readonly OrderedDictionary<string, Dictionary<string, string?>> groups = [];

    public void Set(EventParam property)
    {
        values[property.Key] = property;
        removals.Remove(property.Key);
    }

    public void Remove(string name)
    {
        values.Remove(name);
        removals.Add(name);
    }

    public void ReplaceGroup(string prefix, IReadOnlyDictionary<string, string?> group)
    {
        // The names are copied first, since removing from the dictionary while its keys are
        // enumerated would throw.
        foreach (string name in values.Keys.Where(InGroup).ToArray())
            values.Remove(name);
        removals.RemoveWhere(InGroup);
        // The group is copied, so later changes to the caller's dictionary have no effect here.
        groups[prefix] = new(group);

        bool InGroup(string name) => name.StartsWith(prefix, StringComparison.Ordinal);
    }

    public Dictionary<string, object?> ToPlainValues()
    {
        var all = values.ToDictionary(p => p.Key, p => p.Value.Value);
        // The indexer lets a group's value overwrite a single value of the same name, where Add
        // would throw.
        foreach (var (name, value) in groups.Values.SelectMany(group => group))
            all[name] = value;
        return all;
    }

    public void HandOverTo(IAnalyticsService service)
    {
        foreach (var property in values.Values)
            service.SetUserProperty(property);
        foreach (string name in removals)
            service.RemoveUserProperty(name);
        foreach (var (prefix, group) in groups)
            service.ReplaceUserProperties(prefix, group);

        // A group counts as one change whatever its size: 2 values, 1 removal and 1 group of 5
        // make 4. Nothing is logged when nothing was held.
        if (values.Count + removals.Count + groups.Count is > 0 and var count)
            CollectorLog.Info($"Took in {count} user property change{(count == 1 ? "" : "s")} made before initialization.");
        values.Clear();
        removals.Clear();
        groups.Clear();
    }
}
