using System.Text.Json;
using Engine;
using Quorvel;

namespace Benchmarks;

/// <summary>
/// The level measured on, as the first level of a content folder of its own: the committed level with the most
/// cars, unless the packed jam made here holds more.
/// </summary>
static class BenchLevel
{
    const int Columns = 12, Rows = 6, PackedCars = 70;
    const float Gap = 0.3f;

    /// <summary>Each column's cars from the top, turned by one for every column so that the lengths vary across.</summary>
    static readonly CarType[] ColumnPattern = [CarType.Small, CarType.Medium, CarType.Large, CarType.Small, CarType.Medium, CarType.Small];

    public static string CreateContentFolder(string packagedContent, string folder)
    {
        CopyFolder(packagedContent, folder);
        var level = Largest(Path.Combine(packagedContent, "Levels"), Packed(packagedContent));
        File.WriteAllText(Path.Combine(folder, "Levels", "Level_1.json"), JsonSerializer.Serialize(level, ContentJson.Options));
        var table = "{ \"rows\": [ { \"id\": 1 }, { \"id\": 2 } ] }";
        File.WriteAllText(Path.Combine(folder, "DataTable", "LevelTableNew.json"), table);
        File.WriteAllText(Path.Combine(folder, "DataTable", "LevelTableOld.json"), table);
        return folder;
    }

    static int CarCount(LevelFile level) => level.cars.Count + level.tunnels.Sum(t => t.cars.Count);

    static LevelFile Largest(string levels, LevelFile packed)
    {
        var committed = Directory.GetFiles(levels, "Level_*.json")
            .Select(file => LevelFiles.Parse(File.ReadAllText(file), file))
            .MaxBy(CarCount);
        return committed != null && CarCount(committed) >= CarCount(packed) ? committed : packed;
    }

    /// <summary>Columns of cars facing up the screen, packed from the top kerb down, every colour mixed in.</summary>
    static LevelFile Packed(string packagedContent)
    {
        var lengths = JsonSerializer.Deserialize<Dictionary<CarType, Footprint>>(
            File.ReadAllText(Path.Combine(packagedContent, "Cars.json")), ContentJson.Options)!;
        float pitch = lengths[CarType.Small].width + Gap;
        var level = new LevelFile();
        for (int row = 0; row < Rows; row++)
            for (int column = 0; column < Columns && level.cars.Count < PackedCars; column++)
            {
                var type = ColumnPattern[(row + column) % ColumnPattern.Length];
                float above = Enumerable.Range(0, row).Sum(r => lengths[ColumnPattern[(r + column) % ColumnPattern.Length]].length + Gap);
                level.cars.Add(new CarPlacement
                {
                    x = (column - (Columns - 1) / 2f) * pitch,
                    z = Playfield.JamMaxZ - above - lengths[type].length / 2,
                    type = type,
                    color = (ColorType)((column * 3 + row * 5) % 8),
                });
            }
        return level;
    }

    static void CopyFolder(string from, string to)
    {
        foreach (var directory in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, directory)));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)), overwrite: true);
    }

    sealed record Footprint(float width, float length);
}
