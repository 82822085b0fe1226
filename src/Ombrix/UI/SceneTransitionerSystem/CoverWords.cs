using Engine;
using Ombrix.UI;
using Ombrix.WindowSystem;

namespace Ombrix.SceneTransitionerSystem;

/// <summary>
/// Shows what a transition cover says, its title, bar and hint, only while the cover hides the whole screen:
/// they fade in once the window has opened and go at once as it starts to close, so they never read together
/// with the screen that the cover fades over.
/// </summary>
public sealed class CoverWords : SceneComponent
{
    const float FadeIn = 0.15f;

    public Window window = null!;
    public CanvasGroup words = null!;

    bool listening;
    Tween? fade;

    protected override void OnEnable()
    {
        if (!listening)
        {
            listening = true;
            window.WindowEvents.OnOpened.Add(_ => Show());
            window.WindowEvents.OnClose.Add(_ => Hide());
        }
        if (!window.IsOpened)
            Hide();
    }

    void Show()
    {
        fade?.Kill();
        fade = UiTweens.Fade(words, 1, FadeIn).SetUpdate(true);
    }

    void Hide()
    {
        fade?.Kill();
        fade = null;
        words.Alpha = 0;
    }
}
