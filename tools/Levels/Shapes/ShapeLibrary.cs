/*
 * Builds the slots of a jam for a scale and a size rule, with one builder per named shape. The
 * patch shapes describe regions as tests on normalised coordinates and pass them to ShapeFill,
 * which walks columns through each patch and keeps the cars that fit. Ring, Spiral and Herringbone
 * compute positions in world units instead, though Ring hands its middle back to a patch. Angles
 * are in degrees from +Y towards +X, so 90 points along +X. No state is kept between calls.
 */
using System.Numerics;
using static Levels.ShapeFill;

namespace Levels;

/// <summary>
/// The shapes a jam is laid out in. Each fills the jam area shrunk by a scale from 0 to 1; coordinates inside a
/// shape are normalised so that the area spans −1 to 1 both ways.
/// </summary>
public static class ShapeLibrary
{
    /// <summary>
    /// The size rule takes a column or row and an index along it. It must answer the same for the
    /// same pair, because ShapeFill.Fill asks again at each step and Ring asks twice for one car.
    /// </summary>
    public delegate List<Slot> Builder(float scale, Func<int, int, CarSize> size);

    public static readonly (string Name, Builder Build)[] All =
    [
        ("grid", Grid), ("ring", Ring), ("diamond", Diamond), ("heart", Heart), ("spiral", Spiral), ("herringbone", Herringbone),
        ("pinwheel", Pinwheel), ("cross", Cross), ("chevron", Chevron), ("wheel", Wheel), ("zigzag", Zigzag), ("hexagon", Hexagon),
    ];

    static Vector2 C => Field.Centre;

    /// <summary>
    /// Each axis is divided by its own half size, so a circle in these coordinates is an ellipse in
    /// the world wherever the two half sizes differ.
    /// </summary>
    static Func<Vector2, Vector2> Normalise(float scale) => p => (p - C) / (Field.HalfSize * scale);

    static List<Slot> Fill(Func<int, int, CarSize> size, params Patch[] patches) => [.. patches.SelectMany(p => ShapeFill.Fill(p, size))];

    static List<Slot> Grid(float scale, Func<int, int, CarSize> size)
    {
        var q = Normalise(scale);
        // Cuts a triangle off each corner of the box: along the edge |x| = 1 it starts at |y| =
        // 0.45. Both coordinates are therefore nonzero there, and each corner car falls in exactly
        // one quarter of Diagonals.
        static bool Corner(Vector2 v) => MathF.Abs(v.X) + MathF.Abs(v.Y) > 1.45f;
        bool box(Vector2 p) => MathF.Abs(q(p).X) <= 1 && MathF.Abs(q(p).Y) <= 1;
        return Fill(size,
        [
            new(p => box(p) && !Corner(q(p)), 0, Alternate),
            .. Diagonals(p => box(p) && Corner(q(p)), q),
        ]);
    }

    /// <summary>Four quarter patches of diagonal cars facing out of the shape's corners.</summary>
    static IEnumerable<Patch> Diagonals(Func<Vector2, bool> inside, Func<Vector2, Vector2> q) =>
        new[] { (1, 1, 45f), (1, -1, 135f), (-1, -1, 225f), (-1, 1, 315f) }.Select(c =>
            new Patch(inside, p => inside(p) && MathF.Sign(q(p).X) == c.Item1 && MathF.Sign(q(p).Y) == c.Item2, c.Item3, Outward(c.Item3, C)));

    static List<Slot> Ring(float scale, Func<int, int, CarSize> size)
    {
        float radius = MathF.Min(Field.HalfSize.X, Field.HalfSize.Y) * scale;
        var cars = new List<Slot>();
        int row = 0;
        // After the loop, row holds the number of rings laid, which the size of the hole below
        // depends on.
        for (float r = radius - 3f; r > 4.5f; r -= 4.6f, row++)
        {
            // Cars on a ring crowd together at their inner ends, so the count is taken from a
            // smaller circle than the one their centres lie on.
            float inner = r - 1.6f;
            int count = (int)(2 * MathF.PI * inner / ColumnPitch);
            for (int i = 0; i < count; i++)
            {
                float angle = 360f * (i + 0.5f * row) / count;
                // Rings are only 4.6 apart, so large cars are swapped for medium ones.
                var carSize = size(row, i) == CarSize.Large ? CarSize.Medium : size(row, i);
                cars.Add(Slot.Rounded(C + Footprint.Heading(angle) * r, row % 2 == 0 ? angle : angle + 180, carSize));
            }
        }
        // The radius the next ring would have had, plus 1.2. With radius 20 the rings lie at 17,
        // 12.4 and 7.8, row ends at 3 and the hole is 4.4, enough to fill with columns.
        float hole = radius - 3f - 4.6f * row + 1.2f;
        if (hole > 2.5f)
            cars.AddRange(ShapeFill.Fill(new Patch(p => Vector2.Distance(p, C) <= hole, 0, Alternate), size));
        return cars;
    }

    static List<Slot> Diamond(float scale, Func<int, int, CarSize> size)
    {
        var q = Normalise(scale);
        var h = Field.HalfSize * scale;
        bool inside(Vector2 p) => MathF.Abs(q(p).X) + MathF.Abs(q(p).Y) <= 1;
        return Fill(size, [.. new[] { (1, 1), (1, -1), (-1, -1), (-1, 1) }.Select(s =>
        {
            // The heading square to the quarter's sloping edge, hence the swapped half sizes.
            // Equal half sizes give 45 for the first quarter; half sizes of 10 and 20 give about
            // 63.
            float axis = MathF.Atan2(s.Item1 * h.Y, s.Item2 * h.X) * 180 / MathF.PI;
            return new Patch(inside, p => MathF.Sign(q(p).X) == s.Item1 && MathF.Sign(q(p).Y) == s.Item2, axis, Alternate);
        })]);
    }

    static List<Slot> Heart(float scale, Func<int, int, CarSize> size)
    {
        var q = Normalise(scale);
        static bool Heartish(Vector2 v)
        {
            // Stretches and shifts the heart curve to fit the box: on the middle line it runs from
            // y = −0.96 up to the notch at 0.64.
            float x = v.X * 1.2f, y = v.Y * 1.25f + 0.2f;
            float a = x * x + y * y - 1;
            return a * a * a - x * x * y * y * y <= 0;
        }
        return Fill(size,
            new Patch(p => Heartish(q(p)), p => q(p).X < 0, 330, Outward(330, C)),
            new Patch(p => Heartish(q(p)), p => q(p).X >= 0, 30, Outward(30, C)));
    }

    static List<Slot> Spiral(float scale, Func<int, int, CarSize> size)
    {
        float radius = MathF.Min(Field.HalfSize.X, Field.HalfSize.Y) * scale;
        // Outward growth per full turn. The two arms start half a turn apart, so neighbouring
        // lanes lie half of this apart, a little over one column pitch.
        const float Gap = 2 * ColumnPitch + 0.4f;
        const float Hub = 4.5f;
        float growth = Gap / (2 * MathF.PI);
        var cars = new List<Slot>();
        for (int arm = 0; arm < 2; arm++)
        {
            float turn = arm * MathF.PI;
            // Arc length of r = r0 + growth·φ is close to growth·φ²/2 + r0·φ; invert it for the angle at a length.
            Vector2 at(float s)
            {
                float phi = (-Hub + MathF.Sqrt(Hub * Hub + 2 * growth * s)) / growth;
                float r = Hub + growth * phi;
                return C + new Vector2(MathF.Cos(phi + turn), MathF.Sin(phi + turn)) * r;
            }
            // The angle at which the arm reaches the outer radius; the arc length formula then
            // turns it into the length to fill.
            float phiMax = (radius - Hub) / growth;
            cars.AddRange(Along(at, growth * phiMax * phiMax / 2 + Hub * phiMax, forward: arm == 0, arm, size));
        }
        return cars;
    }

    static List<Slot> Herringbone(float scale, Func<int, int, CarSize> size)
    {
        var h = Field.HalfSize * scale;
        var cars = new List<Slot>();
        int row = 0;
        for (float z = C.Y + h.Y; ; row++)
        {
            var carSize = size(row, 0);
            // Height and width of the box around a car turned by 45 degrees. Half is taken off z
            // before placing and half after, so z is the row's centre in between.
            float rise = (Sizes.Length(carSize) + Sizes.Width) / MathF.Sqrt(2);
            z -= rise / 2;
            if (z - rise / 2 < C.Y - h.Y)
                break;
            // Headings repeat every four rows: 45, 315, 225, then 495, which is 135 after a full
            // turn.
            float yaw = (row % 2 == 0 ? 45 : 315) + (row % 4 >= 2 ? 180 : 0);
            // Cars slanted by 45 degrees stand closer than their distance along x, by a factor of
            // √2, so this keeps them one column pitch apart.
            float spacing = ColumnPitch * MathF.Sqrt(2);
            for (float x = C.X - h.X + rise / 2 + (row % 2) * spacing / 2; x + rise / 2 <= C.X + h.X; x += spacing)
                cars.Add(Slot.Rounded(new Vector2(x, z), yaw, carSize));
            z -= rise / 2 + 0.3f;
        }
        return cars;
    }

    static List<Slot> Pinwheel(float scale, Func<int, int, CarSize> size)
    {
        var q = Normalise(scale);
        bool core(Vector2 v) => MathF.Abs(v.X) + MathF.Abs(v.Y) < 0.5f;
        bool box(Vector2 v) => MathF.Abs(v.X) <= 1 && MathF.Abs(v.Y) <= 1;
        // Each blade lies on the side of its axis where k is positive, so columns 2, 5, 8 and so
        // on face backwards and the others forwards.
        var blades = new[] { (1, 1, 0f), (1, -1, 90f), (-1, -1, 180f), (-1, 1, 270f) }.Select(c =>
            new Patch(p => box(q(p)), p => !core(q(p)) && MathF.Sign(q(p).X) == c.Item1 && MathF.Sign(q(p).Y) == c.Item2, c.Item3, (_, k) => k % 3 != 2));
        return Fill(size, [.. blades, new Patch(p => core(q(p)), 45, Alternate)]);
    }

    static List<Slot> Cross(float scale, Func<int, int, CarSize> size)
    {
        var q = Normalise(scale);
        const float Bar = 0.36f;
        bool box(Vector2 v) => MathF.Abs(v.X) <= 1 && MathF.Abs(v.Y) <= 1;
        // The extra 0.1 keeps a strip free between the bars and the diagonal corner cars, and the
        // sum below 1.5 trims the outer tips.
        bool corner(Vector2 v) => MathF.Abs(v.X) > Bar + 0.1f && MathF.Abs(v.Y) > Bar + 0.1f && MathF.Abs(v.X) + MathF.Abs(v.Y) < 1.5f;
        return Fill(size,
        [
            new(p => box(q(p)) && MathF.Abs(q(p).X) <= Bar, 0, Outward(0, C)),
            new(p => box(q(p)) && MathF.Abs(q(p).X) > Bar && MathF.Abs(q(p).Y) <= Bar, 90, Outward(90, C)),
            .. Diagonals(p => box(q(p)) && corner(q(p)), q),
        ]);
    }

    static List<Slot> Chevron(float scale, Func<int, int, CarSize> size)
    {
        var q = Normalise(scale);
        bool box(Vector2 v) => MathF.Abs(v.X) <= 1 && MathF.Abs(v.Y) <= 1;
        return Fill(size,
            new Patch(p => box(q(p)), p => q(p).X < 0, 315, Alternate),
            new Patch(p => box(q(p)), p => q(p).X >= 0, 45, Alternate));
    }

    static List<Slot> Wheel(float scale, Func<int, int, CarSize> size)
    {
        var q = Normalise(scale);
        const float Hub = 0.28f;
        var spokes = Enumerable.Range(0, 8).Select(j =>
        {
            float axis = 22.5f + 45 * j;
            return new Patch(p => q(p).Length() <= 1, p =>
            {
                var v = q(p);
                // Atan2 gives −180 to 180; adding a turn and taking the remainder brings it to 0
                // up to 360, to match the sectors. Spoke 0 owns 0 up to 45 with its axis in the
                // middle at 22.5.
                float angle = (MathF.Atan2(v.X, v.Y) * 180 / MathF.PI + 360) % 360;
                return v.Length() > Hub && angle >= 45 * j && angle < 45 * (j + 1);
            }, axis, Outward(axis, C));
        });
        return Fill(size, [.. spokes, new Patch(p => q(p).Length() <= Hub, 0, Alternate)]);
    }

    static List<Slot> Zigzag(float scale, Func<int, int, CarSize> size)
    {
        var q = Normalise(scale);
        bool box(Vector2 v) => MathF.Abs(v.X) <= 1 && MathF.Abs(v.Y) <= 1;
        // Bands are 0.625 high and bend upwards to both sides: the point (0, 0) gives 1.92 and
        // band 1, while (1, 0) gives 0.96 and band 0. Even bands hold slanted cars, odd ones
        // sideways cars.
        int band(Vector2 v) => (int)MathF.Floor((v.Y + 1.2f - 0.6f * MathF.Abs(v.X)) * 1.6f);
        return Fill(size,
            new Patch(p => box(q(p)), p => band(q(p)) % 2 == 0 && q(p).X < 0, 315, Alternate),
            new Patch(p => box(q(p)), p => band(q(p)) % 2 == 0 && q(p).X >= 0, 45, Alternate),
            new Patch(p => box(q(p)), p => band(q(p)) % 2 == 1, 90, Outward(90, C)));
    }

    static List<Slot> Hexagon(float scale, Func<int, int, CarSize> size)
    {
        var q = Normalise(scale);
        static bool Hex(Vector2 v)
        {
            var a = new Vector2(MathF.Abs(v.X), MathF.Abs(v.Y));
            // Mirroring into one quadrant leaves two edges to test: the flat top and a side whose
            // normal points 60 degrees from +Y.
            return a.Y <= 0.95f && a.Y * 0.5f + a.X * 0.87f <= 0.92f;
        }
        return Fill(size, [.. Enumerable.Range(0, 6).Select(j =>
        {
            float axis = 30 + 60 * j;
            return new Patch(p => Hex(q(p)), p =>
            {
                var v = q(p);
                float angle = (MathF.Atan2(v.X, v.Y) * 180 / MathF.PI + 360) % 360;
                return angle >= 60 * j && angle < 60 * (j + 1);
            }, axis, j % 2 == 0 ? Outward(axis, C) : Alternate);
        })]);
    }
}
