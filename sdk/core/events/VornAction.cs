namespace VornSDK.Core;

/// <summary>
/// An event that remembers having fired: a late subscriber is called at once and is not kept.
/// A failing handler is logged and stops neither the others nor the caller.
/// </summary>
public sealed class VornAction
{
    readonly OrderedHandlers<Action> _subscribers = new();

    public bool HasFired { get; private set; }
    public bool HasSubscribers => _subscribers.Any;

    public void Subscribe(Action? action, int order = 0)
    {
        if (!HasFired)
            _subscribers.Add(action, order);
        else if (action != null)
            Guard(action, "Exception in late subscriber");
    }

    public void Unsubscribe(Action? action) => _subscribers.Remove(action);

    public void Invoke()
    {
        HasFired = true;
        foreach (var handler in _subscribers.Snapshot())
            Guard(handler, "Exception during Invoke");
    }

    public void Clear()
    {
        _subscribers.Clear();
        HasFired = false;
    }

    internal static void Guard(Action call, string context)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            CoreLog.Warn($"{context}: {e}");
        }
    }
}

/// <summary>A <see cref="VornAction"/> with a payload, of which late subscribers get the latest.</summary>
public sealed class VornAction<T>
{
    static readonly string Label = $"[VornAction<{typeof(T).Name}>]";

    readonly OrderedHandlers<Action<T>> _subscribers = new();

    public T? LastValue { get; private set; }
    public bool HasFired { get; private set; }
    public bool HasSubscribers => _subscribers.Any;

    public void Subscribe(Action<T>? action, int order = 0)
    {
        if (!HasFired)
            _subscribers.Add(action, order);
        else if (action != null)
            VornAction.Guard(() => action(LastValue!), $"{Label} Exception in late subscriber");
    }

    public void Unsubscribe(Action<T>? action) => _subscribers.Remove(action);

    public void Invoke(T param)
    {
        HasFired = true;
        LastValue = param;
        foreach (var handler in _subscribers.Snapshot())
            VornAction.Guard(() => handler(param), $"{Label} Exception during Invoke");
    }

    public void Clear()
    {
        _subscribers.Clear();
        HasFired = false;
        LastValue = default;
    }
}
