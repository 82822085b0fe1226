using Engine;
using Ombrix.WindowSystem;

namespace Ombrix.SceneTransitionerSystem;

/// <summary>
/// Shows what a transition cover says, its title, bar and hint, only while the cover hides the whole screen:
/// from the moment the window has opened to the moment it starts to close, so they never read together with
/// the screen that the cover fades over. They come at once: the frames just after the cover has opened are
/// the slow ones of the load, and a fade over them would leave the cover blank.
/// </summary>
public sealed class CoverWords : SceneComponent
{
    public Window window = null!;
    public CanvasGroup words = null!;

    bool listening;

    protected override void OnEnable()
    {
        if (!listening)
        {
            listening = true;
            window.WindowEvents.OnOpened.Add(_ => words.Alpha = 1);
            window.WindowEvents.OnClose.Add(_ => words.Alpha = 0);
        }
        words.Alpha = window.IsOpened ? 1 : 0;
    }
}
