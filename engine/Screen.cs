namespace Dominoes.Engine;

/// <summary>The constant portrait screen, origin bottom left, which the host scales to its window.</summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;

    /// <summary>The density of the phone that the screen stands for, whatever the size of the window.</summary>
    public const float Dpi = 360;

    public static Vector2 Size => new(Width, Height);
    public static Vector2 Center => Size / 2;
    public static Rect Bounds => new(0, 0, Width, Height);

    /// <summary>The part that no notch or system bar covers: all of it, unless the host says otherwise.</summary>
    public static Rect SafeArea { get; set; } = Bounds;
}
