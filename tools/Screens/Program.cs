using System.Globalization;
using Screens;
using TestKit;

// Pictures of every screen and popup of the real game in its window, one folder per window size:
//   Screens [--later] [output folder] [WIDTHxHEIGHT ...]      (defaults: screens, 540x960 and 450x1050)
// --later pictures the popups met further in: consent, out of space, level failed and the advert break.
bool later = args.FirstOrDefault() == "--later";
if (later)
    args = args[1..];
var output = Path.GetFullPath(args.Length > 0 ? args[0] : "screens");
string[] sizes = args.Length > 1 ? args[1..] : ["540x960", "450x1050"];
using var display = XDisplay.OpenOrStart();
foreach (var size in sizes)
{
    var parts = size.Split('x');
    int width = int.Parse(parts[0], CultureInfo.InvariantCulture), height = int.Parse(parts[1], CultureInfo.InvariantCulture);
    Console.WriteLine($"{size}:");
    Console.WriteLine(TourAt(display.Name, width, height, Path.Combine(output, size), later));
}

// The engine's state is per process, so each tour gets a launch of its own.
static string TourAt(string display, int width, int height, string folder, bool later) =>
    Isolated.Launch(() => (later ? LaterTour.Play(display, width, height, folder) : Tour.Play(display, width, height, folder)).ToString());
