namespace Ombrix.UI;

/// <summary>The four moments a window or a view announces.</summary>
enum TransitionEvent
{
    Open,
    Opened,
    Close,
    Closed,
}
