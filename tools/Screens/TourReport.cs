using System.Globalization;
using System.Numerics;

namespace Screens;

/// <summary>
/// What a tour saw, as lines of text that cross from the tour's own launch to its caller: "name value" facts,
/// "picture N name path" for each picture, "car x y colour type" for each car of level 1 in window pixels, and
/// "sound phase from to" byte ranges of the recording.
/// </summary>
public sealed class TourReport
{
    readonly string folder;
    readonly List<string> lines = [];
    int nextPicture;

    /// <summary>A report that writes its pictures to <paramref name="folder"/>, numbered from <paramref name="firstPicture"/>.</summary>
    public TourReport(string folder, int firstPicture)
    {
        this.folder = folder;
        nextPicture = firstPicture;
    }

    /// <summary>A report read back from its lines.</summary>
    public TourReport(IEnumerable<string> lines)
        : this("", 1) => this.lines.AddRange(lines.Where(l => l.Length > 0));

    public IReadOnlyList<string> Lines => lines;

    public void Set(string name, int value) => lines.Add(string.Create(CultureInfo.InvariantCulture, $"{name} {value}"));

    /// <summary>Pictures the window once it has settled, or, for a moment in motion, at once.</summary>
    public void Picture(string name, GameRun run, bool settled = true)
    {
        if (settled)
            run.UntilStill();
        int number = nextPicture++;
        var path = run.Save(folder, $"{number:00}-{name}");
        lines.Add($"picture {number} {name} {path}");
    }

    public void Car(Vector2 window, string colour, string type) =>
        lines.Add(string.Create(CultureInfo.InvariantCulture, $"car {window.X:0} {window.Y:0} {colour} {type}"));

    public void Sound(string phase, long from, long to) => lines.Add(string.Create(CultureInfo.InvariantCulture, $"sound {phase} {from} {to}"));

    public int Fact(string name) => int.Parse(Words(name).Single()[1], CultureInfo.InvariantCulture);

    /// <summary>The words of every line of a kind, the kind first.</summary>
    public IEnumerable<string[]> Words(string kind) => lines.Select(l => l.Split(' ')).Where(w => w[0] == kind);

    public override string ToString() => string.Join('\n', lines);
}
