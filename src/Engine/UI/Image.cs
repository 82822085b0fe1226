using System.Numerics;

namespace Engine;

/// <summary>
/// A sprite, or a plain colour when it has none, drawn over its rectangle: stretched, sliced by the sprite's
/// borders (in canvas units), or filled. A radial fill is drawn as columns of small cells, fine enough on the
/// screen to read as a smooth sweep.
/// </summary>
public sealed class Image : Graphic
{
    const float RadialCellPixels = 3;
    const int MinRadialCells = 8;
    const int MaxRadialCells = 64;

    static readonly Vector4 WholeTexture = new(0, 0, 1, 1);

    public Sprite? Sprite;
    public ImageType Type = ImageType.Simple;
    public FillMethod FillMethod = FillMethod.Horizontal;

    /// <summary>Where a fill starts; see <see cref="Engine.FillMethod"/> for what each number means.</summary>
    public int FillOrigin;

    public bool FillClockwise = true;
    public float FillAmount = 1;

    /// <summary>Keeps the sprite's proportions, centred in the rectangle, when drawn simple or filled.</summary>
    public bool PreserveAspect;

    internal override void Draw(UiPainter painter)
    {
        var area = Rect.Rect;
        if (Type != ImageType.Sliced && PreserveAspect && Sprite != null)
            area = Fit(area, Sprite.Size);
        switch (Type)
        {
            case ImageType.Sliced when Sprite != null && Sprite.Border != Vector4.Zero:
                DrawSliced(painter, area, Sprite);
                break;
            case ImageType.Filled:
                DrawFilled(painter, area);
                break;
            default:
                painter.Quad(Sprite?.Texture, area, Uv, Color);
                break;
        }
    }

    Vector4 Uv => Sprite?.Uv ?? WholeTexture;

    void DrawFilled(UiPainter painter, Box area)
    {
        float amount = Math.Clamp(FillAmount, 0, 1);
        if (amount <= 0)
            return;
        if (amount >= 1)
        {
            painter.Quad(Sprite?.Texture, area, Uv, Color);
            return;
        }
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                Part(painter, area, FillOrigin == 1 ? new Box(new(1 - amount, 0), Vector2.One) : new Box(Vector2.Zero, new(amount, 1)));
                break;
            case FillMethod.Vertical:
                Part(painter, area, FillOrigin == 1 ? new Box(new(0, 1 - amount), Vector2.One) : new Box(Vector2.Zero, new(1, amount)));
                break;
            case FillMethod.Radial360:
                DrawRadial(painter, area, amount);
                break;
        }
    }

    /// <summary>Each column of cells adds one quad for every run of cells whose centres lie inside the sweep.</summary>
    void DrawRadial(UiPainter painter, Box area, float amount)
    {
        float side = MathF.Max(area.Width, area.Height) * painter.PixelsPerUnit;
        int cells = Math.Clamp((int)MathF.Ceiling(side / RadialCellPixels), MinRadialCells, MaxRadialCells);
        float step = 1f / cells;
        float start = FillOrigin switch { 1 => 0, 2 => MathF.PI / 2, 3 => MathF.PI, _ => -MathF.PI / 2 };
        float sweep = amount * MathF.Tau;
        for (int column = 0; column < cells; column++)
        {
            int runStart = -1;
            for (int row = 0; row <= cells; row++)
            {
                bool inside = row < cells && InSweep(new Vector2((column + 0.5f) * step, (row + 0.5f) * step), start, sweep);
                if (inside && runStart < 0)
                    runStart = row;
                else if (!inside && runStart >= 0)
                {
                    Part(painter, area, new Box(new(column * step, runStart * step), new((column + 1) * step, row * step)));
                    runStart = -1;
                }
            }
        }
    }

    bool InSweep(Vector2 fraction, float start, float sweep)
    {
        var d = fraction * 2 - Vector2.One;
        float angle = MathF.Atan2(d.Y, d.X);
        float turned = FillClockwise ? start - angle : angle - start;
        turned %= MathF.Tau;
        if (turned < 0)
            turned += MathF.Tau;
        return turned <= sweep;
    }

    /// <summary>Draws the part of the image that covers <paramref name="fractions"/> of the area, with the matching part of the sprite.</summary>
    void Part(UiPainter painter, Box area, Box fractions)
    {
        var uv = Uv;
        var box = new Box(area.At(fractions.Min), area.At(fractions.Max));
        painter.Quad(Sprite?.Texture, box, new Vector4(
            float.Lerp(uv.X, uv.Z, fractions.Min.X), float.Lerp(uv.W, uv.Y, fractions.Max.Y),
            float.Lerp(uv.X, uv.Z, fractions.Max.X), float.Lerp(uv.W, uv.Y, fractions.Min.Y)), Color);
    }

    void DrawSliced(UiPainter painter, Box area, Sprite sprite)
    {
        var border = sprite.Border;
        // Borders that do not fit shrink together, so that opposite corners meet in the middle.
        float fitX = MathF.Min(1, area.Width / MathF.Max(border.X + border.Z, 1e-6f));
        float fitY = MathF.Min(1, area.Height / MathF.Max(border.Y + border.W, 1e-6f));
        Span<float> xs = [area.Min.X, area.Min.X + border.X * fitX, area.Max.X - border.Z * fitX, area.Max.X];
        Span<float> ys = [area.Min.Y, area.Min.Y + border.Y * fitY, area.Max.Y - border.W * fitY, area.Max.Y];
        var uv = sprite.Uv;
        var size = Vector2.Max(sprite.Size, Vector2.One);
        float du = uv.Z - uv.X;
        float dv = uv.W - uv.Y;
        Span<float> us = [uv.X, uv.X + border.X / size.X * du, uv.Z - border.Z / size.X * du, uv.Z];
        Span<float> vs = [uv.W, uv.W - border.Y / size.Y * dv, uv.Y + border.W / size.Y * dv, uv.Y];
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
                painter.Quad(sprite.Texture, new Box(new(xs[i], ys[j]), new(xs[i + 1], ys[j + 1])), new Vector4(us[i], vs[j + 1], us[i + 1], vs[j]), Color);
    }

    static Box Fit(Box area, Vector2 size)
    {
        if (size.X <= 0 || size.Y <= 0)
            return area;
        float scale = MathF.Min(area.Width / size.X, area.Height / size.Y);
        var half = size * scale / 2;
        return new Box(area.Center - half, area.Center + half);
    }
}
