using System.Globalization;
using Screens;
using TestKit;

// Pictures of every screen and popup of the real game in its window, one folder per window size:
//   Screens [--later] [output folder] [WIDTHxHEIGHT ...]      (defaults: screens, 540x960 and 450x1050)
// --later pictures the popups met further in: consent, out of space, level failed and the advert break.
// --levels FIRST-LAST pictures each of those levels at its start and a few clicks in.
bool later = args.FirstOrDefault() == "--later";
(int First, int Last)? levels = null;
if (later)
    args = args[1..];
else if (args.FirstOrDefault() == "--levels")
{
    var range = args[1].Split('-');
    levels = (int.Parse(range[0], CultureInfo.InvariantCulture), int.Parse(range[^1], CultureInfo.InvariantCulture));
    args = args[2..];
}
var output = Path.GetFullPath(args.Length > 0 ? args[0] : "screens");
string[] sizes = args.Length > 1 ? args[1..] : ["540x960", "450x1050"];
using var display = VirtualScreen.OpenOrStart("1920x1920x24");
foreach (var size in sizes)
{
    var parts = size.Split('x');
    int width = int.Parse(parts[0], CultureInfo.InvariantCulture), height = int.Parse(parts[1], CultureInfo.InvariantCulture);
    Console.WriteLine($"{size}:");
    Console.WriteLine(TourAt(display.Display, width, height, Path.Combine(output, size), later, levels));
}

// The engine's state is per process, so each tour gets a launch of its own.
static string TourAt(string display, int width, int height, string folder, bool later, (int First, int Last)? levels)
{
    bool gallery = levels.HasValue;
    var (first, last) = levels ?? (0, 0);
    return Isolated.Launch(() => (gallery ? LevelGallery.Play(display, width, height, folder, first, last)
        : later ? LaterTour.Play(display, width, height, folder)
        : Tour.Play(display, width, height, folder)).ToString());
}
