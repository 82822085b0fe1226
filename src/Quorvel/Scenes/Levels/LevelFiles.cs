using System.Text.Json;
using Engine;

namespace Quorvel;

/// <summary>Reads level files, reporting a fault by file and field.</summary>
public static class LevelFiles
{
    static readonly JsonSerializerOptions Options = new(ContentJson.Options)
    {
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>The level at a resource path ("Levels/Level_7"), or null when there is no such file.</summary>
    public static LevelFile? Read(string path)
    {
        var level = Assets.ReadContent<LevelFile>(path, Options);
        if (level != null)
            Validate(level, Assets.ContentFile(path));
        return level;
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
            throw new ContentException(file, e.Path ?? "", e.Message);
        }
        if (level == null)
            throw new ContentException(file, "", "the file holds no level");
        Validate(level, file);
        return level;
    }

    static void Validate(LevelFile level, string file)
    {
        for (int i = 0; i < level.cars.Count; i++)
            CheckPlacement(level.cars[i].x, level.cars[i].z, level.cars[i].yaw, file, $"$.cars[{i}]");
        for (int i = 0; i < level.tunnels.Count; i++)
        {
            var tunnel = level.tunnels[i];
            CheckPlacement(tunnel.x, tunnel.z, tunnel.yaw, file, $"$.tunnels[{i}]");
            if (tunnel.cars.Count == 0)
                throw new ContentException(file, $"$.tunnels[{i}].cars", "a tunnel needs at least one car");
        }
        if (level.cars.Count + level.tunnels.Count == 0)
            throw new ContentException(file, "$.cars", "a level needs at least one car");
    }

    static void CheckPlacement(float x, float z, float yaw, string file, string field)
    {
        if (!float.IsFinite(x) || !float.IsFinite(z) || !float.IsFinite(yaw))
            throw new ContentException(file, field, "position and yaw must be numbers");
    }
}
