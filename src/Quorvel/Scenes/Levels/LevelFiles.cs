using System.Text.Json;
using Engine;

namespace Quorvel;

/// <summary>
/// Reads level files and refuses one that cannot be played, by file and field: a car of an unknown type or
/// colour, or without one, a car outside the park, two cars on one spot, a tunnel without cars, or no car at all.
/// </summary>
public static class LevelFiles
{
    /// <summary>How far a footprint may reach past the park's edge or into another car, for rounding in the files.</summary>
    const float Tolerance = 0.01f;

    static readonly JsonSerializerOptions Options = new(ContentJson.Options)
    {
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>The level at a resource path ("Levels/Level_7"), or null when there is no such file.</summary>
    public static LevelFile? Read(string path)
    {
        var file = Assets.ContentFile(path);
        return File.Exists(file) ? Parse(File.ReadAllText(file), file) : null;
    }

    public static LevelFile Parse(string json, string file)
    {
        LevelFile? level;
        try
        {
            level = JsonSerializer.Deserialize<LevelFile>(json, Options);
        }
        catch (JsonException e)
        {
            throw new ContentException(file, e.Path ?? "", JsonProblem(e), e);
        }
        if (level == null)
            throw new ContentException(file, "", "the file holds no level");
        Validate(level, file);
        return level;
    }

    /// <summary>The reader's complaint in a few words; its own message stays with the exception as its cause.</summary>
    static string JsonProblem(JsonException e) => e.Message switch
    {
        var m when m.Contains("missing required properties", StringComparison.Ordinal) => "a field is missing: " + m[(m.IndexOf("including:", StringComparison.Ordinal) + "including:".Length)..].Trim().TrimEnd('.'),
        var m when m.Contains("could not be converted", StringComparison.Ordinal) => "not a value this field can take",
        var m when m.Contains("could not be mapped", StringComparison.Ordinal) => "not a field of a level",
        _ => $"not valid JSON at line {e.LineNumber + 1}",
    };

    static void Validate(LevelFile level, string file)
    {
        if (level.cars.Count + level.tunnels.Count == 0)
            throw new ContentException(file, "$.cars", "a level needs at least one car");
        var placed = new List<(string Field, CarFootprint Footprint)>();
        for (int i = 0; i < level.cars.Count; i++)
        {
            var car = level.cars[i];
            string field = $"$.cars[{i}]";
            CheckCar(car.type, car.color, file, field);
            Place(placed, CheckPlacement(car.x, car.z, car.yaw, car.type, file, field), file, field);
        }
        for (int i = 0; i < level.tunnels.Count; i++)
        {
            var tunnel = level.tunnels[i];
            string field = $"$.tunnels[{i}]";
            if (tunnel.cars.Count == 0)
                throw new ContentException(file, field + ".cars", "a tunnel needs at least one car");
            for (int j = 0; j < tunnel.cars.Count; j++)
                CheckCar(tunnel.cars[j].type, tunnel.cars[j].color, file, $"{field}.cars[{j}]");
            // Each of the tunnel's cars comes out to its mouth in turn; the longest stands out furthest.
            var longest = tunnel.cars.MaxBy(c => CarTemplates.Footprint(c.type).Y)!;
            Place(placed, CheckPlacement(tunnel.x, tunnel.z, tunnel.yaw, longest.type, file, field), file, field);
        }
    }

    static void CheckCar(CarType type, ColorType color, string file, string field)
    {
        if (!Enum.IsDefined(type))
            throw new ContentException(file, field + ".type", "not a car type");
        if (!Enum.IsDefined(color))
            throw new ContentException(file, field + ".color", "not a colour");
    }

    static CarFootprint CheckPlacement(float x, float z, float yaw, CarType type, string file, string field)
    {
        if (!float.IsFinite(x) || !float.IsFinite(z) || !float.IsFinite(yaw))
            throw new ContentException(file, field, "position and yaw must be numbers");
        var footprint = CarFootprint.Of(x, z, yaw, type);
        if (!footprint.InsidePark(Tolerance))
            throw new ContentException(file, field, "the car lies outside the park, beyond the road's kerbs");
        return footprint;
    }

    static void Place(List<(string Field, CarFootprint Footprint)> placed, CarFootprint footprint, string file, string field)
    {
        foreach (var other in placed)
            if (footprint.Separation(other.Footprint) < -Tolerance)
                throw new ContentException(file, field, $"the car stands on {other.Field[2..]}");
        placed.Add((field, footprint));
    }
}
