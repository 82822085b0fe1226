using System.Numerics;
using Engine;

namespace Quorvel;

/// <summary>
/// The three car templates: the art's car rig with a car's behaviour, its box collider (the footprint), its
/// seats, blocking-ray origins and effects. Templates are uncoloured; a level colours each copy.
/// </summary>
static class CarTemplates
{
    public const string Folder = "Cars/";
    const float BodyHeight = 1.7f;

    /// <summary>Quick enough that a freed car is parked in about a second and a half.</summary>
    const float MaxSpeed = 38;
    const float Acceleration = 90;
    const int BodySlot = 0;

    static readonly Dictionary<CarType, Vector2> Footprints = new()
    {
        [CarType.Small] = new(2.1f, 3.3f),
        [CarType.Medium] = new(2.1f, 4.2f),
        [CarType.Large] = new(2.1f, 5.8f),
    };

    public static void Register()
    {
        foreach (var type in Enum.GetValues<CarType>())
        {
            var car = type;
            Assets.RegisterTemplate(Folder + car, root => Build(root, car));
        }
    }

    public static Vector2 Footprint(CarType type) => Footprints[type];

    static void Build(SceneObject root, CarType type)
    {
        var rig = Models.Place($"Cars/{type}Rig", root.Transform, Vector3.Zero);
        Models.SetLayer(root, Layers.Cars);

        var footprint = Footprints[type];
        var collider = root.AddComponent<BoxCollider>();
        collider.Size = new Vector3(footprint.X, BodyHeight, footprint.Y);
        collider.Centre = new Vector3(0, BodyHeight / 2, 0);
        root.AddComponent<Rigidbody>();

        var car = root.AddComponent<CarController>();
        car.carType = type;
        car.maxSpeed = MaxSpeed;
        car.acceleration = Acceleration;
        car.obstacleLayer = Layers.CarObstacles;
        car.normalMode = Find(rig, "Normal");
        car.normalMeshCar = car.normalMode.GetComponent<MeshRenderer>();
        car.normalCarMainColorMaterialIndex = BodySlot;
        car.pickUpMode = Find(rig, "PickUp");
        car.pickUpMeshCar = car.pickUpMode.GetComponent<MeshRenderer>();
        car.pickUpCarMainColorMaterialIndex = BodySlot;
        car.frontLeftCheckOrigin = Find(rig, "FrontLeft").Transform;
        car.frontRightCheckOrigin = Find(rig, "FrontRight").Transform;
        car.frontMiddleCheckOrigin = Find(rig, "FrontMiddle").Transform;
        car.PassengerEntry = Find(rig, "PassengerEntry").Transform;
        foreach (var seatObject in Find(rig, "Seats").Transform.Children)
        {
            var seat = seatObject.Object.AddComponent<CarSeat>();
            seat.meshRenderer = seatObject.Find("Passenger")?.Object.GetComponent<MeshRenderer>();
            car.PassengerSeats.Add(seat);
        }
        // The open look shows its seats; the seated figures appear one by one as passengers get in.
        Find(rig, "Seats").Transform.SetParent(car.pickUpMode.Transform, false);
        car.smokeParticle = Effects.Exhaust(root.Transform, new Vector3(0, 0.4f, -footprint.Y / 2 - 0.2f));
        car.collideParticle = Effects.Sparks(root.Transform, new Vector3(0, 0.9f, footprint.Y / 2));
    }

    /// <summary>Paints a copy of a car template in a colour: the body slot of both looks.</summary>
    public static void Paint(CarController car, ColorType color)
    {
        car.colorType = color;
        var material = ColorTable.Row(color).CarMaterial;
        if (material == null)
            return;
        foreach (var (renderer, slot) in new[] { (car.normalMeshCar, car.normalCarMainColorMaterialIndex), (car.pickUpMeshCar, car.pickUpCarMainColorMaterialIndex) })
        {
            if (renderer == null || slot >= renderer.Materials.Length)
                continue;
            var materials = renderer.Materials.ToArray();
            materials[slot] = material;
            renderer.Materials = materials;
        }
    }

    static SceneObject Find(SceneObject root, string name) =>
        FindIn(root.Transform, name)?.Object ?? throw new InvalidOperationException($"The car model has no '{name}'");

    static Transform? FindIn(Transform t, string name)
    {
        if (t.Object.Name == name)
            return t;
        foreach (var child in t.Children)
            if (FindIn(child, name) is { } found)
                return found;
        return null;
    }
}
