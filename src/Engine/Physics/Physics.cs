using System.Numerics;

namespace Engine;

/// <summary>
/// Ray casts and begin-contact detection for the enabled colliders of active objects. There are no dynamics:
/// objects move through their transforms, and after each physics step every pair of colliders that has begun
/// to overlap, one of them with a rigid body, hears of it once.
/// </summary>
public static class Physics
{
    /// <summary>Boxes that overlap by less than this are still apart, so that neighbours laid out side by side do not touch.</summary>
    const float ContactSlop = 1e-3f;

    static readonly List<Collider> colliders = [];
    static readonly List<ContactCandidate> candidates = [];
    static readonly List<(Collider, Collider)> begun = [];
    static readonly Comparison<ContactCandidate> byMinX = static (a, b) => a.Min.X.CompareTo(b.Min.X);
    static HashSet<long> touching = [];
    static HashSet<long> touchingBefore = [];
    static int nextId;

    internal static int Register(Collider collider)
    {
        colliders.Add(collider);
        return ++nextId;
    }

    internal static void Unregister(Collider collider) => colliders.Remove(collider);

    /// <summary>The nearest collider on <paramref name="layerMask"/> that the ray enters within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Ray ray, float maxDistance, out RaycastHit hit, int layerMask = LayerMask.DefaultRaycastLayers)
    {
        hit = default;
        bool found = false;
        if (!TryNormalise(ref ray))
            return false;
        foreach (var collider in colliders)
            if (TryHit(collider, ray, maxDistance, layerMask, out var candidate) && (!found || candidate.Distance < hit.Distance))
            {
                hit = candidate;
                found = true;
            }
        return found;
    }

    /// <summary>Every collider on <paramref name="layerMask"/> that the ray enters within <paramref name="maxDistance"/>, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance, int layerMask = LayerMask.DefaultRaycastLayers)
    {
        if (!TryNormalise(ref ray))
            return [];
        var hits = new List<RaycastHit>();
        foreach (var collider in colliders)
            if (TryHit(collider, ray, maxDistance, layerMask, out var hit))
                hits.Add(hit);
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits.ToArray();
    }

    static bool TryNormalise(ref Ray ray)
    {
        if (ray.Direction.LengthSquared() < 1e-12f)
            return false;
        ray = ray with { Direction = Vector3.Normalize(ray.Direction) };
        return true;
    }

    static bool TryHit(Collider collider, Ray ray, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        if (!LayerMask.Contains(layerMask, collider.Object.Layer) || !collider.WorldBox.Raycast(ray, out var distance, out var normal) || distance > maxDistance)
            return false;
        hit = new RaycastHit(collider, ray.At(distance), distance, normal);
        return true;
    }

    /// <summary>Finds the pairs that began to touch in this step and tells both sides.</summary>
    internal static void Step()
    {
        FindTouchingPairs();
        (touchingBefore, touching) = (touching, touchingBefore);
        touching.Clear();
        foreach (var (a, b) in begun)
        {
            Tell(a, b);
            Tell(b, a);
        }
        begun.Clear();
    }

    /// <summary>Sort and sweep along x, then the exact test for the pairs whose world-aligned bounds meet.</summary>
    static void FindTouchingPairs()
    {
        candidates.Clear();
        foreach (var collider in colliders)
            if (collider.IsActiveAndEnabled)
                candidates.Add(new ContactCandidate(collider));
        candidates.Sort(byMinX);
        for (int i = 0; i < candidates.Count; i++)
        {
            var a = candidates[i];
            for (int j = i + 1; j < candidates.Count && candidates[j].Min.X <= a.Max.X; j++)
            {
                var b = candidates[j];
                if (!a.MayTouch(b) || !a.Box.Overlaps(b.Box, ContactSlop))
                    continue;
                long key = PairKey(a.Collider.Id, b.Collider.Id);
                touching.Add(key);
                if (!touchingBefore.Contains(key))
                    begun.Add((a.Collider, b.Collider));
            }
        }
    }

    static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    static void Tell(Collider self, Collider other)
    {
        if (!self.IsActiveAndEnabled)
            return;
        var components = self.Object.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed || !c.Enabled)
                continue;
            try
            {
                c.OnContact(other);
            }
            catch (Exception e)
            {
                Log.Exception(e, self.Object);
            }
        }
    }
}
