using System.Numerics;

namespace Engine.Tests.Physics;

public class RaycastTests
{
    /// <summary>Three unit boxes along +z at 5, 10 and 15; the one at 10 is on layer 1, the one at 15 on layer 2.</summary>
    static void Row()
    {
        Boxes.Make("near", new Vector3(0, 0, 5), Vector3.One);
        Boxes.Make("middle", new Vector3(0, 0, 10), Vector3.One, layer: 1);
        Boxes.Make("far", new Vector3(0, 0, 15), Vector3.One, layer: 2);
    }

    [Theory]
    [InlineData(0f, 0f, 100f, LayerMask.Everything, "near", 4.5f)]
    [InlineData(0f, 0f, 4.4f, LayerMask.Everything, "", 0f)]
    [InlineData(0f, 0f, 4.5f, LayerMask.Everything, "near", 4.5f)]
    [InlineData(0f, 0f, 100f, -7, "near", 4.5f)]
    [InlineData(0f, 0f, 100f, 1 << 1, "middle", 9.5f)]
    [InlineData(0f, 0f, 100f, 1 << 2, "far", 14.5f)]
    [InlineData(0f, 0f, 100f, LayerMask.Nothing, "", 0f)]
    [InlineData(0f, 5f, 100f, LayerMask.Everything, "middle", 4.5f)]
    [InlineData(0.6f, 0f, 100f, LayerMask.Everything, "", 0f)]
    public void A_ray_hits_the_nearest_box_within_its_distance_on_its_layers(float x, float z, float maxDistance, int mask, string expected, float distance) => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(Row);
        // A ray that starts inside a box does not hit that box.
        var origin = new Vector3(x, 0, z);
        bool hit = Engine.Physics.Raycast(new Ray(origin, Vector3.UnitZ), maxDistance, out var result, mask);
        Assert.Equal(expected, hit ? result.Collider.Name : "");
        if (hit)
        {
            Assert.Equal(distance, result.Distance, 4);
            Assert.Equal(-Vector3.UnitZ, result.Normal);
            Assert.Equal(origin + Vector3.UnitZ * distance, result.Point);
        }
    });

    [Fact]
    public void Default_layers_skip_the_ignore_layer_and_all_hits_come_nearest_first() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(Row);
        var ray = new Ray(new Vector3(0, 0, 20), -Vector3.UnitZ * 3);
        Assert.True(Engine.Physics.Raycast(ray, 100, out var nearest));
        Assert.Equal("middle", nearest.Collider.Name);

        var all = Engine.Physics.RaycastAll(ray, 100, LayerMask.Everything);
        Assert.Equal(["far", "middle", "near"], all.Select(h => h.Collider.Name));
        Assert.Equal([4.5f, 9.5f, 14.5f], all.Select(h => h.Distance));
        Assert.Equal(["middle", "near"], Engine.Physics.RaycastAll(ray, 100).Select(h => h.Collider.Name));
        Assert.Equal(["far"], Engine.Physics.RaycastAll(ray, 9, LayerMask.Everything).Select(h => h.Collider.Name));
    });

    [Fact]
    public void A_turned_box_is_hit_on_its_own_faces_and_missed_beside_them() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => Boxes.Make("turned", new Vector3(0, 0, 10), new Vector3(2, 2, 2), yaw: 45));
        // Its corner points at the ray's origin: the corner lies √2 in front of the centre.
        Assert.True(Engine.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), 100, out var hit));
        Assert.Equal(10 - MathF.Sqrt(2), hit.Distance, 4);

        // A ray 1.2 to the side meets the face that runs back from that corner; one past √2 misses.
        var side = new Ray(new Vector3(1.2f, 0, 0), Vector3.UnitZ);
        Assert.True(Engine.Physics.Raycast(side, 100, out hit));
        Assert.Equal(10 - MathF.Sqrt(2) + 1.2f, hit.Distance, 3);
        var faceNormal = Vector3.Normalize(new Vector3(1, 0, -1));
        Assert.True(Vector3.Distance(faceNormal, hit.Normal) < 1e-4f);
        Assert.False(Engine.Physics.Raycast(new Ray(new Vector3(1.45f, 0, 0), Vector3.UnitZ), 100, out _));

        // Scaling the object scales the box; disabling the collider takes it out of the casts.
        hit.Collider.Transform.LocalScale = new Vector3(2, 1, 2);
        Assert.True(Engine.Physics.Raycast(new Ray(new Vector3(2.5f, 0, 0), Vector3.UnitZ), 100, out _));
        hit.Collider.Enabled = false;
        Assert.False(Engine.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), 100, out _));
    });
}
