using Benchmarks;
using TestKit;

// Measures the game and its save store and prints one "name value" line per measurement. The window figures come
// from a second run of this program on an X display, since the engine boots once in a process.
if (args is [WindowRun.Argument])
{
    WindowRun.Measure();
    return 0;
}
SaveMeasurements.Run();
using var screen = new VirtualScreen();
return WindowRun.InChildProcess(screen.Display);
