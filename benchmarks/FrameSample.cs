namespace Benchmarks;

/// <summary>
/// The milliseconds of one frame of the window host: its events, the engine's and game's frame, and drawing; and
/// the bytes the frame allocated.
/// </summary>
readonly record struct FrameSample(double Events, double Logic, double Draw, long Bytes)
{
    public double Whole => Events + Logic + Draw;
}
