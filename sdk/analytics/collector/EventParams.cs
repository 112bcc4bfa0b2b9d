using System.Collections;

namespace VornSDK.CustomAnalytics;

/// <summary>A pooled list of parameters. Once it has been handed to the pipeline, the caller must not touch it again.</summary>
public sealed class EventParams : IReadOnlyCollection<EventParam>
{
    static readonly Queue<EventParams> Pool = [];

    readonly List<EventParam> items = new(8);

    public int Count => items.Count;

    public static EventParams Rent() => Pool.TryDequeue(out var idle) ? idle : new();

    public static void Return(EventParams list)
    {
        list.Clear();
        Pool.Enqueue(list);
    }

    public void Add(string key, string? value) => items.Add(EventParam.String(key, value));

    public void Add(string key, double value) => items.Add(EventParam.Number(key, value));

    public void Add(string key, bool value) => items.Add(EventParam.Bool(key, value));

    public void Clear() => items.Clear();

    public IEnumerator<EventParam> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
