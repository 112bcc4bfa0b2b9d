namespace VornSDK.Core;

/// <summary>
/// A class that the kit makes one of at start-up, registered ahead of time by the package that has it, so that
/// ahead-of-time compilation keeps its constructor.
/// </summary>
public sealed record KitKind<TBase>(Type Type, Func<TBase> Create)
{
    public static KitKind<TBase> Of<T>() where T : TBase, new() => new(typeof(T), () => new T());

    /// <summary>A new instance, or null after <paramref name="complain"/> has been told why none could be made.</summary>
    public TBase? TryCreate(Action<string> complain)
    {
        try
        {
            return Create();
        }
        catch (Exception e)
        {
            complain(e.GetBaseException().Message);
            return default;
        }
    }
}
