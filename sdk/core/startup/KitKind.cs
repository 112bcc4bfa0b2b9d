namespace VornSDK.Core;

/// <summary>
/// A class that the kit makes one of at start-up, named in a list ahead of time so that ahead-of-time compilation
/// keeps its constructor.
/// </summary>
public sealed record KitKind<TBase>(Type Type, Func<TBase> Create)
{
    public static KitKind<TBase> Of<T>() where T : TBase, new() => new(typeof(T), () => new T());
}
