using System.Numerics;
using Engine;

namespace Art.Meshes;

/// <summary>
/// The things that stand in the town: a padlock for a locked lot, trees, the bus shelter, the sign that counts
/// the wait line, and the tunnel that lets cars out. Each stands on y = 0; fronts face −z, toward the camera.
/// </summary>
public static class PropModels
{
    const float TunnelOpening = 2.7f;
    const float TunnelWall = 0.45f;
    const float TunnelHeight = 2.9f;
    const float TunnelDepth = 4.2f;
    const float SignBoardHeight = 1.3f;
    const float SignBoardWidth = 2.6f;
    const float SignBoardBottom = 1.1f;

    /// <summary>The tunnel's mouth lies this far behind its origin, the centre of the car waiting at the mouth.</summary>
    public const float TunnelMouthZ = -3.0f;

    /// <summary>Where the tunnel's count can be shown: the plate on its roof, behind the sign arrow.</summary>
    public static readonly Vector3 TunnelCountAnchor = new(0, TunnelHeight + 0.02f, TunnelMouthZ - TunnelDepth * 0.7f);

    /// <summary>Degrees the counter sign's face leans back from upright, so that it reads at its full height from above.</summary>
    public const float SignLean = 40;

    const float SignFaceHeight = SignBoardBottom + SignBoardHeight / 2;
    const float SignFaceFront = 0.1f;

    static Matrix4x4 SignFacePose => Matrix4x4.CreateRotationX(SignLean * Angles.Rad) * Matrix4x4.CreateTranslation(0, SignFaceHeight, 0);

    /// <summary>Where the count is written: on the face right of the figure, the face looking toward −z before it leans.</summary>
    public static Vector3 SignCountAnchor => Vector3.Transform(new Vector3(0.4f, 0, -SignFaceFront - 0.01f), SignFacePose);

    /// <summary>A chunky padlock, standing; slot 0 steel, slot 1 the dark keyhole.</summary>
    public static Mesh Padlock()
    {
        var b = new MeshBuilder(2);
        b.RoundedBox(new Vector3(0, 0.45f, 0), new Vector3(1.1f, 0.85f, 0.4f), 0.14f, 1, bottom: false);
        var shackle = Arch(0.36f, 0.2f, 0.35f, 8);
        b.At(Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0.8f, 0.08f),
            m => m.Extrude(shackle, 0, 0.16f, bottomCap: true));
        b.In(1, m => m.At(Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0, -0.201f), k =>
        {
            k.Flat(Polygons.Offset(Polygons.Circle(0.1f, 8), new Vector2(0, 0.5f)), 0);
            k.FlatRect(new Vector2(0, 0.36f), new Vector2(0.08f, 0.22f), 0);
        }));
        return b.Build("Padlock");
    }

    /// <summary>An upside-down U of <paramref name="radius"/> and <paramref name="thickness"/> on legs <paramref name="legs"/> long, in the (x, z) plane.</summary>
    static Vector2[] Arch(float radius, float thickness, float legs, int steps)
    {
        var outer = Enumerable.Range(0, steps + 1).Select(i => (radius + thickness / 2) * Direction(MathF.PI * i / steps) + new Vector2(0, legs));
        var inner = Enumerable.Range(0, steps + 1).Select(i => (radius - thickness / 2) * Direction(MathF.PI * (steps - i) / steps) + new Vector2(0, legs));
        Vector2[] foot = [new(-radius - thickness / 2, 0), new(-radius + thickness / 2, 0)];
        Vector2[] otherFoot = [new(radius - thickness / 2, 0), new(radius + thickness / 2, 0)];
        return Polygons.Counterclockwise([.. otherFoot, .. outer, .. foot, .. inner]);
    }

    static Vector2 Direction(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));

    /// <summary>A round tree: slot 0 the trunk, slot 1 two soft crowns.</summary>
    public static Mesh Tree()
    {
        var b = new MeshBuilder(2);
        b.Cylinder(Vector3.Zero, 0.16f, 1.2f, 6);
        b.In(1, m =>
        {
            m.Sphere(new Vector3(0, 2.0f, 0), 1.0f, 7, 5);
            m.In(1, new Color(0.93f, 0.95f, 0.93f), c => c.Sphere(new Vector3(0.35f, 2.75f, -0.1f), 0.6f, 7, 5));
        });
        return b.Build("Tree");
    }

    /// <summary>A pointed tree: slot 0 the trunk, slot 1 two stacked cones.</summary>
    public static Mesh Pine()
    {
        var b = new MeshBuilder(2);
        b.Cylinder(Vector3.Zero, 0.14f, 0.9f, 6);
        b.In(1, m =>
        {
            m.Cone(new Vector3(0, 0.7f, 0), 1.0f, 1.7f, 7);
            m.Cone(new Vector3(0, 1.6f, 0), 0.72f, 1.5f, 7);
        });
        return b.Build("Pine");
    }

    /// <summary>A bus shelter 4 m wide: slot 0 steel posts, slot 1 roof and bench, slot 2 the clear back pane.</summary>
    public static Mesh Shelter()
    {
        var b = new MeshBuilder(3);
        foreach (var x in new[] { -1.85f, 1.85f })
            foreach (var z in new[] { -0.6f, 0.6f })
                b.Box(new Vector3(x, 1.15f, z), new Vector3(0.12f, 2.3f, 0.12f), bottom: false);
        b.In(1, m =>
        {
            m.RoundedBox(new Vector3(0, 2.42f, 0), new Vector3(4.3f, 0.2f, 1.7f), 0.08f, 1);
            m.RoundedBox(new Vector3(0, 0.5f, 0.35f), new Vector3(3.0f, 0.1f, 0.45f), 0.04f, 1);
            foreach (var x in new[] { -1.2f, 1.2f })
                m.Box(new Vector3(x, 0.225f, 0.35f), new Vector3(0.1f, 0.45f, 0.35f), bottom: false);
        });
        b.In(2, m => m.Box(new Vector3(0, 1.3f, 0.62f), new Vector3(3.6f, 1.8f, 0.04f), bottom: false));
        return b.Build("Shelter");
    }

    /// <summary>
    /// The wait line's counter, its face leaning back toward the camera above the street: slot 0 steel posts and
    /// frame, slot 1 the dark face, slot 2 the white figure on its left that says the number beside it counts
    /// passengers.
    /// </summary>
    public static Mesh SignBoard()
    {
        var b = new MeshBuilder(3);
        foreach (var x in new[] { -SignBoardWidth / 2 + 0.3f, SignBoardWidth / 2 - 0.3f })
            b.Cylinder(new Vector3(x, 0, 0), 0.07f, SignFaceHeight, 6);
        b.At(SignFacePose, m =>
        {
            m.RoundedBox(Vector3.Zero, new Vector3(SignBoardWidth + 0.16f, SignBoardHeight + 0.16f, 0.14f), 0.07f, 1);
            m.In(1, f => f.Box(new Vector3(0, 0, -0.08f), new Vector3(SignBoardWidth, SignBoardHeight, 0.02f), bottom: false));
            m.In(2, f => f.At(Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0, -SignFaceFront), Figure));
        });
        return b.Build("SignBoard");
    }

    /// <summary>A standing figure on the face's left, head over shoulders, drawn flat in (x, z) for the face's (x, y).</summary>
    static void Figure(MeshBuilder b)
    {
        const float x = -SignBoardWidth / 2 + 0.42f;
        b.Flat(Polygons.Offset(Polygons.Circle(0.17f, 12), new Vector2(x, 0.26f)), 0);
        b.Flat(Polygons.Offset(Polygons.RoundedRect(0.5f, 0.62f, 0.2f), new Vector2(x, -0.24f)), 0);
    }

    /// <summary>
    /// A garage-like tunnel whose mouth opens toward +z at <see cref="TunnelMouthZ"/>. Slot 0 the concrete body,
    /// slot 1 the arrow on its roof that shows the next car's colour, slot 2 the dark inside, slot 3 the count plate.
    /// </summary>
    public static Mesh Tunnel()
    {
        var b = new MeshBuilder(4);
        float outerWidth = TunnelOpening + 2 * TunnelWall;
        float back = TunnelMouthZ - TunnelDepth, middle = TunnelMouthZ - TunnelDepth / 2;
        b.At(FacingFront * Matrix4x4.CreateTranslation(0, 0, TunnelMouthZ - TunnelWall),
            m => m.Extrude(MouthFrame(outerWidth), 0, TunnelWall));
        foreach (var side in new[] { -1f, 1f })
            b.Box(new Vector3(side * (outerWidth - TunnelWall) / 2, TunnelHeight / 2, middle), new Vector3(TunnelWall, TunnelHeight, TunnelDepth), bottom: false);
        b.RoundedBox(new Vector3(0, TunnelHeight - 0.2f, middle), new Vector3(outerWidth + 0.2f, 0.4f, TunnelDepth + 0.2f), 0.12f, 1, bottom: false);
        b.Box(new Vector3(0, TunnelHeight / 2, back + TunnelWall / 2), new Vector3(outerWidth, TunnelHeight, TunnelWall), bottom: false);
        b.In(1, m => m.Flat(Polygons.Offset(Polygons.Arrow(1.7f, 1.8f, 0.75f, 0.95f), new Vector2(0, TunnelMouthZ - 1.15f)), TunnelHeight + 0.01f));
        b.In(2, m => m.At(FacingFront * Matrix4x4.CreateTranslation(0, 0, TunnelMouthZ - TunnelWall - 0.05f), i => i.Flat(MouthOpening(), 0)));
        b.In(3, m => m.FlatRect(new Vector2(TunnelCountAnchor.X, TunnelCountAnchor.Z), new Vector2(1.6f, 1.1f), TunnelHeight + 0.01f));
        return b.Build("Tunnel");
    }

    /// <summary>Turns a shape of the ground plane up into the plane of a wall that faces +z, the (x, z) plane becoming (x, y).</summary>
    static readonly Matrix4x4 FacingFront = Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateScale(1, 1, -1);

    /// <summary>The tunnel's round-topped opening in the (x, z) plane, standing on the ground, counter-clockwise.</summary>
    static Vector2[] MouthOpening()
    {
        const int steps = 8;
        float h = TunnelOpening / 2, spring = TunnelHeight - 0.5f - h;
        return [new(-h, 0), new(h, 0), .. Enumerable.Range(0, steps + 1).Select(i => new Vector2(0, spring) + h * Direction(MathF.PI * i / steps))];
    }

    /// <summary>The tunnel's front wall in the (x, z) plane: a rectangle with the opening cut up from the ground.</summary>
    static Vector2[] MouthFrame(float outerWidth)
    {
        var opening = MouthOpening();
        Vector2[] frame = [new(-outerWidth / 2, 0), new(-outerWidth / 2, TunnelHeight), new(outerWidth / 2, TunnelHeight), new(outerWidth / 2, 0)];
        return Polygons.Counterclockwise([opening[0], .. frame, .. opening.Skip(1)]);
    }
}
