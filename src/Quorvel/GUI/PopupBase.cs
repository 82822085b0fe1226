using Engine;
using Ombrix.WindowSystem;

namespace Quorvel;

/// <summary>
/// The base of every popup: opens and closes its window with the window's default options and announces both.
/// A popup takes no clicks from the moment it starts to close, so a second tap cannot buy or claim again.
/// </summary>
public class PopupBase : SceneComponent
{
    public Window? window;
    public CanvasGroup? clickGroup;

    public Action? OnOpen;
    public Action? OnClose;

    protected Window Window => window ??= GetComponent<Window>() ?? throw new InvalidOperationException($"'{Name}' has no window");

    public bool IsClosing => Window.IsClosing || Window.IsClosed;

    public virtual void OpenPopup(float delay)
    {
        OpenPopupWithoutEvent(delay);
        OnOpen?.Invoke();
    }

    public virtual void OpenPopupWithoutEvent(float delay)
    {
        Transform.SetAsLastSibling();
        TakeClicks(true);
        if (delay != 0)
            Window.OpenWithDelay(delay);
        else
            Window.OpenWithOption(Window.CreateDefaultOpenOption());
    }

    public virtual void ClosePopup()
    {
        ClosePopupWithoutEvent();
        OnClose?.Invoke();
    }

    public virtual void ClosePopupWithoutEvent()
    {
        TakeClicks(false);
        Window.CloseWithOption(Window.CreateDefaultCloseOption());
    }

    public virtual void ClosePopup(Action? callbackOnFinish)
    {
        Window.WindowEventsOnce.OnClosed += _ => callbackOnFinish?.Invoke();
        ClosePopup();
    }

    protected void TakeClicks(bool takes)
    {
        if (clickGroup != null)
            clickGroup.Interactable = takes;
    }
}
