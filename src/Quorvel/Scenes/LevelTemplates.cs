/*
 * Answers requests for level paths by turning a level file into a scene template. Register
 * installs a resolver, which reads the file through LevelFiles and passes it to the public Build.
 * That makes the LevelData root, the jam's cars and any tunnels, with Car shared by the jam and
 * the tunnel queues. Checks on the content happen in LevelFiles.Parse, so a LevelFile made some
 * other way arrives here unchecked.
 */
using System.Numerics;
using Engine;

namespace Quorvel;

/// <summary>
/// Makes the level templates from the level files: "Levels/Level_7" is built from content/Levels/Level_7.json,
/// each car a copy of its type's template painted in its colour, each tunnel with its queue inside.
/// </summary>
static class LevelTemplates
{
    const string Prefix = "Levels/Level_";

    /// <summary>
    /// Null means that this resolver has no answer, either for a path with another prefix or for a
    /// level without a file.
    /// </summary>
    public static void Register() => Assets.AddResolver(path => path.StartsWith(Prefix, StringComparison.Ordinal) ? Build(path) : null);

    static SceneObject? Build(string path)
    {
        var file = LevelFiles.Read(path);
        // Cuts the folder but keeps the file name: the prefix has 13 characters and "Level_" has
        // 6, so "Levels/Level_7" is cut at 7 and gives "Level_7".
        return file == null ? null : Build(path[(Prefix.Length - "Level_".Length)..], file);
    }

    public static SceneObject Build(string name, LevelFile file) => Template.Build(name, root =>
    {
        var level = root.AddComponent<LevelData>();
        level.carsContainer = new SceneObject("Cars", root.Transform).Transform;
        foreach (var placement in file.cars)
            Car(level.carsContainer, placement.type, placement.color, new Vector3(placement.x, 0, placement.z), placement.yaw);
        // A level without tunnels leaves tunnelsContainer unset, so readers must allow for that.
        if (file.tunnels.Count == 0)
            return;
        level.tunnelsContainer = new SceneObject("Tunnels", root.Transform).Transform;
        foreach (var tunnel in file.tunnels)
            Tunnel(level.tunnelsContainer, tunnel);
    });

    static CarController Car(Transform parent, CarType type, ColorType color, Vector3 position, float yaw)
    {
        // The enum's name completes the path, so renaming a car type also changes which template
        // is looked up.
        var template = Assets.Load<SceneObject>(CarTemplates.Folder + type)!;
        var car = SceneObject.Copy(template, parent).GetComponent<CarController>()!;
        car.Object.Name = $"{color}{type}";
        car.Transform.LocalPosition = position;
        car.Transform.LocalRotation = Angles.FromEuler(0, yaw, 0);
        CarTemplates.Paint(car, color);
        return car;
    }

    /// <summary>
    /// The queue's cars are children of the tunnel and not of carsContainer, so a search of that
    /// container misses them. The tunnel's origin is where the car at the mouth stands.
    /// </summary>
    static void Tunnel(Transform parent, TunnelPlacement placement)
    {
        var o = new SceneObject("Tunnel", parent);
        o.Transform.LocalPosition = new Vector3(placement.x, 0, placement.z);
        o.Transform.LocalRotation = Angles.FromEuler(0, placement.yaw, 0);
        var body = Models.Place("Street/Tunnel", o.Transform, Vector3.Zero);
        var tunnel = o.AddComponent<CarTunnel>();
        tunnel.tunnelExit = new SceneObject("Exit", o.Transform).Transform;
        tunnel.tunnelStart = new SceneObject("Start", o.Transform).Transform;
        tunnel.tunnelStart.LocalPosition = new Vector3(0, 0, TunnelDepth);
        tunnel.tunnelMeshRenderer = body.GetComponent<MeshRenderer>();
        tunnel.transparentMaterial = Models.Material("Materials/TunnelSign");
        tunnel.carCountText = WorldLabel.Create(o.Transform, new Vector3(0, 2.2f, TunnelDepth), new Vector2(1.6f, 1.0f), tilt: 60);
        // List order is the order of leaving. With three cars, the first stands active at the
        // mouth and the other two share one spot 4.5 units behind it.
        for (int i = 0; i < placement.cars.Count; i++)
        {
            var spec = placement.cars[i];
            var car = Car(o.Transform, spec.type, spec.color, Vector3.Zero, 0);
            if (i > 0)
            {
                car.Transform.LocalPosition = tunnel.tunnelStart.LocalPosition;
                // Waiting cars stay out of play, and out of the blocking rays, until the tunnel releases them.
                car.Object.SetActive(false);
            }
            tunnel.cars.Add(car);
        }
    }

    /// <summary>Where the waiting cars stand inside the tunnel, behind its mouth.</summary>
    const float TunnelDepth = -4.5f;
}
