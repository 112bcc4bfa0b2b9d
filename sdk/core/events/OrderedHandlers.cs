namespace VornSDK.Core;

/// <summary>Handlers sorted by an integer order; those of equal order stay in subscription order.</summary>
internal sealed class OrderedHandlers<THandler> where THandler : Delegate
{
    readonly List<(int Order, THandler? Handler)> entries = [];

    public bool Any => entries.Count > 0;

    public void Add(THandler? handler, int order) =>
        entries.Insert(entries.FindLastIndex(entry => entry.Order <= order) + 1, (order, handler));

    public void Remove(THandler? handler)
    {
        int index = entries.FindIndex(entry => Equals(entry.Handler, handler));
        if (index >= 0)
            entries.RemoveAt(index);
    }

    public void Clear() => entries.Clear();

    /// <summary>A copy, so that a handler may change the subscriptions while it is being called.</summary>
    public THandler[] Snapshot() => [.. entries.Select(entry => entry.Handler).OfType<THandler>()];
}
