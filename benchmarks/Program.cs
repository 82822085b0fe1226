using Benchmarks;
using TestKit;

// Measures the game and its save store and prints one "name value" line per measurement; with "loads", only the
// memory that many level loads leave behind. The window figures come from a second run of this program on an X
// display, since the engine boots once in a process.
if (args is [WindowRun.Argument, .. var mode])
{
    WindowRun.Measure(loads: mode is [WindowRun.LoadsMode]);
    return 0;
}
bool loads = args is [WindowRun.LoadsMode];
if (!loads)
    SaveMeasurements.Run();
using var screen = new VirtualScreen();
return WindowRun.InChildProcess(screen.Display, loads);
