/*
 * Reads the options, leaves the play to SoakRun.Play and reports the result as a printed summary
 * and an exit code: 0 when every rule held, 1 when one broke, 2 for an unknown option.
 */
using System.Diagnostics;
using System.Globalization;
using Soak;

// Plays the game headless for hours with a seeded random player and stops at the first broken rule:
//   Soak --seed N --hours H [--launch-minutes M]
const double DefaultLaunchMinutes = 10;

int seed = 1;
double hours = 1;
double launchMinutes = DefaultLaunchMinutes;
// Names and values are taken in pairs, and the bound keeps args[i + 1] in range.
for (int i = 0; i + 1 < args.Length; i += 2)
{
    var value = args[i + 1];
    switch (args[i])
    {
        case "--seed":
            seed = int.Parse(value, CultureInfo.InvariantCulture);
            break;
        case "--hours":
            hours = double.Parse(value, CultureInfo.InvariantCulture);
            break;
        case "--launch-minutes":
            launchMinutes = double.Parse(value, CultureInfo.InvariantCulture);
            break;
        default:
            Console.Error.WriteLine($"unknown option {args[i]}; use --seed N --hours H [--launch-minutes M]");
            return 2;
    }
}

var wall = Stopwatch.StartNew();
// Play is given seconds: the defaults of 1 hour and 10 minutes become 3600 and 600.
var result = SoakRun.Play(seed, hours * 3600, launchMinutes * 60);
var summary = string.Create(CultureInfo.InvariantCulture, $"seed {seed}: {result.GameSeconds / 3600:F3} h of game time, {result.Levels} levels loaded, in {wall.Elapsed.TotalMinutes:F1} min");
if (result.Passed)
{
    Console.WriteLine(summary + ", every rule held");
    return 0;
}
Console.WriteLine(summary + ", then a rule broke:\n" + result.Failure);
return 1;
