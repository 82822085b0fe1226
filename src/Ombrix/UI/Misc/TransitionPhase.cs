namespace Ombrix.UI;

/// <summary>Where a window or a view stands in its life cycle; the numbers are those of both public enumerations.</summary>
enum TransitionPhase
{
    Null = -1,
    Opening = 0,
    Opened = 1,
    Closing = 2,
    Closed = 3,
}
