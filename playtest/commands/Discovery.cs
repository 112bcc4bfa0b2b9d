using System.Text.Json;

namespace Dominoes.Playtest;

static class Discovery
{
    /// <summary>One of each concrete subclass in this assembly, sorted by name.</summary>
    public static List<T> All<T>() =>
    [
        .. typeof(Discovery).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(T)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!),
    ];

    /// <summary>Those named in a list such as "menus,shop", or all of them when there is no list.</summary>
    public static List<T> Named<T>(string? names, Func<T, string> nameOf)
    {
        var all = All<T>();
        return names is null ? all : [.. names.Split(',').Select(name => all.Find(one => nameOf(one) == name)
            ?? throw new UsageException($"There is no '{name}'. Choose from: {string.Join(", ", all.Select(nameOf))}."))];
    }

    /// <summary>"EndScreensTour" without "Tour" is "end-screens".</summary>
    public static string NameOf(object instance, string suffix) =>
        JsonNamingPolicy.KebabCaseLower.ConvertName(instance.GetType().Name[..^suffix.Length]);
}
