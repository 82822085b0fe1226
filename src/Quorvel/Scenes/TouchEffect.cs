/*
 * Registers a builder for a small spark burst under Path, and Template fetches it by loading that
 * same path, so Register belongs before the first use of Template.
 */
using System.Numerics;
using Engine;

namespace Quorvel;

/// <summary>The little burst that answers a tap, taken from the object pool.</summary>
static class TouchEffect
{
    public const string Path = "Effects/Touch";

    public static void Register() => Assets.RegisterTemplate(Path, root =>
    {
        root.Layer = Layers.IgnoreRaycast;
        var ring = new SceneObject("Ring", root.Transform).AddComponent<ParticleSystem>();
        // The child gets the layer too, so the whole burst shares the root's layer.
        ring.Object.Layer = Layers.IgnoreRaycast;
        ring.Duration = 0.35f;
        ring.Bursts = [new Burst(0, 10)];
        ring.StartLifetime = 0.3f;
        ring.StartSpeed = new FloatRange(1.5f, 2.2f);
        ring.StartSize = new FloatRange(0.08f, 0.12f);
        ring.Shape = EmitShape.Sphere;
        ring.Radius = 0.05f;
        ring.Drag = 3;
        // Each spark fades from opaque white to clear over its 0.3 seconds, so it doesn't pop out.
        ring.ColorOverLifetime = new Gradient((0, Color.White), (1, Color.White.WithAlpha(0)));
        ring.Mesh = Assets.Load<Mesh>("Meshes/Effects/Spark");
        ring.Material = Models.Material("Materials/Spark");
    });

    public static SceneObject Template => Assets.Load<SceneObject>(Path)!;
}
