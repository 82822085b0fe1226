/*
 * Builds levels in code for the tests: Of makes one from car placements, With adds a tunnel to it,
 * and Car and Tunnel fill in the placements.
 */
using Quorvel;

namespace Quorvel.Tests;

/// <summary>Small levels written in the tests: a jam of cars and, if wanted, tunnels.</summary>
static class Jam
{
    public static LevelFile Of(params CarPlacement[] cars) => new() { cars = [.. cars] };

    /// <summary>
    /// Changes the level it is given and returns that same one, so calls can be chained.
    /// </summary>
    public static LevelFile With(this LevelFile level, TunnelPlacement tunnel)
    {
        level.tunnels.Add(tunnel);
        return level;
    }

    public static CarPlacement Car(float x, float z, ColorType color, CarType type = CarType.Small, float yaw = 0) =>
        new() { x = x, z = z, color = color, type = type, yaw = yaw };

    public static TunnelPlacement Tunnel(float x, float z, float yaw, params (CarType Type, ColorType Color)[] cars) =>
        new() { x = x, z = z, yaw = yaw, cars = [.. cars.Select(c => new TunnelCar { type = c.Type, color = c.Color })] };
}
