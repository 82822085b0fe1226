/*
 * Turns a Level into JSON text and back, and builds the small tables of level ids. Both directions
 * rest on one numbering: colours run through the jam's cars first and then through each tunnel's,
 * which is also how Board numbers cars and how the solution names them. The shape is not written,
 * so a level read back has an empty one.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;

namespace Levels;

/// <summary>Level files, a car a line, and reading them back.</summary>
public static class LevelJson
{
    public static string Write(Level level)
    {
        var layout = level.Layout;
        var text = new StringBuilder("{\n  \"cars\": [\n");
        text.AppendJoin(",\n", layout.Cars.Select((c, i) =>
            $"    {{ \"x\": {Number(c.Centre.X)}, \"z\": {Number(c.Centre.Y)}, \"yaw\": {Number(c.Yaw)}, \"type\": \"{c.Size}\", \"color\": \"{level.Colours[i]}\" }}"));
        text.Append("\n  ],\n  \"tunnels\": [");
        // Tunnel colours follow the jam's: with 20 jam cars, the first tunnel's first car takes
        // Colours[20], and the count runs on into the next tunnel.
        int next = layout.Cars.Count;
        // ToList runs the lambda once per tunnel, in order; a second enumeration would advance
        // next again and shift the colours.
        var tunnels = layout.Tunnels.Select(t =>
        {
            var cars = t.Cars.Select(size => $"{{ \"type\": \"{size}\", \"color\": \"{level.Colours[next++]}\" }}");
            return $"    {{ \"x\": {Number(t.Mouth.X)}, \"z\": {Number(t.Mouth.Y)}, \"yaw\": {Number(t.Yaw)}, \"cars\": [ {string.Join(", ", cars)} ] }}";
        }).ToList();
        if (tunnels.Count > 0)
            text.Append('\n').AppendJoin(",\n", tunnels).Append("\n  ");
        text.Append("],\n  \"solution\": [").AppendJoin(", ", level.Solution).Append("]\n}\n");
        return text.ToString();
    }

    /// <summary>
    /// Rounds after widening to double, so 2.1f prints as 2.1; the zero test turns a negative zero,
    /// as from -0.001, into plain 0.
    /// </summary>
    static string Number(float value)
    {
        double rounded = Math.Round(value, 2);
        return (rounded == 0 ? 0 : rounded).ToString("0.##", CultureInfo.InvariantCulture);
    }

    public static Level Read(string json)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        var colours = new List<Colour>();
        var cars = new List<Slot>();
        foreach (var car in root.GetProperty("cars").EnumerateArray())
        {
            // Names are matched exactly, so renaming a CarSize or Colour member makes existing
            // level files unreadable.
            cars.Add(new Slot(Position(car), car.GetProperty("yaw").GetSingle(), Enum.Parse<CarSize>(car.GetProperty("type").GetString()!)));
            colours.Add(Enum.Parse<Colour>(car.GetProperty("color").GetString()!));
        }
        var tunnels = new List<Tunnel>();
        foreach (var tunnel in root.GetProperty("tunnels").EnumerateArray())
        {
            var inside = tunnel.GetProperty("cars").EnumerateArray().ToList();
            tunnels.Add(new Tunnel(Position(tunnel), tunnel.GetProperty("yaw").GetSingle(), [.. inside.Select(c => Enum.Parse<CarSize>(c.GetProperty("type").GetString()!))]));
            colours.AddRange(inside.Select(c => Enum.Parse<Colour>(c.GetProperty("color").GetString()!)));
        }
        // Copied into a list now, since the elements cannot be read once the document is disposed.
        var solution = root.GetProperty("solution").EnumerateArray().Select(e => e.GetInt32()).ToList();
        return new Level(new Layout("", cars, tunnels), [.. colours], solution);
    }

    static Vector2 Position(JsonElement e) => new(e.GetProperty("x").GetSingle(), e.GetProperty("z").GetSingle());

    /// <summary>A level table: one row per level id.</summary>
    public static string Table(IEnumerable<int> ids) => "{ \"rows\": [ " + string.Join(", ", ids.Select(id => $"{{ \"id\": {id} }}")) + " ] }\n";
}
