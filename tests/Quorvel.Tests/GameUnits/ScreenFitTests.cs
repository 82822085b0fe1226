/*
 * Checks at four portrait window sizes that the bottom road lies between the jam area and the
 * controls on the screen. The one test launches the game, sets the size, runs 0.1 seconds so the
 * layout can follow, and then compares the lane's Z with the jam's limit and with the ground seen
 * at the controls' upper edge.
 */
using System.Numerics;
using Engine;
using Quorvel;

namespace Quorvel.Tests.GameUnits;

public class ScreenFitTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(540, 1080)]
    [InlineData(540, 1260)]
    public void The_bottom_road_sits_above_the_controls_and_leaves_the_whole_jam_area_inside(int width, int height) => Isolated.Run(() =>
    {
        using var game = TestGame.Launch();
        Screen.Set(width, height);
        game.Run(0.1);
        var road = EnvironmentManager.Instance;
        float lane = road.bottomRoad.Position.Z;
        Assert.True(lane <= Playfield.BottomLaneZ, $"the bottom lane at {lane} cuts into the jam area");
        Assert.Equal(lane, road.bottomLeftPathPoint.Position.Z, 3);
        Assert.Equal(lane, road.bottomRightPathPoint.Position.Z, 3);

        var controls = CameraController.Instance.bottomUIElement!.ScreenBox;
        // Screen Y grows upward, so Max.Y is the upper edge of the controls.
        var ray = CameraController.Instance.MainCamera.ScreenPointToRay(new Vector2(controls.Center.X, controls.Max.Y));
        Assert.True(Physics.Raycast(ray, 300, out var ground, 1 << Layers.Ground));
        Assert.True(lane - Playfield.KerbInset >= ground.Point.Z - 0.2f, $"the bottom road at {lane} hides behind the controls, whose edge is at {ground.Point.Z}");
    });
}
