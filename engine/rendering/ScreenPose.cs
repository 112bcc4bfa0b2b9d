using SkiaSharp;

namespace Dominoes.Engine.Rendering;

/// <summary>Where and how strongly something shows in this frame.</summary>
/// <param name="ToDevice">From the node's space to surface pixels: X right, Y down, Z away from the viewer.</param>
/// <param name="Alpha">The product of the groups above it.</param>
/// <param name="CanvasScale">Pixels per unit of the canvas it is on; 0 in the world.</param>
public readonly record struct ScreenPose(Matrix4x4 ToDevice, float Alpha, float CanvasScale)
{
    /// <summary>From the node's XY plane to surface pixels.</summary>
    public SKMatrix Flat => new(ToDevice.M11, ToDevice.M21, ToDevice.M41, ToDevice.M12, ToDevice.M22, ToDevice.M42, 0, 0, 1);

    /// <summary>Pixels per unit along the node's X and Y.</summary>
    public Vector2 Scale =>
        new(new Vector2(ToDevice.M11, ToDevice.M12).Length(), new Vector2(ToDevice.M21, ToDevice.M22).Length());

    /// <summary>Neither turned nor mirrored.</summary>
    public bool IsUpright => ToDevice.M11 > 0 && ToDevice.M22 < 0
        && MathF.Abs(ToDevice.M12) < 1e-4f * ToDevice.M11 && MathF.Abs(ToDevice.M21) < 1e-4f * -ToDevice.M22;

    public SKPoint Origin => new(ToDevice.M41, ToDevice.M42);

    /// <summary>The surface pixels around a rectangle of the node's XY plane.</summary>
    public SKRect Enclose(Rect rect)
    {
        var around = Projection.Enclose(rect, ToDevice);
        return SKRect.Create(around.X, around.Y, around.Width, around.Height);
    }
}
