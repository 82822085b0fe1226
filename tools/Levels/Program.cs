/*
 * Drives the level tool from the command line. The switch picks a command, whose result becomes
 * the exit code: 0 on success, 1 when a check finds problems and 2 for an unknown command. Make
 * builds the levels in memory, writes them and reports on them, while Check and render start from
 * the files through ReadAll. Make and Check share AllProblems, so both judge levels by the same
 * rules.
 */
using Levels;

// Makes and checks the game's levels.
//   make [seed]    lays out, colours and writes every level, both tables and the report
//   check          checks the committed levels and prints the measured curve
//   render [dir]   draws every committed level into PNGs
const int DefaultSeed = 7;
// Looked up before the command is read, so even the usage message needs a working directory inside
// the repository.
string root = FindRoot();
string levelsFolder = Path.Combine(root, "content", "Levels");
string tables = Path.Combine(root, "content", "DataTable");
string reportFile = Path.Combine(root, "tools", "Levels", "Report.md");

switch (args.FirstOrDefault())
{
    case "make":
        return Make(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : DefaultSeed);
    case "check":
        return Check();
    case "render":
        Preview.WriteAll(args.Length > 1 ? args[1] : Path.Combine(Path.GetTempPath(), "level-previews"), [.. ReadAll().Select((l, i) => (l.Level, $"{i + 1}: {l.Level.Layout.CarCount} cars, {l.Level.ColourCount} colours, {l.WinRate:P0}"))]);
        return 0;
    default:
        Console.Error.WriteLine("usage: Levels make [seed] | check | render [folder]");
        return 2;
}

int Make(int seed)
{
    var plans = CurvePlan.Make(seed);
    var made = new (Level Level, double WinRate)[plans.Count];
    // Each run writes only its own index, so no lock is needed and made keeps the order of plans.
    Parallel.For(0, plans.Count, i => made[i] = LevelMaker.Make(plans[i], seed));
    Directory.CreateDirectory(levelsFolder);
    // Without this, a curve shorter than the last one would leave higher-numbered files behind. It
    // comes after the making, so a failure there leaves the existing files in place.
    foreach (var stale in Directory.GetFiles(levelsFolder, "Level_*.json"))
        File.Delete(stale);
    for (int i = 0; i < made.Length; i++)
        File.WriteAllText(Path.Combine(levelsFolder, $"Level_{i + 1}.json"), LevelJson.Write(made[i].Level));
    var shapes = plans.Select(p => p.Shape).ToList();
    var old = OldTable.Select([.. made.Select(m => m.WinRate)], shapes);
    File.WriteAllText(Path.Combine(tables, "LevelTableNew.json"), LevelJson.Table(Enumerable.Range(1, made.Length)));
    File.WriteAllText(Path.Combine(tables, "LevelTableOld.json"), LevelJson.Table(old));
    var problems = AllProblems(made);
    // Written even when checks fail: the problems then stand in the report and the exit code is 1.
    File.WriteAllText(reportFile, Report.Write(made, shapes, old, problems));
    Console.Write(File.ReadAllText(reportFile));
    return problems.Count == 0 ? 0 : 1;
}

int Check()
{
    var levels = ReadAll();
    for (int i = 0; i < levels.Count; i++)
        Console.WriteLine($"{i + 1,3}  {levels[i].Level.Layout.CarCount,3} cars  {levels[i].Level.ColourCount} colours  {levels[i].Level.Layout.Tunnels.Count} tunnels  {levels[i].WinRate,6:P1}");
    var problems = AllProblems(levels);
    foreach (var problem in problems)
        Console.WriteLine(problem);
    return problems.Count == 0 ? 0 : 1;
}

List<string> AllProblems(IReadOnlyList<(Level Level, double WinRate)> levels) =>
    [.. levels.SelectMany((l, i) => LevelCheck.Problems(l.Level, i + 1).Select(p => $"level {i + 1}: {p}")), .. CurveCheck.Problems(levels)];

// Win rates are not stored in the files, so each is measured again from the layout and colours.
// AsOrdered keeps the results in file order, which callers need because they take index + 1 as the
// level number.
List<(Level Level, double WinRate)> ReadAll() =>
    [.. Enumerable.Range(1, CurvePlan.LevelCount).AsParallel().AsOrdered().Select(n =>
    {
        var level = LevelJson.Read(File.ReadAllText(Path.Combine(levelsFolder, $"Level_{n}.json")));
        return (level, LevelMaker.Measure(new Board(level.Layout), level.Colours));
    })];

// Walks up from the working directory to the nearest folder that holds the solution file.
static string FindRoot()
{
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Quorvel.slnx")))
            return dir.FullName;
    throw new InvalidOperationException("Run this inside the repository");
}
