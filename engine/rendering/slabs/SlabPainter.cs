using SkiaSharp;

namespace Dominoes.Engine.Rendering;

/// <summary>Paints one slab. It is convex, so culling what faces away is all the depth test it needs.</summary>
static class SlabPainter
{
    const int Ring = SlabShape.PointsPerRing;

    /// <summary>Towards the light, in surface space: from the upper left, in front.</summary>
    static readonly Vector3 Light = Vector3.Normalize(new(-0.22f, -0.62f, -0.75f));

    static readonly SKPoint[] Points = new SKPoint[SlabShape.VertexCount];
    static readonly SKColor[] Colors = new SKColor[SlabShape.VertexCount];
    static readonly ushort[] Indices = new ushort[(SlabShape.RingCount - 1) * Ring * 6];
    static readonly SKPaint Plain = new() { Color = SKColors.White };

    // A tile turns through many bakes, so their paints are kept rather than made for each.
    static readonly SKPaint Line = ButtStroke(), Face = Paints.Fill(Color.White), Veil = Paints.Fill(Color.White);

    /// <summary>How brightly a face is lit that looks straight at the viewer.</summary>
    static float FacingLight => -Light.Z;

    /// <summary>Whether the last painting not done <c>exactly</c> took the quicker way, which shows nearly the same.</summary>
    public static bool TookTheQuickerWay { get; private set; }

    /// <param name="view">Turns and scales the slab into surface space.</param>
    /// <param name="projection">The same with the slant that shows its thickness, and its place on the canvas.</param>
    /// <param name="exactly">
    /// False for a slab that turns, painted anew in every frame: its front and the pictures on it are then drawn through
    /// the turn as one, where that looks nearly the same.
    /// </param>
    public static void Paint(SKCanvas canvas, in SlabLook look, in Matrix4x4 view, in Matrix4x4 projection, bool exactly)
    {
        Matrix4x4.Invert(view, out var inverse);
        var turnNormals = Matrix4x4.Transpose(inverse);
        for (int i = 0; i < Points.Length; i++)
        {
            Points[i] = Project(look.Shape.Positions[i], projection);
            Colors[i] = Lit(look.Material, LightOn(look.Shape.Normals[i], turnNormals));
        }

        PaintOutline(canvas);
        PaintRim(canvas);
        float side = Winding(Points[0], Points[Ring / 4], Points[Ring / 2]) < 0 ? 1 : -1;
        TookTheQuickerWay =
            PaintFace(canvas, look, projection, side, LightOn(Vector3.UnitY * side, turnNormals) - FacingLight, exactly);
    }

    /// <summary>Whether the front, rather than the back, faces the viewer under this projection.</summary>
    public static bool ShowsFront(SlabShape shape, in Matrix4x4 projection) =>
        Winding(Project(shape.Positions[0], projection), Project(shape.Positions[Ring / 4], projection),
            Project(shape.Positions[Ring / 2], projection)) < 0;

    static SKPaint ButtStroke()
    {
        var line = Paints.Stroke(Color.White, 1.3f);
        line.StrokeCap = SKStrokeCap.Butt;
        return line;
    }

    static SKPoint Project(Vector3 point, in Matrix4x4 projection)
    {
        var projected = Vector3.Transform(point, projection);
        return new(projected.X, projected.Y);
    }

    static float LightOn(Vector3 normal, in Matrix4x4 turn) =>
        Vector3.Dot(Vector3.Normalize(Vector3.TransformNormal(normal, turn)), Light);

    static Color Lit(SlabMaterial material, float light) =>
        light >= FacingLight ? Color.Lerp(material.Body, material.Shine, Maths.InverseLerp(FacingLight, 0.92f, light))
        : light >= -0.2f ? Color.Lerp(material.Shade, material.Body, Maths.InverseLerp(-0.2f, FacingLight, light))
        : material.Shade.Darker((-0.2f - light) * 0.25f);

    static float Winding(SKPoint a, SKPoint b, SKPoint c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    static void PaintRim(SKCanvas canvas)
    {
        Array.Clear(Indices);
        int count = 0;
        for (int a = 0; a < Points.Length - Ring; a++)
        {
            int b = a % Ring == Ring - 1 ? a + 1 - Ring : a + 1, c = b + Ring, d = a + Ring;
            if (Winding(Points[a], Points[b], Points[c]) + Winding(Points[a], Points[c], Points[d]) <= 0)
                continue;
            foreach (int corner in (ReadOnlySpan<int>)[a, b, c, a, c, d])
                Indices[count++] = (ushort)corner;
        }

        using var mesh = SKVertices.CreateCopy(SKVertexMode.Triangles, Points, null, Colors, Indices);
        canvas.DrawVertices(mesh, SKBlendMode.Dst, Plain);
    }

    /// <summary>Meshes are drawn with hard edges; a smooth line along the convex hull hides their steps.</summary>
    static void PaintOutline(SKCanvas canvas)
    {
        Span<int> order = stackalloc int[Points.Length], hull = stackalloc int[2 * Points.Length];
        for (int i = 0; i < order.Length; i++)
            order[i] = i;
        order.Sort(static (a, b) => (Points[a].X, Points[a].Y).CompareTo((Points[b].X, Points[b].Y)));

        int count = 0;
        for (int half = 0; half < 2; half++, count--)
        {
            int floor = count + 1;
            foreach (int i in order)
            {
                while (count > floor && Winding(Points[hull[count - 2]], Points[hull[count - 1]], Points[i]) <= 0)
                    count--;
                hull[count++] = i;
            }

            order.Reverse();
        }

        for (int i = 0; i < count; i++)
        {
            Line.Color = Colors[hull[i]];
            canvas.DrawLine(Points[hull[i]], Points[hull[i + 1]], Line);
        }
    }

    /// <returns>Whether the face and its pictures were drawn as one.</returns>
    static bool PaintFace(SKCanvas canvas, in SlabLook look, in Matrix4x4 projection, float side, float extraLight,
        bool exactly)
    {
        var (length, thickness, width) = (look.Shape.Size.X, look.Shape.Size.Y, look.Shape.Size.Z);
        var origin = Project(new(length / 2, side * thickness / 2, side * width / 2), projection);
        var (across, down) = (-side * projection.Z.AsVector3().XY(), -projection.X.AsVector3().XY());
        float pixels = MathF.Max(across.Length(), down.Length());

        // The face overlaps the rim by a pixel, or the table would show through their seam.
        var overlap = Vector2.Min(new Vector2(1.2f) / new Vector2(across.Length(), down.Length()), new(look.Shape.Bevel));
        var flat = SKRect.Inflate(SKRect.Create(width, length), overlap.X - look.Shape.Bevel, overlap.Y - look.Shape.Bevel);
        float radius = look.Shape.CornerRadius - look.Shape.Bevel;

        canvas.Save();
        canvas.Concat(new SKMatrix(across.X, down.X, origin.X, across.Y, down.Y, origin.Y, 0, 0, 1));
        var surface = (side > 0 ? look.Material.Front : look.Material.Back).Texture(length * pixels, Color.White);
        // A veil lies between the face and its pictures, so a face that it falls on is drawn in layers.
        bool veiled = MathF.Abs(extraLight) > 0.02f;
        bool asOne = !exactly && !veiled && side > 0 && (look.Upper.Sprite ?? look.Lower.Sprite) is not null;
        if (asOne)
            surface = WithDecals(surface, look);
        using (var shader = surface.Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp,
            new SKSamplingOptions(SKFilterMode.Linear), SKMatrix.CreateScale(width / surface.Width, length / surface.Height)))
        {
            Face.Shader = shader;
            canvas.DrawRounded(flat, radius, Face);
            Face.Shader = null;
        }

        if (veiled)
        {
            Veil.Color = extraLight > 0
                ? look.Material.Shine.WithAlpha(extraLight * 0.5f)
                : look.Material.Shade.WithAlpha(-extraLight * 0.55f);
            canvas.DrawRounded(flat, radius, Veil);
        }

        if (side > 0 && !asOne)
            PaintDecals(canvas, look, pixels);

        canvas.Restore();
        return asOne;
    }

    /// <summary>The pictures on the front, in face space, each from a texture of a size for this many pixels a unit.</summary>
    static void PaintDecals(SKCanvas canvas, in SlabLook look, float pixels)
    {
        var (length, width) = (look.Shape.Size.X, look.Shape.Size.Z);
        look.Upper.Sprite?.Texture(width * pixels, look.Upper.Tint).Stretch(canvas, SKRect.Create(width, width), 1);
        look.Lower.Sprite?.Texture(width * pixels, look.Lower.Tint)
            .Stretch(canvas, SKRect.Create(0, length - width, width, width), 1);
    }

    /// <summary>
    /// The front's texture with the pictures on it painted at its scale, kept while it is used: a turning tile then
    /// resamples its front once in each frame rather than once for the face and once more for each picture.
    /// </summary>
    static Picture WithDecals(Picture surface, in SlabLook look)
    {
        var key = new FaceWithDecals(look.Material.Front, look.Upper, look.Lower, look.Shape.Size, surface.Width, surface.Height);
        return PictureCache.Find(key) ?? PictureCache.Add(key, Picture.Bake(surface.Width, surface.Height, Color.White,
            (surface, look), static (canvas, state) =>
            {
                var (length, width) = (state.look.Shape.Size.X, state.look.Shape.Size.Z);
                state.surface.Copy(canvas, 0, 0, 1);
                canvas.Scale(state.surface.Width / width, state.surface.Height / length);
                PaintDecal(canvas, state.look.Upper, SKRect.Create(width, width));
                PaintDecal(canvas, state.look.Lower, SKRect.Create(0, length - width, width, width));
            }));
    }

    static void PaintDecal(SKCanvas canvas, Decal decal, SKRect area)
    {
        if (decal.Sprite is null)
            return;
        bool tinted = decal.Tint.WithAlpha(1) != Color.White;
        if (tinted)
            canvas.SaveLayer(area, null);
        decal.Sprite.Paint(canvas, area);
        if (tinted)
        {
            canvas.DrawColor(decal.Tint.WithAlpha(1), SKBlendMode.Modulate);
            canvas.Restore();
        }
    }

    readonly record struct FaceWithDecals(Sprite Front, Decal Upper, Decal Lower, Vector3 Size, int Width, int Height);
}
