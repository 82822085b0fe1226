using System.Numerics;

namespace Engine;

/// <summary>Adds tracks to a clip in code; each track passes smoothly through its keys.</summary>
public sealed class ClipBuilder
{
    internal readonly List<ClipTrack> Tracks = [];

    public ClipBuilder Position(string path, params (float Time, Vector3 Value)[] keys) => Add(path, AnimatedProperty.LocalPosition, keys);

    /// <summary>Local rotation as Euler angles in degrees.</summary>
    public ClipBuilder Euler(string path, params (float Time, Vector3 Value)[] keys) => Add(path, AnimatedProperty.LocalEuler, keys);

    public ClipBuilder Scale(string path, params (float Time, Vector3 Value)[] keys) => Add(path, AnimatedProperty.LocalScale, keys);

    ClipBuilder Add(string path, AnimatedProperty property, (float Time, Vector3 Value)[] keys)
    {
        Curve Axis(Func<Vector3, float> pick) => Curve.Smooth([.. keys.Select(k => (k.Time, pick(k.Value)))]);
        Tracks.Add(new ClipTrack(path, property, Axis(v => v.X), Axis(v => v.Y), Axis(v => v.Z)));
        return this;
    }
}
