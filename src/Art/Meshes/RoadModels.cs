using System.Numerics;
using Engine;

namespace Art.Meshes;

/// <summary>
/// The ground and its paint: asphalt, grass, pavement, kerbs, lane dashes, a crossing and the lots' bays.
/// Ground pieces are one metre square, to be scaled; painted pieces have their true size. All lie on y = 0 facing up.
/// </summary>
public static class RoadModels
{
    const float PaintLift = 0.01f;
    const float LineWidth = 0.16f;
    const float DashLength = 1.5f;
    const float DashGap = 1.0f;
    const float KerbWidth = 0.3f;
    const float KerbHeight = 0.16f;
    const float PavementHeight = 0.14f;

    /// <summary>A lot's bay: room for the longest car with a margin, open toward −z, where cars drive in.</summary>
    public static readonly Vector2 BaySize = new(3.0f, 7.0f);

    public static Mesh Asphalt() => Ground("Asphalt", 0);

    public static Mesh Grass() => Ground("Grass", PaintLift);

    static Mesh Ground(string name, float y) => new MeshBuilder().FlatRect(Vector2.Zero, Vector2.One, y).Build(name);

    /// <summary>A raised slab one metre square, its top at the kerb's height.</summary>
    public static Mesh Pavement() =>
        new MeshBuilder().Box(new Vector3(0, PavementHeight / 2, 0), new Vector3(1, PavementHeight, 1), bottom: false).Build("Pavement");

    /// <summary>A kerb of <paramref name="length"/> along z, its bevelled top a little above the pavement.</summary>
    public static Mesh Kerb(float length) => new MeshBuilder()
        .RoundedBox(new Vector3(0, KerbHeight / 2, 0), new Vector3(KerbWidth, KerbHeight, length), 0.05f, 1, bottom: false)
        .Build("Kerb");

    /// <summary>Dashes along z over <paramref name="length"/>, starting with half a gap so that pieces tile.</summary>
    public static Mesh LaneDashes(float length)
    {
        var b = new MeshBuilder();
        float period = DashLength + DashGap;
        for (float start = -length / 2 + DashGap / 2; start + DashLength <= length / 2 + 1e-4f; start += period)
            b.FlatRect(new Vector2(0, start + DashLength / 2), new Vector2(LineWidth, DashLength), PaintLift);
        return b.Build("LaneDashes");
    }

    /// <summary>A zebra crossing over a road <paramref name="width"/> wide in x, its stripes along z.</summary>
    public static Mesh Crossing(float width)
    {
        const float stripe = 0.5f, depth = 2.4f;
        var b = new MeshBuilder();
        int count = (int)((width + stripe) / (2 * stripe));
        float first = -(count - 1) * stripe;
        for (int i = 0; i < count; i++)
            b.FlatRect(new Vector2(first + i * 2 * stripe, 0), new Vector2(stripe, depth), PaintLift);
        return b.Build("Crossing");
    }

    /// <summary>A lot's painted outline: two sides and the far end, open toward −z.</summary>
    public static Mesh Bay()
    {
        var b = new MeshBuilder();
        var h = BaySize / 2;
        b.FlatRect(new Vector2(-h.X, 0), new Vector2(LineWidth, BaySize.Y), PaintLift);
        b.FlatRect(new Vector2(h.X, 0), new Vector2(LineWidth, BaySize.Y), PaintLift);
        b.FlatRect(new Vector2(0, h.Y), new Vector2(BaySize.X + LineWidth, LineWidth), PaintLift);
        return b.Build("Bay");
    }

    static readonly Color GoldWash = Color.FromHex("F9E9B8");

    /// <summary>The VIP lot: a gold border and star (slot 0) on a pale gold wash of paint (slot 1).</summary>
    public static Mesh VipBay()
    {
        var b = new MeshBuilder(2);
        var inner = Polygons.RoundedRect(BaySize.X - 0.3f, BaySize.Y - 0.3f, 0.4f);
        var outer = Polygons.RoundedRect(BaySize.X + 0.1f, BaySize.Y + 0.1f, 0.6f);
        b.Band(inner, outer, PaintLift, Color.White, Color.White);
        b.In(1, GoldWash, m => m.Flat(inner, PaintLift * 0.5f));
        b.Flat(Polygons.Star(5, 0.9f, 0.4f), PaintLift * 1.5f);
        return b.Build("VipBay");
    }
}
