using System.Numerics;
using Engine;

namespace Art.Meshes;

/// <summary>
/// A small round-headed figure, wholly in its colour, facing +z with its origin on the ground between its feet.
/// Each part is its own mesh with its origin at its joint, so that an animator can swing arms and legs, bob the
/// body and nod the head; <see cref="Pivot"/> tells where each joint sits on the figure. The seated figure is just
/// head and body, its origin where it sits.
/// </summary>
public static class PassengerModels
{
    const float HeadRadius = 0.25f;
    const float HipHeight = 0.36f;
    const float HipSpread = 0.09f;
    const float LegRadius = 0.085f;
    const float NeckHeight = 0.4f;
    const float ShoulderHeight = 0.34f;
    const float ShoulderSpread = 0.23f;
    const float ArmRadius = 0.065f;
    const float ArmLength = 0.34f;
    const int HeadSides = 8;
    const int HeadRings = 6;
    const int BodySides = 8;
    const int LimbSides = 6;

    /// <summary>Arms and legs a shade deeper than body and head, so that they read against it.</summary>
    static readonly Color LimbShade = new(0.86f, 0.86f, 0.86f);

    static readonly Vector2[] BodyProfile = [new(0, -0.03f), new(0.15f, -0.01f), new(0.2f, 0.12f), new(0.19f, 0.3f), new(0.11f, 0.4f), new(0, 0.42f)];

    public static string MeshPath(PassengerPart part) => $"Meshes/Passengers/{part}";

    public const string FigurePath = "Meshes/Passengers/Figure";
    public const string SeatedPath = "Meshes/Passengers/Seated";

    /// <summary>Where a part's joint sits on the standing figure.</summary>
    public static Vector3 Pivot(PassengerPart part) => part switch
    {
        PassengerPart.Head => new(0, HipHeight + NeckHeight, 0),
        PassengerPart.Body => new(0, HipHeight, 0),
        PassengerPart.ArmLeft => new(-ShoulderSpread, HipHeight + ShoulderHeight, 0),
        PassengerPart.ArmRight => new(ShoulderSpread, HipHeight + ShoulderHeight, 0),
        PassengerPart.LegLeft => new(-HipSpread, HipHeight, 0),
        PassengerPart.LegRight => new(HipSpread, HipHeight, 0),
        _ => throw new ArgumentOutOfRangeException(nameof(part), part, null),
    };

    /// <summary>One part, its origin at its joint.</summary>
    public static Mesh Part(PassengerPart part)
    {
        var b = new MeshBuilder();
        AddPart(b, part);
        return b.Build($"Passenger{part}");
    }

    /// <summary>The whole standing figure in one mesh, for passengers that stand still.</summary>
    public static Mesh Figure()
    {
        var b = new MeshBuilder();
        foreach (var part in Enum.GetValues<PassengerPart>())
            b.At(Pivot(part), m => AddPart(m, part));
        return b.Build("PassengerFigure");
    }

    /// <summary>Head and body only, sitting on the origin, for a car seat.</summary>
    public static Mesh Seated()
    {
        var b = new MeshBuilder();
        b.At(-Pivot(PassengerPart.Body) + new Vector3(0, 0.03f, 0), m =>
        {
            m.At(Pivot(PassengerPart.Body), p => AddPart(p, PassengerPart.Body));
            m.At(Pivot(PassengerPart.Head), p => AddPart(p, PassengerPart.Head));
        });
        return b.Build("PassengerSeated");
    }

    static void AddPart(MeshBuilder b, PassengerPart part)
    {
        switch (part)
        {
            case PassengerPart.Head:
                b.Sphere(new Vector3(0, HeadRadius * 0.85f, 0), HeadRadius, HeadSides, HeadRings);
                break;
            case PassengerPart.Body:
                b.Lathe(Vector3.Zero, BodyProfile, BodySides);
                break;
            case PassengerPart.ArmLeft or PassengerPart.ArmRight:
                b.In(0, LimbShade, m => m.Capsule(new Vector3(0, -ArmLength, 0), ArmRadius, ArmLength + ArmRadius, LimbSides, 1));
                break;
            default:
                b.In(0, LimbShade, m => m.Capsule(new Vector3(0, -HipHeight, 0), LegRadius, HipHeight + LegRadius, LimbSides, 1));
                break;
        }
    }

    /// <summary>The one material slot of every passenger mesh: the character material of its colour.</summary>
    public static string[] MaterialPaths(ColorName colour) => [Materials.CharacterPath(colour)];
}
