/*
 * Make builds a box collider turned about y, with a Rigidbody only on request, and returns the
 * collider, through which callers reach the object. Car fixes the size and centres it at 0.75,
 * half its height, so that it stands on y = 0.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

/// <summary>Makes box-shaped objects for the physics tests.</summary>
static class Boxes
{
    public static BoxCollider Make(string name, Vector3 position, Vector3 size, float yaw = 0, int layer = 0, bool body = false)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = position;
        o.Transform.Euler = new Vector3(0, yaw, 0);
        if (body)
            o.AddComponent<Rigidbody>();
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>A car-sized box on the ground.</summary>
    public static BoxCollider Car(string name, float x, float z, float yaw = 0, bool body = true)
        => Make(name, new Vector3(x, 0.75f, z), new Vector3(2.1f, 1.5f, 3.3f), yaw, body: body);
}
