namespace Dominoes.Engine.Rendering;

/// <summary>Owns the baked pictures, so that equal ones are baked once and those not seen for longest make room.</summary>
static class PictureCache
{
    const long Budget = 56 << 20, AfterTrim = 44 << 20;

    static readonly Dictionary<object, Picture> Pictures = [];
    static long bytes;

    public static Picture? Find(object key) => Pictures.GetValueOrDefault(key) is { } picture && Keep(picture) ? picture : null;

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
        foreach (object key in Pictures.Keys.ToArray())
            Remove(key);
    }
}
