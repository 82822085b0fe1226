using System.Text.Json.Serialization;

namespace Quorvel;

/// <summary>A level as it is stored: the jam's cars, the tunnels with their queues, and a winning order of taps.</summary>
public sealed class LevelFile
{
    public List<CarPlacement> cars { get; set; } = [];
    public List<TunnelPlacement> tunnels { get; set; } = [];
    public List<int> solution { get; set; } = [];
}

/// <summary>A car of the jam: its centre, its heading in degrees (0 faces up the screen, 90 to the right), size and colour.</summary>
public sealed class CarPlacement
{
    [JsonRequired]
    public float x { get; set; }
    [JsonRequired]
    public float z { get; set; }
    [JsonRequired]
    public float yaw { get; set; }
    [JsonRequired]
    public CarType type { get; set; }
    [JsonRequired]
    public ColorType color { get; set; }
}

/// <summary>A tunnel: the centre of the car at its mouth, its heading, and its cars, first out first.</summary>
public sealed class TunnelPlacement
{
    [JsonRequired]
    public float x { get; set; }
    [JsonRequired]
    public float z { get; set; }
    [JsonRequired]
    public float yaw { get; set; }
    public List<TunnelCar> cars { get; set; } = [];
}

public sealed class TunnelCar
{
    [JsonRequired]
    public CarType type { get; set; }
    [JsonRequired]
    public ColorType color { get; set; }
}
