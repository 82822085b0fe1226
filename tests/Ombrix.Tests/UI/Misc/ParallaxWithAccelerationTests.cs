using System.Numerics;
using Engine;
using Ombrix.UI;

namespace Ombrix.Tests.UI.Misc;

public class ParallaxWithAccelerationTests
{
    static readonly Vector3 NearStart = new(10, 20, 0);

    /// <summary>
    /// Depths 100 and 200 with a deepest allowed of 100 become 50 and 100. A full tilt to the right and a half
    /// tilt up send the layers left by up to 200 and down by up to 100, scaled by their depth.
    /// </summary>
    [Theory]
    [InlineData(false, false, -100, -50, -200, -100)]
    [InlineData(true, false, -100, -50, 0, 0)]
    [InlineData(false, true, -100, -50, -200, -100)]
    public void Layers_ease_against_the_tilt_in_proportion_to_their_depth(bool reverse, bool fixedRest, float nearX, float nearY, float farX, float farY) => Isolated.Run(() =>
    {
        ParallaxWithAcceleration? parallax = null;
        using var run = ContentRun.Start(() =>
        {
            parallax = new SceneObject("Parallax").AddComponent<ParallaxWithAcceleration>();
            parallax.m_reverseDistanceEffect = reverse;
            parallax.m_useFixedAcceleration = fixedRest;
            // Resting tilted to the left is the same as tilting right from flat.
            parallax.m_fixedAcceleration = new Vector2(-0.2f, -1.1f);
            parallax.m_listTarget = [Layer("Near", 100, NearStart), Layer("Far", 200, Vector3.Zero)];
        });
        run.Frames(1);
        if (!fixedRest)
            run.Host.Acceleration = new Vector3(0.2f, -0.9f, 0);
        var near = parallax!.m_listTarget[0].objectMove;
        var far = parallax.m_listTarget[1].objectMove;

        run.Frames(1);
        Assert.InRange(near.LocalPosition.X, NearStart.X + nearX, NearStart.X - 0.01f);

        // Every step starts from rest, so the layers drift in slowly.
        run.Host.Run(20);
        AssertNear(NearStart + new Vector3(nearX, nearY, 0), near.LocalPosition);
        AssertNear(new Vector3(farX, farY, 0), far.LocalPosition);
        Assert.Equal([50f, 100f], parallax.m_listTarget.Select(t => t.distance));
    });

    static TargetParallax Layer(string name, float distance, Vector3 position)
    {
        var layer = new SceneObject(name);
        layer.Transform.LocalPosition = position;
        return new TargetParallax { distance = distance, objectMove = layer.Transform };
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.5f, $"expected {expected}, was {actual}");
}
