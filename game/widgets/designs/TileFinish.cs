/*
 * Turns a few colours and an optional pattern into a complete DominoSkin. ToSkin hands Painted a
 * list of paint methods for each sprite, and each later layer covers the earlier ones. The flat
 * body and the 3D sides share PaintSurface, so a change there shows in both.
 */
using SkiaSharp;

namespace Dominoes.Game.Widgets;

/// <summary>The recipe of a tile skin, painted on a body of 100 by 200 units.</summary>
sealed record TileFinish(string Name, Color Top, Color Bottom, Color Shine, Color Shade, Color Groove, Color[] PipColors)
{
    static readonly Vector2 BodySize = new(100, 200);
    static readonly SKRect Body = SKRect.Create(100, 200);

    /// <summary>Grain, veins or flecks over the body's colour.</summary>
    public Action<SKCanvas>? Pattern { get; init; }

    public Color Pin { get; init; } = Color.Rgb(0xF7B52A);

    /// <summary>
    /// The pip count picks the colour modulo the list's length: a single colour serves every face,
    /// while with seven colours six pips take index 6.
    /// </summary>
    public DominoSkin ToSkin() => new()
    {
        skinName = Name,
        skin = Painted("body", PaintFlatBody),
        line = Painted("line", PaintLine),
        back = Painted("back", PaintFlatBody, PaintEmblem),
        faces = TileArt.Faces(Name, pips => PipColors[pips % PipColors.Length], Shine),
        skinBody3D = new(Painted("front", PaintSurface, PaintLine), Painted("reverse", PaintSurface, PaintEmblem),
            Color.Lerp(Top, Bottom, 0.6f), Shine, Shade),
    };

    Sprite Painted(string part, params Action<SKCanvas>[] layers) =>
        new($"{Name}_{part}", BodySize, canvas => Array.ForEach(layers, paint => paint(canvas)));

    /// <summary>
    /// Fills the body with square corners, as PaintFlatBody clips them itself. The pattern goes on
    /// before the shine line, which therefore stays visible over it.
    /// </summary>
    void PaintSurface(SKCanvas canvas)
    {
        canvas.RoundRect(Body, 0, Paints.Linear(new(30, 0), new(70, 200), Top, Bottom));
        Pattern?.Invoke(canvas);
        canvas.RoundRect(SKRect.Inflate(Body, -6, -6), 11,
            Paints.Linear(default, new(0, 200), Shine.WithAlpha(0.5f), Shine.WithAlpha(0.25f)).Stroked(2));
    }

    /// <summary>A flat tile turns on the board, so its edge is the same all round.</summary>
    void PaintFlatBody(SKCanvas canvas)
    {
        canvas.RoundRect(SKRect.Inflate(Body, -0.5f, -0.5f), 16, Paints.Fill(Shade));
        // Leaves a rim of Shade around the surface: 2.5 units at the sides, 2 at the top and 4 at
        // the bottom.
        using var inner = new SKRoundRect(new SKRect(3, 2.5f, 97, 195.5f), 13.5f);
        canvas.Save();
        canvas.ClipRoundRect(inner, antialias: true);
        PaintSurface(canvas);
        // Lifts the clip, so that a later layer such as the emblem is not cut by it.
        canvas.Restore();
    }

    void PaintLine(SKCanvas canvas)
    {
        // Lies 1.2 lower than the groove painted over it, so only a thin bright edge shows below.
        canvas.RoundRect(SKRect.Create(14, 99.2f, 72, 4), 2, Paints.Fill(Shine.WithAlpha(0.6f)));
        canvas.RoundRect(SKRect.Create(14, 98, 72, 4), 2, Paints.Fill(Groove));
        canvas.Circle(new(50, 100), 6, Paints.Fill(Pin.Darker(0.4f)));
        canvas.Circle(new(50, 100), 5, Paints.Radial(new(48.5f, 98), 7, Pin.Lighter(0.7f), Pin));
    }

    void PaintEmblem(SKCanvas canvas)
    {
        using var diamond = SKPath.ParseSvgPathData("M50 76 66 100 50 124 34 100z");
        using var engraving = Paints.Stroke(Groove.WithAlpha(0.7f), 3.5f);
        canvas.DrawPath(diamond, engraving);
        canvas.Circle(new(50, 100), 3.5f, Paints.Fill(Groove.WithAlpha(0.7f)));
    }
}
