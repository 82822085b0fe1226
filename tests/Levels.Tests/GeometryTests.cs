/*
 * Pins down the geometry that decides which car blocks which: lane contact, ray counts, tunnel
 * order and the layout check. Most cases set a small car at the origin, facing up, against others
 * placed by hand, so the coordinates are themselves the edge cases. Moving one by a tenth or two
 * can change its class.
 */
using System.Numerics;
using Levels;

namespace Levels.Tests;

public class GeometryTests
{
    /// <summary>
    /// At yaw 0 a car drives towards growing Y: one at (0, 6) is in its lane and one at (0, -6) is
    /// behind it.
    /// </summary>
    static readonly Slot Up = new(Vector2.Zero, 0, CarSize.Small);

    /// <summary>
    /// Turning the other car matters as much as moving it: at yaw 0 a car 2.3 aside is clear, but
    /// at yaw 90 its length points at the lane and 2.4 still cuts.
    /// </summary>
    [Theory]
    // A car straight ahead, side by side with a visible gap, a graze, a narrow pass, a plain cut, one behind.
    [InlineData(0, 6, 0, LaneContact.Cut)]
    [InlineData(2.3f, 6, 0, LaneContact.Clear)]
    [InlineData(2.0f, 6, 0, LaneContact.NearMiss)]
    [InlineData(2.15f, 6, 0, LaneContact.NearMiss)]
    [InlineData(1.8f, 6, 0, LaneContact.Cut)]
    [InlineData(0, -6, 0, LaneContact.Clear)]
    [InlineData(2.4f, 6, 90, LaneContact.Cut)]
    [InlineData(2.6f, 6, 90, LaneContact.NearMiss)]
    public void A_lane_clears_plainly_cuts_plainly_or_is_a_near_miss(float x, float z, float yaw, LaneContact expected) =>
        Assert.Equal(expected, Lane.Meets(Up, new Slot(new Vector2(x, z), yaw, CarSize.Small).Footprint));

    [Fact]
    public void The_blocking_count_counts_every_car_hit_by_the_three_rays_once()
    {
        Slot[] others =
        [
            new(new Vector2(0, 6), 90, CarSize.Large),      // across all three rays
            new(new Vector2(1.2f, 12), 0, CarSize.Small),   // only under the right ray
            new(new Vector2(0, 40), 0, CarSize.Medium),     // far ahead, still within reach
            new(new Vector2(3.5f, 6), 0, CarSize.Small),    // beside the lane
            new(new Vector2(0, -6), 0, CarSize.Small),      // behind
        ];
        // The first three count. The large car lies under all three rays yet adds one, so a sum
        // per ray would come out too high.
        Assert.Equal(3, BlockingRays.Count(Up, others));
    }

    [Fact]
    public void A_tunnel_body_lies_behind_its_mouth_and_its_later_cars_rank_behind_the_first()
    {
        var tunnel = new Tunnel(new Vector2(0, -8), 0, [CarSize.Small, CarSize.Large, CarSize.Small]);
        Assert.True(tunnel.Body.Centre.Y < -8 - 3);
        var layout = new Layout("", [new Slot(new Vector2(0, 0), 0, CarSize.Small)], [tunnel]);
        var board = new Board(layout);
        // The parked car is index 0 and the tunnel's cars follow as 1 to 3. The first waits for
        // the parked car, and each later one also for those before it in the tunnel, which gives
        // 1, 2 and 3.
        Assert.Equal([0, 1, 2, 3], board.Blocking);
        Assert.Equal([0], board.WaitsOn[1]);
        Assert.Contains(1, board.WaitsOn[2]);
        Assert.Contains(2, board.WaitsOn[3]);
    }

    [Fact]
    public void The_layout_check_finds_overlaps_near_misses_loops_and_cars_outside()
    {
        string[] Find(params Slot[] cars) => [.. LayoutCheck.Find(new Layout("", [.. cars], [])).Select(p => p.Text)];
        // Standing in another car's lane is no problem in itself, as the car ahead can leave
        // first.
        Assert.Empty(Find(Up, new Slot(new Vector2(0, 6), 0, CarSize.Small)));
        Assert.Contains(Find(Up, new Slot(new Vector2(0.5f, 1), 0, CarSize.Small)), t => t.Contains("too close"));
        Assert.Contains(Find(Up, new Slot(new Vector2(2.15f, 6), 0, CarSize.Small)), t => t.Contains("nearly misses"));
        // Turned by 180 degrees, the two cars face each other, so each waits for the other and
        // neither can leave.
        Assert.Contains(Find(Up, new Slot(new Vector2(0, 6), 180, CarSize.Small)), t => t.Contains("loop"));
        Assert.Contains(Find(new Slot(new Vector2(Field.MaxX, 0), 0, CarSize.Small)), t => t.Contains("outside"));
    }

    [Fact]
    public void A_lane_through_a_tunnel_body_is_refused()
    {
        var tunnel = new Tunnel(new Vector2(0, 0), 0, [CarSize.Small]);
        // Taking Y from the body keeps the lane through its middle even if tunnel lengths change.
        var across = new Slot(new Vector2(-8, tunnel.Body.Centre.Y), 90, CarSize.Small);
        Assert.Contains(LayoutCheck.Find(new Layout("", [across], [tunnel])), p => p.Text.Contains("body"));
    }
}
