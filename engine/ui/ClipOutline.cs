using System.Runtime.InteropServices;
using SkiaSharp;

namespace Dominoes.Engine.UI;

/// <summary>
/// An outline to clip a drawing to, built anew in the same builder each time, so that a gauge that runs down in every
/// frame allocates nothing. SkiaSharp's paths are made by builders, and every path that it hands out, or that it edits,
/// costs a new managed object; this one hands its path from the builder to the canvas and frees it straight after, all
/// in Skia, since the canvas keeps a copy of what it clips to. One for each drawing thread.
/// </summary>
public sealed partial class ClipOutline
{
    [ThreadStatic]
    static ClipOutline? kept;

    readonly SKPathBuilder builder = new();

    ClipOutline() { }

    /// <summary>An empty outline, the same one each time on a thread: clip to it before starting another.</summary>
    public static ClipOutline Start()
    {
        var outline = kept ??= new();
        outline.builder.Reset();
        return outline;
    }

    public ClipOutline MoveTo(SKPoint point)
    {
        builder.MoveTo(point);
        return this;
    }

    /// <summary>An arc of the oval, in degrees clockwise from the right, joined to the point before.</summary>
    public ClipOutline ArcTo(SKRect oval, float startAngle, float sweepAngle)
    {
        builder.ArcTo(oval, startAngle, sweepAngle, forceMoveTo: false);
        return this;
    }

    public ClipOutline Close()
    {
        builder.Close();
        return this;
    }

    public ClipOutline AddCircle(float x, float y, float radius)
    {
        builder.AddCircle(x, y, radius);
        return this;
    }

    /// <summary>Clips what the canvas draws next to the inside of the outline, with smooth edges.</summary>
    public void ClipTo(SKCanvas canvas)
    {
        var path = SnapshotPath(builder.Handle);
        try
        {
            ClipPath(canvas.Handle, path, SKClipOperation.Intersect, antialias: 1);
        }
        finally
        {
            DeletePath(path);
        }
    }

    [LibraryImport("libSkiaSharp", EntryPoint = "sk_pathbuilder_snapshot_path")]
    private static partial nint SnapshotPath(nint builder);

    [LibraryImport("libSkiaSharp", EntryPoint = "sk_canvas_clip_path_with_operation")]
    private static partial void ClipPath(nint canvas, nint path, SKClipOperation operation, byte antialias);

    [LibraryImport("libSkiaSharp", EntryPoint = "sk_path_delete")]
    private static partial void DeletePath(nint path);
}
