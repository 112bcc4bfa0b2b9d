namespace Dominoes.Engine;

/// <summary>
/// An event whose subscriptions can die with their owner and whose handlers cannot stop each other by failing.
/// Handlers run in the order of subscription; one added during a raise waits for the next.
/// </summary>
public abstract class SignalBase<THandler> where THandler : Delegate
{
    sealed class Subscription(THandler handler)
    {
        public THandler Handler { get; } = handler;
        public bool Ended { get; set; }
    }

    Subscription[] subscriptions = [];

    public void Subscribe(THandler handler) => Add(handler);

    /// <summary>Subscribes until <paramref name="owner"/> is destroyed.</summary>
    public void Subscribe(Entity owner, THandler handler)
    {
        var subscription = Add(handler);
        owner.WhenDestroyed(() => End(subscription));
    }

    public void Unsubscribe(THandler handler)
    {
        if (Array.FindLast(subscriptions, s => s.Handler.Equals(handler)) is { } subscription)
            End(subscription);
    }

    public void Clear() => subscriptions = [];

    private protected void Raise<TArgs>(TArgs args, Action<THandler, TArgs> call)
    {
        foreach (var subscription in subscriptions)
        {
            if (!subscription.Ended)
                Log.Guard((call, subscription.Handler, args), static c => c.call(c.Handler, c.args));
        }
    }

    Subscription Add(THandler handler)
    {
        var subscription = new Subscription(handler);
        subscriptions = [.. subscriptions, subscription];
        return subscription;
    }

    void End(Subscription subscription)
    {
        subscription.Ended = true;
        subscriptions = Array.FindAll(subscriptions, s => s != subscription);
    }
}

public sealed class Signal : SignalBase<Action>
{
    public void Raise() => Raise(0, static (handler, _) => handler());
}

public sealed class Signal<T> : SignalBase<Action<T>>
{
    public void Raise(T value) => Raise(value, static (handler, v) => handler(v));
}

public sealed class Signal<T1, T2> : SignalBase<Action<T1, T2>>
{
    public void Raise(T1 first, T2 second) => Raise((first, second), static (handler, v) => handler(v.first, v.second));
}
