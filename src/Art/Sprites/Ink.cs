using SkiaSharp;

namespace Art.Sprites;

/// <summary>The paints every picture is made with, and the one chunky style of the family: shadow, outline, gradient, gloss.</summary>
static class Ink
{
    const float ShadowDrop = 3f;
    const float ShadowBlur = 2.2f;
    const byte ShadowAlpha = 70;
    const byte GlossAlpha = 80;

    public static SKPaint Fill(SKColor colour) => new() { IsAntialias = true, Color = colour };

    public static SKPaint Stroke(SKColor colour, float width) => new()
    {
        IsAntialias = true,
        Color = colour,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    public static SKPaint Vertical(SKColor top, SKColor bottom, float y0, float y1) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, y0), new SKPoint(0, y1), [top, bottom], SKShaderTileMode.Clamp),
    };

    public static SKPaint Shadow(float blur, byte alpha) => new()
    {
        IsAntialias = true,
        Color = SKColors.Black.WithAlpha(alpha),
        MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
    };

    /// <summary>A stroke of <paramref name="source"/> turned into a shape, so it can be filled, outlined and combined.</summary>
    public static SKPath Outline(SKPath source, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var paint = Stroke(SKColors.Black, width);
        paint.StrokeCap = cap;
        return paint.GetFillPath(source);
    }

    /// <summary>Draws a shape in the family's style: a soft drop shadow, a dark outline of its own hue, a top-lit body and a gloss.</summary>
    public static void Chunky(SKCanvas canvas, SKPath shape, SKColor colour, float outline = 6f)
    {
        var bounds = shape.Bounds;
        using (var shadow = Shadow(ShadowBlur, ShadowAlpha))
        {
            // The shadow is cast by the outlined shape, so it takes the outline's width too.
            shadow.Style = SKPaintStyle.StrokeAndFill;
            shadow.StrokeWidth = outline;
            shadow.StrokeJoin = SKStrokeJoin.Round;
            canvas.Save();
            canvas.Translate(0, ShadowDrop);
            canvas.DrawPath(shape, shadow);
            canvas.Restore();
        }
        using (var edge = Stroke(Palette.OutlineOf(colour), outline))
            canvas.DrawPath(shape, edge);
        using (var body = Vertical(Palette.Lighter(colour, 0.28f), Palette.Darker(colour, 0.06f), bounds.Top, bounds.Bottom))
            canvas.DrawPath(shape, body);
        Gloss(canvas, shape);
    }

    /// <summary>A soft white sheen over the top part of a shape.</summary>
    public static void Gloss(SKCanvas canvas, SKPath shape)
    {
        var b = shape.Bounds;
        canvas.Save();
        canvas.ClipPath(shape, antialias: true);
        using var sheen = Vertical(SKColors.White.WithAlpha(GlossAlpha), SKColors.White.WithAlpha(0), b.Top, b.Top + b.Height * 0.45f);
        canvas.DrawOval(new SKRect(b.Left + b.Width * 0.08f, b.Top - b.Height * 0.3f, b.Right - b.Width * 0.08f, b.Top + b.Height * 0.42f), sheen);
        canvas.Restore();
    }

    /// <summary>Paints <paramref name="count"/> wedges fanning out from <paramref name="centre"/>, with gaps of their own width between them and one pointing straight up.</summary>
    public static void Sunburst(SKCanvas canvas, SKPoint centre, float reach, int count, SKPaint paint)
    {
        float width = MathF.Tau / count / 2, first = -MathF.PI / 2 - width / 2;
        for (int i = 0; i < count; i++)
        {
            float a0 = first + i * 2 * width, a1 = a0 + width;
            using var wedge = Polygon(centre,
                centre + new SKPoint(reach * MathF.Cos(a0), reach * MathF.Sin(a0)), centre + new SKPoint(reach * MathF.Cos(a1), reach * MathF.Sin(a1)));
            canvas.DrawPath(wedge, paint);
        }
    }

    /// <summary>A path drawn by <paramref name="draw"/>.</summary>
    public static SKPath Path(Action<SKPathBuilder> draw)
    {
        using var builder = new SKPathBuilder();
        draw(builder);
        return builder.Detach();
    }

    public static SKPath RoundRect(float left, float top, float right, float bottom, float radius) =>
        Path(b => b.AddRoundRect(new SKRect(left, top, right, bottom), radius, radius));

    public static SKPath Circle(float x, float y, float radius) => Path(b => b.AddCircle(x, y, radius));

    public static SKPath Polygon(params SKPoint[] points) => Path(b => b.AddPoly(points, true));

    /// <summary>The union of shapes, as one path without overlaps, so a stroke outlines only the outside.</summary>
    public static SKPath Union(params SKPath[] parts)
    {
        var result = new SKPath();
        foreach (var part in parts)
            result = result.Op(part, SKPathOp.Union) ?? result;
        return result;
    }

    public static SKPath Minus(SKPath shape, params SKPath[] holes)
    {
        foreach (var hole in holes)
            shape = shape.Op(hole, SKPathOp.Difference) ?? shape;
        return shape;
    }
}
