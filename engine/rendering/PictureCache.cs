namespace Dominoes.Engine.Rendering;

/// <summary>Owns the baked pictures, so that equal ones are baked once and those not seen for longest make room.</summary>
static class PictureCache
{
    const long Budget = 56 << 20, AfterTrim = 44 << 20;

    static readonly Dictionary<object, Picture> Pictures = [];

    /// <summary>Pictures baked on a worker, each taken into the cache by the first frame that asks for it.</summary>
    static readonly Dictionary<object, Task<Picture>> Baking = [];

    static long bytes;

    public static Picture? Find(object key)
    {
        if (Baking.Remove(key, out var baking))
            Add(key, baking.GetAwaiter().GetResult());
        return Pictures.GetValueOrDefault(key) is { } picture && Keep(picture) ? picture : null;
    }

    /// <summary>Whether a picture is kept or being baked for the key.</summary>
    public static bool Has(object key) => Baking.ContainsKey(key) || Pictures.ContainsKey(key);

    /// <summary>
    /// Bakes a picture on a worker, beside whatever the main thread does until a frame asks for it with
    /// <see cref="Find"/>, which waits for it if it is not done by then. The bake must read nothing that the main thread
    /// may change meanwhile.
    /// </summary>
    public static void BakeAside(object key, Func<Picture> bake)
    {
        if (!Has(key))
            Baking[key] = Task.Factory.StartNew(bake, CancellationToken.None, TaskCreationOptions.DenyChildAttach, TaskScheduler.Default);
    }

    /// <summary>
    /// Takes in whatever was baked aside, waiting for what is still being baked: for a cache that is let go as a whole.
    /// One not asked for stays aside until then, out of the trim's reach, since it was baked for a frame yet to come:
    /// its key is asked for again by the next that would bake it, so it is baked at most once.
    /// </summary>
    static void TakeBakedAside()
    {
        foreach (var (key, baking) in Baking.ToArray())
        {
            Baking.Remove(key);
            Add(key, baking.GetAwaiter().GetResult());
        }
    }

    public static Picture Add(object key, Picture picture)
    {
        Remove(key);
        bytes += picture.Bytes;
        return Pictures[key] = picture;
    }

    /// <summary>Marks a picture as used in this frame; false when it is gone and must be baked again.</summary>
    public static bool Keep(Picture? picture)
    {
        if (picture is not { IsDisposed: false })
            return false;
        picture.LastUsed = Renderer.Frame;
        return true;
    }

    public static void Remove(object key)
    {
        if (!Pictures.Remove(key, out var picture))
            return;
        bytes -= picture.Bytes;
        picture.Dispose();
    }

    public static void Trim()
    {
        if (bytes <= Budget)
            return;

        foreach (var (key, _) in Pictures.Where(p => p.Value.LastUsed != Renderer.Frame).OrderBy(p => p.Value.LastUsed).ToArray())
        {
            if (bytes > AfterTrim)
                Remove(key);
        }
    }

    public static void Clear()
    {
        TakeBakedAside();
        foreach (object key in Pictures.Keys.ToArray())
            Remove(key);
    }
}
