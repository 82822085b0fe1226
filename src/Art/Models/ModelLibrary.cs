using System.Numerics;
using Art.Meshes;
using Engine;

namespace Art.Models;

/// <summary>
/// Ready-made model templates for the scenes, by resource path: every mesh of the world on its own with its
/// materials ("Models/Street/Bay"), and rigs that also carry named anchor points. A car rig ("Models/Cars/SmallRig")
/// holds "Normal" and "PickUp" looks, "Seats/Seat0".. with a seated "Passenger" each, the ray origins "FrontLeft",
/// "FrontRight" and "FrontMiddle", and "PassengerEntry". A passenger rig ("Models/Passengers/Rig") holds its parts
/// at their joints, so that an animator can move them. The wait line ("Models/Street/WaitLine") holds its lane,
/// rails and head ring with the places "Places/Place0".. head first and "Boarding", where a boarding passenger
/// first walks to; the counter sign ("Models/Street/CounterSign") holds "Count", where its number is written.
/// </summary>
public static class ModelLibrary
{
    const string MeshPrefix = "Meshes/";
    public const string Prefix = "Models/";

    /// <summary>The material slot of both car looks that carries the car's colour.</summary>
    public const int CarBodySlot = CarModels.BodySlot;

    public static void Register()
    {
        foreach (var entry in MeshLibrary.Entries)
        {
            var mesh = entry;
            Assets.RegisterTemplate(ModelPath(mesh.Path), root => AddRenderer(root, mesh.Path));
        }
        foreach (var type in Enum.GetValues<CarType>())
        {
            var car = type;
            Assets.RegisterTemplate(CarRigPath(car), root => BuildCarRig(root, car));
        }
        Assets.RegisterTemplate(PassengerRigPath, BuildPassengerRig);
        Assets.RegisterTemplate(WaitLinePath, BuildWaitLine);
        Assets.RegisterTemplate(CounterSignPath, BuildCounterSign);
    }

    public static string ModelPath(string meshPath) => Prefix + meshPath[MeshPrefix.Length..];

    public static string CarRigPath(CarType type) => $"{Prefix}Cars/{type}Rig";

    public const string PassengerRigPath = Prefix + "Passengers/Rig";
    public const string WaitLinePath = Prefix + "Street/WaitLine";
    public const string CounterSignPath = Prefix + "Street/CounterSign";

    static MeshRenderer AddRenderer(SceneObject o, string meshPath)
    {
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = Assets.Load<Mesh>(meshPath);
        renderer.Materials = MeshLibrary.LoadMaterials(meshPath);
        return renderer;
    }

    static SceneObject Child(SceneObject parent, string name, Vector3 position)
    {
        var child = new SceneObject(name, parent.Transform);
        child.Transform.LocalPosition = position;
        return child;
    }

    static void BuildCarRig(SceneObject root, CarType type)
    {
        AddRenderer(Child(root, "Normal", Vector3.Zero), CarModels.MeshPath(type, CarLook.Normal));
        AddRenderer(Child(root, "PickUp", Vector3.Zero), CarModels.MeshPath(type, CarLook.PickUp));
        var seats = Child(root, "Seats", Vector3.Zero);
        var positions = CarModels.SeatPositions(type);
        for (int i = 0; i < positions.Length; i++)
            AddRenderer(Child(Child(seats, $"Seat{i}", positions[i]), "Passenger", Vector3.Zero), PassengerModels.SeatedPath);
        var (left, right, middle) = CarModels.CheckOrigins(type);
        Child(root, "FrontLeft", left);
        Child(root, "FrontRight", right);
        Child(root, "FrontMiddle", middle);
        Child(root, "PassengerEntry", CarModels.PassengerEntry(type));
    }

    static void BuildPassengerRig(SceneObject root)
    {
        foreach (var part in Enum.GetValues<PassengerPart>())
            AddRenderer(Child(root, part.ToString(), PassengerModels.Pivot(part)), PassengerModels.MeshPath(part));
    }

    static void BuildWaitLine(SceneObject root)
    {
        AddRenderer(Child(root, "Lane", Vector3.Zero), "Meshes/Street/WaitLane");
        AddRenderer(Child(root, "Rails", Vector3.Zero), "Meshes/Street/WaitRails");
        AddRenderer(Child(root, "HeadRing", Vector3.Zero), "Meshes/Street/HeadRing");
        var places = Child(root, "Places", Vector3.Zero);
        var points = WaitLineModels.Places();
        for (int i = 0; i < points.Count; i++)
            Child(places, $"Place{i}", new Vector3(points[i].X, 0, points[i].Y));
        Child(root, "Boarding", WaitLineModels.Boarding);
    }

    static void BuildCounterSign(SceneObject root)
    {
        AddRenderer(Child(root, "Board", Vector3.Zero), "Meshes/Street/SignBoard");
        Child(root, "Count", PropModels.SignCountAnchor).Transform.LocalRotation = Angles.FromEuler(PropModels.SignLean, 0, 0);
    }
}
