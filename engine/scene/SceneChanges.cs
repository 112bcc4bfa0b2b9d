namespace Dominoes.Engine.Scenes;

/// <summary>
/// Counts the changes that can alter a picture of the stage: poses, rectangles, switches, parents, order, fades, masks
/// and what drawables announce. A frame that sees the same count as the last may leave the screen as it is.
/// </summary>
public static class SceneChanges
{
    public static long Count { get; private set; }

    public static void Note() => Count++;

    /// <summary>Stores a value that affects how the stage looks, and counts it if it changed.</summary>
    public static void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
            Count++;
        field = value;
    }
}
