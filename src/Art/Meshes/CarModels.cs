using System.Numerics;
using Engine;

namespace Art.Meshes;

/// <summary>
/// The hatchback, the van and the bus in their two looks, with the points a car template needs: the seats, the
/// passengers' way in and the origins of the rays that look for cars ahead. Car space: +z forward, y up, the
/// origin on the ground at the centre of the footprint.
/// </summary>
public static class CarModels
{
    const float CheckHeight = 0.6f;
    const float SideRayInset = 0.05f;
    const float EntryClearance = 0.35f;

    /// <summary>The slot of both looks that carries the car's colour.</summary>
    public const int BodySlot = CarSlots.Body;

    public static string MeshPath(CarType type, CarLook look) => look == CarLook.Normal ? $"Meshes/Cars/{type}" : $"Meshes/Cars/{type}PickUp";

    public static Mesh Build(CarType type, CarLook look)
    {
        var design = CarDesign.Of(type);
        var b = new MeshBuilder(CarSlots.Count);
        CarShapes.Chassis(b, design);
        if (look == CarLook.Normal)
            CarShapes.Roof(b, design);
        else
            CarShapes.Cabin(b, design);
        return b.Build($"{type}{look}");
    }

    /// <summary>Width (x) and length (z) of the footprint, which is also the collider.</summary>
    public static Vector2 Footprint(CarType type) => new(CarDesign.Of(type).Width, CarDesign.Of(type).Length);

    public static int SeatCount(CarType type) => CarDesign.Of(type).Seats;

    /// <summary>Where each seated passenger's model stands, in the order the seats fill: front row first, left before right.</summary>
    public static Vector3[] SeatPositions(CarType type) => CarShapes.SeatPositions(CarDesign.Of(type));

    /// <summary>The point on the ground beside the front row where a boarding passenger steps in.</summary>
    public static Vector3 PassengerEntry(CarType type)
    {
        var d = CarDesign.Of(type);
        return new Vector3(-d.Width / 2 - EntryClearance, 0, SeatPositions(type)[0].Z);
    }

    /// <summary>Origins of the forward rays at the front bumper: along the left side, the right side and the middle.</summary>
    public static (Vector3 Left, Vector3 Right, Vector3 Middle) CheckOrigins(CarType type)
    {
        var d = CarDesign.Of(type);
        float x = d.Width / 2 - SideRayInset;
        return (new Vector3(-x, CheckHeight, d.Length / 2), new Vector3(x, CheckHeight, d.Length / 2), new Vector3(0, CheckHeight, d.Length / 2));
    }

    /// <summary>Resource paths of the materials of a look, slot by slot; the body slot is the car colour's.</summary>
    public static string[] MaterialPaths(CarLook look, ColorName colour) =>
    [
        Materials.CarPath(colour),
        Materials.SharedPath(SharedMaterial.Glass),
        Materials.SharedPath(SharedMaterial.Trim),
        Materials.SharedPath(SharedMaterial.Lights),
        Materials.SharedPath(SharedMaterial.Shadow),
        Materials.SharedPath(look == CarLook.Normal ? SharedMaterial.Arrow : SharedMaterial.Interior),
    ];

    /// <summary>The registered materials of a look, slot by slot.</summary>
    public static Material[] LoadMaterials(CarLook look, ColorName colour) => MeshLibrary.Load(MaterialPaths(look, colour));
}
