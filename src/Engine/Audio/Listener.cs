using System.Numerics;

namespace Engine;

/// <summary>
/// Where spatial sounds are heard from: the main camera, with <see cref="Right"/> the side that shows on the right
/// of its picture; the origin facing +z with +x on the right when there is no camera.
/// </summary>
readonly record struct Listener(Vector3 Position, Vector3 Right)
{
    public static Listener Current
    {
        get
        {
            var camera = Camera.Main;
            if (camera == null)
                return new(Vector3.Zero, Vector3.UnitX);
            var t = camera.Transform;
            return new(t.Position, t.Right);
        }
    }
}
