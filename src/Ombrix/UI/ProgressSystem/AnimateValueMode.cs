namespace Ombrix.UI.ProgressSystem;

/// <summary>How the animated value follows the value.</summary>
public enum AnimateValueMode
{
    Instant = 0,
    Smooth = 1,
    Custom = 2,
}
