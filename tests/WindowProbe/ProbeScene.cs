/*
 * Builds the 3D scene that Program registers under Name. Build sets up camera and sun, places the
 * coloured blocks, then adds the UI and the command component. Every block goes through Block,
 * which stretches the one shared cube mesh and gives it a material of its own.
 */
using System.Numerics;
using Engine;

namespace WindowProbe;

/// <summary>A corner of toy town under the sun: asphalt, grass, a few blocks, with a title and a button over it.</summary>
static class ProbeScene
{
    public const string Name = "Probe";

    public static readonly Color Asphalt = Color.FromHex("D5DEE8");
    public static readonly Color Grass = Color.FromHex("7CCB5B");
    public static readonly Color Red = Color.FromHex("E5322D");
    public static readonly Color Yellow = Color.FromHex("FFDD22");
    /// <summary>
    /// Same value as ProbeUi.Idle, so this colour alone does not tell the van from an unclicked
    /// button.
    /// </summary>
    public static readonly Color Blue = Color.FromHex("2FA8FF");
    public static readonly Color Purple = Color.FromHex("A63BE8");

    public static void Build()
    {
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 24, -17);
        // From 24 up and 17 back to a point 1 ahead of the origin: 24 down over 18 forward, about
        // 53 degrees below the horizon.
        camera.Transform.LookAt(new Vector3(0, 0, 1));
        camera.ClearColor = Color.FromHex("BFE3FF");

        var sun = new SceneObject("Sun").AddComponent<Sun>();
        sun.Transform.LookAt(new Vector3(0.45f, -1f, 0.35f));
        sun.ShadowRadius = 24;

        Block("Ground", new Vector3(0, -0.5f, 0), new Vector3(26, 1, 40), 0, Asphalt, gloss: 0.1f);
        // Its top is at -0.45 + 0.5 = 0.05, just above the asphalt's top at 0, so the two surfaces
        // do not coincide where they overlap.
        Block("Grass", new Vector3(-10, -0.45f, 0), new Vector3(6, 1, 40), 0, Grass, gloss: 0.05f);
        Block("Cube", new Vector3(0, 1.5f, 2), new Vector3(3, 3, 3), 30, Red, gloss: 0.6f);
        Block("Crate", new Vector3(4.5f, 0.75f, -1), new Vector3(1.5f, 1.5f, 1.5f), -15, Yellow, gloss: 0.3f);
        Block("Van", new Vector3(-4, 0.9f, 5), new Vector3(2.1f, 1.8f, 4.2f), 10, Blue, gloss: 0.5f);
        // Mirrored, which turns its triangles' winding round: it must show all the same.
        Block("Tower", new Vector3(5, 2.5f, 8), new Vector3(-2, 5, 2), 0, Purple, gloss: 0.4f);

        ProbeUi.Build();
        new SceneObject("Commands").AddComponent<ProbeCommands>();
    }

    /// <summary>
    /// The position is the block's centre, so one standing on the ground needs a y of half its
    /// height, as the van has 0.9 for 1.8.
    /// </summary>
    static void Block(string name, Vector3 position, Vector3 size, float yawDegrees, Color color, float gloss)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        // The mesh has edges of length 1, so the scale is the size itself.
        o.Transform.LocalScale = size;
        o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = Shapes.Cube;
        renderer.Material = new Material(name, color) { Gloss = gloss };
    }
}
