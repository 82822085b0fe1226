/*
 * Builds icon outlines as vector paths on a 96 by 96 grid whose y grows downwards, leaving colour
 * and drawing to the caller. Private helpers place points, arcs and open lines; Ink turns strokes
 * into fillable areas, then joins or subtracts them. Order matters in these combinations: a hole
 * is subtracted after the parts it must pierce are joined, and whatever sits inside a hole is
 * added last. The class keeps no state: the public methods build a new path on each call, and
 * helper paths held by using are released on return.
 */
using SkiaSharp;

namespace Art.Sprites;

/// <summary>The silhouettes of the icons, in a 96-point square; holes are cut out, so each reads in one colour.</summary>
static class IconShapes
{
    const float Mid = 48;

    static SKPoint P(float x, float y) => new(x, y);

    /// <summary>
    /// Because y grows downwards, angles run clockwise from the right: 90 is straight down and -90
    /// straight up, so Polar(26, -90) gives (48, 22).
    /// </summary>
    static SKPoint Polar(float radius, float degrees, float cx = Mid, float cy = Mid) =>
        new(cx + radius * MathF.Cos(degrees * MathF.PI / 180), cy + radius * MathF.Sin(degrees * MathF.PI / 180));

    /// <summary>
    /// Transforms a copy, so one source can be turned repeatedly, as Gear does with its tooth; the
    /// source stays the caller's to dispose.
    /// </summary>
    static SKPath Rotated(SKPath path, float degrees, SKPoint about)
    {
        var turned = new SKPath(path);
        turned.Transform(SKMatrix.CreateRotationDegrees(degrees, about.X, about.Y));
        return turned;
    }

    static SKPath Arc(float cx, float cy, float radius, float startDegrees, float sweepDegrees) =>
        Ink.Path(b => b.AddArc(new SKRect(cx - radius, cy - radius, cx + radius, cy + radius), startDegrees, sweepDegrees));

    /// <summary>
    /// An open path has no area worth filling, so it goes through Ink.Outline before it is combined
    /// with other shapes. At least one point is needed, since the path starts at points[0].
    /// </summary>
    static SKPath Line(params SKPoint[] points) => Ink.Path(b =>
    {
        b.MoveTo(points[0]);
        foreach (var p in points.Skip(1))
            b.LineTo(p);
    });

    public static SKPath Gear()
    {
        const int Teeth = 8;
        var parts = new List<SKPath> { Ink.Circle(Mid, Mid, 29) };
        // The tooth spans y 7 to 28 while the disc's top is at 19, so 9 points of its foot are
        // buried and no gap shows at the curved rim.
        using var tooth = Ink.RoundRect(Mid - 8, Mid - 41, Mid + 8, Mid - 20, 4);
        for (int i = 0; i < Teeth; i++)
            parts.Add(Rotated(tooth, i * 360f / Teeth, P(Mid, Mid)));
        return Ink.Minus(Ink.Union([.. parts]), Ink.Circle(Mid, Mid, 12));
    }

    public static SKPath Replay()
    {
        // The sweep runs clockwise from -50 to 240 degrees, which leaves a 70-degree gap at the
        // top for the arrowhead.
        using var arc = Arc(Mid, Mid + 2, 26, -50, 290);
        var head = Polygon(Polar(26, -50, Mid, Mid + 2), -50);
        return Ink.Union(Ink.Outline(arc, 12, SKStrokeCap.Butt), head);

        static SKPath Polygon(SKPoint tip, float degrees)
        {
            // The arrowhead sits on the end of the arc and points along it, clockwise.
            float a = degrees * MathF.PI / 180;
            // Here along is the clockwise tangent and across the outward radius. The base is 34
            // points wide, centred on tip, and the apex lies 20 points from it against along: at
            // -50 degrees that leads from about (65, 30) to (49, 17), into the gap.
            var along = new SKPoint(-MathF.Sin(a), MathF.Cos(a));
            var across = new SKPoint(MathF.Cos(a), MathF.Sin(a));
            return Ink.Polygon(
                tip + new SKPoint(across.X * 17, across.Y * 17),
                tip - new SKPoint(across.X * 17, across.Y * 17),
                tip - new SKPoint(along.X * 20, along.Y * 20));
        }
    }

    public static SKPath Coin() => Ink.Minus(Ink.Circle(Mid, Mid, 38), CoinStar());

    public static SKPath CoinStar() => StarPoints(Mid, Mid + 1, 17, 7.5f);

    public static SKPath Shop()
    {
        // The half circle passes over the top and ends at y 36, below the bag's top edge at 34, so
        // the handle joins the bag without a seam.
        using var handle = Arc(Mid, 36, 15, 180, 180);
        return Ink.Union(Ink.RoundRect(16, 34, 80, 86, 12), Ink.Outline(handle, 8));
    }

    public static SKPath Sort()
    {
        // The two curves mirror each other about y 49. They end at x 68 while the arrowheads begin
        // at 66, and that overlap closes the joint.
        using var rising = Ink.Path(b => { b.MoveTo(14, 68); b.CubicTo(40, 68, 46, 30, 68, 30); });
        using var falling = Ink.Path(b => { b.MoveTo(14, 30); b.CubicTo(40, 30, 46, 68, 68, 68); });
        return Ink.Union(
            Ink.Outline(rising, 10, SKStrokeCap.Butt), Ink.Outline(falling, 10, SKStrokeCap.Butt),
            Ink.Polygon(P(66, 16), P(86, 30), P(66, 44)), Ink.Polygon(P(66, 54), P(86, 68), P(66, 82)));
    }

    public static SKPath Crown()
    {
        using var spikes = Ink.Polygon(P(14, 36), P(32, 54), P(Mid, 24), P(64, 54), P(82, 36), P(78, 74), P(18, 74));
        return Ink.Union(Ink.Outline(spikes, 6), Ink.RoundRect(16, 68, 80, 82, 4),
            Ink.Circle(14, 34, 6), Ink.Circle(Mid, 21, 6), Ink.Circle(82, 34, 6));
    }

    public static SKPath Padlock()
    {
        // The arc ends at y 40, where it runs vertically, so the butt-ended legs continue it
        // flush. They reach y 48, 4 points into the body that starts at 44.
        using var shackle = Arc(Mid, 40, 16, 180, 180);
        using var left = Line(P(32, 40), P(32, 48));
        using var right = Line(P(64, 40), P(64, 48));
        var body = Ink.Union(Ink.RoundRect(20, 44, 76, 88, 12), Ink.Outline(shackle, 9, SKStrokeCap.Butt),
            Ink.Outline(left, 9, SKStrokeCap.Butt), Ink.Outline(right, 9, SKStrokeCap.Butt));
        return Ink.Minus(body, Keyhole());
    }

    public static SKPath Keyhole() => Ink.Union(Ink.Circle(Mid, 62, 7), Ink.RoundRect(Mid - 3.5f, 62, Mid + 3.5f, 76, 2));

    public static SKPath Video() => Ink.Minus(Ink.RoundRect(8, 18, 88, 78, 18), PlayMark());

    public static SKPath PlayMark() => Ink.Outline(Ink.Polygon(P(40, 35), P(62, 48), P(40, 61)), 5);

    public static SKPath Close() => Cross(P(Mid, Mid), 64, 18);

    /// <summary>An ×: two bars of the given thickness crossing at <paramref name="centre"/>.</summary>
    public static SKPath Cross(SKPoint centre, float length, float thickness)
    {
        using var bar = Ink.RoundRect(centre.X - thickness / 2, centre.Y - length / 2, centre.X + thickness / 2, centre.Y + length / 2, thickness / 2);
        return Ink.Union(Rotated(bar, 45, centre), Rotated(bar, -45, centre));
    }

    public static SKPath Plus()
    {
        const float Length = 66, Thickness = 20;
        return Ink.Union(Ink.RoundRect(Mid - Thickness / 2, Mid - Length / 2, Mid + Thickness / 2, Mid + Length / 2, 6),
            Ink.RoundRect(Mid - Length / 2, Mid - Thickness / 2, Mid + Length / 2, Mid + Thickness / 2, 6));
    }

    public static SKPath Check()
    {
        using var tick = Line(P(18, 50), P(38, 70), P(78, 26));
        return Ink.Outline(tick, 16);
    }

    public static SKPath Sound()
    {
        // Both waves share a centre and a stroke of 7, so they cover radii 10.5 to 17.5 and 24.5
        // to 31.5, leaving a gap as wide as a wave.
        using var near = Arc(52, Mid, 14, -50, 100);
        using var far = Arc(52, Mid, 28, -50, 100);
        return Ink.Union(Speaker(), Ink.Outline(near, 7), Ink.Outline(far, 7));
    }

    static SKPath Speaker() => Ink.Union(Ink.RoundRect(10, 36, 30, 60, 4), Ink.Polygon(P(26, 36), P(50, 16), P(50, 80), P(26, 60)));

    public static SKPath Music()
    {
        // The beam rises 8 points from left to right, so the right stem and note head sit 8 points
        // higher than the left ones; change them together.
        using var beam = Ink.Polygon(P(36, 18), P(76, 10), P(76, 24), P(36, 32));
        return Ink.Union(beam, Ink.RoundRect(36, 22, 43, 72, 2), Ink.RoundRect(69, 14, 76, 64, 2),
            Rotated(Ink.Path(b => b.AddOval(new SKRect(18, 62, 43, 82))), -18, P(30, 72)),
            Rotated(Ink.Path(b => b.AddOval(new SKRect(51, 54, 76, 74))), -18, P(63, 64)));
    }

    public static SKPath Vibration()
    {
        var phone = Ink.Minus(Ink.RoundRect(31, 12, 65, 84, 9), Ink.RoundRect(37, 20, 59, 68, 3), Ink.Circle(Mid, 76, 3));
        using var left = Line(P(20, 28), P(12, 38), P(20, 48), P(12, 58), P(20, 68));
        using var right = Line(P(76, 28), P(84, 38), P(76, 48), P(84, 58), P(76, 68));
        return Ink.Union(phone, Ink.Outline(left, 5), Ink.Outline(right, 5));
    }

    /// <summary>A shape struck through, for a switched-off sound, music or vibration.</summary>
    public static SKPath StruckThrough(SKPath shape)
    {
        using var slash = Line(P(16, 16), P(80, 80));
        // Cutting a 20-point band before adding the 8-point slash leaves 6 clear points on either
        // side. Without that gap the slash would merge with the shape in a single colour.
        return Ink.Union(Ink.Minus(shape, Ink.Outline(slash, 20)), Ink.Outline(slash, 8));
    }

    public static SKPath Star()
    {
        using var sharp = StarPoints(Mid, 51, 40, 17);
        // The outlined stroke alone is just a band along the edge. Joined with the sharp star it
        // keeps the middle solid, adds 3 points all round and rounds the tips.
        return Ink.Union(sharp, Ink.Outline(sharp, 6));
    }

    /// <summary>A sharp five-pointed star, one point up.</summary>
    public static SKPath StarPoints(float cx, float cy, float outer, float inner)
    {
        const int Points = 5;
        var corners = new SKPoint[Points * 2];
        // Corners are 36 degrees apart and alternate between radii: index 0 is an outer tip at
        // -90, index 1 an inner corner at -54.
        for (int i = 0; i < corners.Length; i++)
            corners[i] = Polar(i % 2 == 0 ? outer : inner, -90 + i * 180f / Points, cx, cy);
        return Ink.Polygon(corners);
    }

    public static SKPath Heart() => Ink.Path(b =>
    {
        // The right half mirrors the left about x 48 (18 pairs with 78, 14 with 82), so a control
        // point moved on one side needs its partner moved too.
        b.MoveTo(Mid, 84);
        b.CubicTo(18, 62, 8, 44, 14, 30);
        b.CubicTo(20, 14, 42, 12, Mid, 28);
        b.CubicTo(54, 12, 76, 14, 82, 30);
        b.CubicTo(88, 44, 78, 62, Mid, 84);
        b.Close();
    });

    /// <summary>A gloved hand pointing up with its index finger, its tip at the top centre.</summary>
    public static SKPath Hand()
    {
        var finger = Ink.RoundRect(36, 6, 52, 56, 8);
        var palm = Ink.RoundRect(30, 40, 78, 88, 16);
        var thumb = Rotated(Ink.RoundRect(14, 50, 42, 66, 8), 30, P(36, 58));
        // The two circles bulge past the palm's upper edge and corner as the knuckles of the
        // folded fingers.
        return Ink.Union(finger, palm, thumb, Ink.Circle(60, 46, 8), Ink.Circle(72, 50, 7));
    }

    public static SKPath Flag()
    {
        // The lower edge is the upper one shifted down 38 points and drawn backwards, so the cloth
        // keeps its height along the wave. Its left side at 28 overlaps the pole, which ends at
        // 29.
        var cloth = Ink.Path(b =>
        {
            b.MoveTo(28, 14);
            b.CubicTo(44, 6, 58, 22, 82, 14);
            b.LineTo(82, 52);
            b.CubicTo(58, 60, 44, 44, 28, 52);
            b.Close();
        });
        return Ink.Union(Ink.RoundRect(20, 10, 29, 88, 4), cloth);
    }

    public static SKPath Car()
    {
        var body = Ink.Union(Ink.RoundRect(8, 40, 88, 70, 13), Ink.RoundRect(22, 20, 70, 50, 14));
        var withWindows = Ink.Minus(body, Ink.RoundRect(29, 27, 45, 42, 4), Ink.RoundRect(51, 27, 63, 42, 4));
        // The wheels are added after the 13-point arches are cut, or the cut would remove them;
        // their radius of 10 leaves a 3-point gap that sets them apart from the body.
        return Ink.Union(Ink.Minus(withWindows, Ink.Circle(28, 72, 13), Ink.Circle(68, 72, 13)),
            Ink.Circle(28, 72, 10), Ink.Circle(68, 72, 10));
    }

    /// <summary>
    /// The head ends at y 42 and the shoulders start at 46, so the figure stays two separate
    /// pieces.
    /// </summary>
    public static SKPath Person() => Ink.Union(Ink.Circle(Mid, 26, 16), Ink.RoundRect(24, 46, 72, 88, 20));
}
