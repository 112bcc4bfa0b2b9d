using System.Diagnostics.CodeAnalysis;

namespace Dominoes.Engine.Scenes;

/// <summary>Something in the scene that can own things and be destroyed: a node or a component.</summary>
public abstract class Entity
{
    List<Action>? cleanUps;

    public bool IsDestroyed { get; private protected set; }

    /// <summary>Runs <paramref name="cleanUp"/> when this is destroyed, or at once when it already is.</summary>
    public void WhenDestroyed(Action cleanUp)
    {
        if (IsDestroyed)
            cleanUp();
        else
            (cleanUps ??= []).Add(cleanUp);
    }

    private protected void RunCleanUps()
    {
        cleanUps?.ForEach(Log.Guard);
        cleanUps = null;
    }
}

/// <summary>The one way to ask whether a reference still points at something: null and destroyed both read as absent.</summary>
public static class Liveness
{
    extension([NotNullWhen(true)] Entity? entity)
    {
        public bool IsAlive => entity is { IsDestroyed: false };
    }

    extension<T>(T? entity) where T : Entity
    {
        /// <summary>For <c>x.IfAlive?.Do()</c> and <c>x.IfAlive ?? other</c>.</summary>
        public T? IfAlive => entity is { IsDestroyed: false } ? entity : null;
    }
}

/// <summary>
/// A static's hold on "the one in the scene", such as the match's manager or the main camera: it reads as absent once that
/// one is destroyed, and lets go of it then, so that a scene that was left is not kept reachable through the static until
/// the next scene's one takes its place.
/// </summary>
public sealed class LiveSlot<T> where T : Entity
{
    T? held;

    public T? Value => held.IfAlive;

    /// <summary>Holds <paramref name="entity"/>, or nothing when it is null, and gives it back.</summary>
    [return: NotNullIfNotNull(nameof(entity))]
    public T? Set(T? entity)
    {
        held = entity;
        entity?.WhenDestroyed(() =>
        {
            if (held == entity)
                held = null;
        });
        return entity;
    }
}
