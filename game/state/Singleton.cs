namespace Dominoes.Game.State;

/// <summary>A component that lives for the whole process. The first one wins; a later one destroys its own node.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    static T? first;

    /// <summary>Made on first use, unless a scene brought one before.</summary>
    public static T Instance => first ?? Create();

    /// <summary>Makes the instance now, if there is none yet.</summary>
    public static T Create()
    {
        if (first == null)
        {
            first = new T();
            Stage.KeepComponent(first);
        }
        return first;
    }

    /// <summary>Called once, on the instance that stays.</summary>
    protected virtual void OnAdopted() { }

    /// <summary>Called on a latecomer, just before it is destroyed.</summary>
    protected virtual void OnRejected() { }

    protected sealed override void OnCreated()
    {
        if ((first ??= (T)this) == this)
        {
            Stage.Keep(Node);
            OnAdopted();
            return;
        }

        OnRejected();
        Node.Destroy();
    }
}
