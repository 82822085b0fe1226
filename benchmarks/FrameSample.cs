namespace Benchmarks;

/// <summary>The milliseconds of one frame of the window host: its events, the engine's and game's frame, and drawing.</summary>
readonly record struct FrameSample(double Events, double Logic, double Draw)
{
    public double Whole => Events + Logic + Draw;
}
