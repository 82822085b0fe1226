using Engine;
using Ombrix.UI;
using Ombrix.WindowSystem;

namespace Quorvel;

/// <summary>
/// The base of every popup: opens and closes its window with the window's default options and announces both.
/// A popup takes no clicks from the moment it starts to close, so a second tap cannot buy or claim again.
/// A popup's panel is hidden while a popup after it in its layer is up, so two titles never mix; it fades back
/// once that popup has closed, however it closed.
/// </summary>
public class PopupBase : SceneComponent
{
    /// <summary>How long a panel takes to come back once the popup over it has gone.</summary>
    const float PanelReturn = 0.15f;

    public Window? window;
    public CanvasGroup? clickGroup;

    /// <summary>The group of the panel alone, which a popup opened over this one hides.</summary>
    public CanvasGroup? panelGroup;

    public Action? OnOpen;
    public Action? OnClose;

    protected Window Window => window ??= GetComponent<Window>() ?? throw new InvalidOperationException($"'{Name}' has no window");

    public bool IsClosing => Window.IsClosing || Window.IsClosed;

    bool _panelHidden;
    Tween? _panelFade;

    public virtual void OpenPopup(float delay)
    {
        OpenPopupWithoutEvent(delay);
        OnOpen?.Invoke();
    }

    public virtual void OpenPopupWithoutEvent(float delay)
    {
        Transform.SetAsLastSibling();
        TakeClicks(true);
        ShowPanel(true, 0);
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

    protected override void OnFrame()
    {
        bool covered = IsCovered();
        if (covered != _panelHidden)
            ShowPanel(!covered, covered ? 0 : PanelReturn);
    }

    /// <summary>Whether a popup drawn after this one in its layer is open, opening or closing.</summary>
    bool IsCovered()
    {
        if (Transform.Parent is not { } layer)
            return false;
        for (int i = layer.ChildCount - 1; i >= 0; i--)
        {
            var child = layer.GetChild(i);
            if (child == Transform)
                return false;
            if (child.Object.ActiveInHierarchy && child.Object.GetComponent<PopupBase>() is { } above && !above.Window.IsClosed)
                return true;
        }
        return false;
    }

    void ShowPanel(bool shown, float fade)
    {
        _panelHidden = !shown;
        if (panelGroup == null)
            return;
        _panelFade?.Kill();
        _panelFade = null;
        panelGroup.BlocksRaycasts = shown;
        if (shown && fade > 0)
            _panelFade = UiTweens.Fade(panelGroup, 1, fade).SetUpdate(true);
        else
            panelGroup.Alpha = shown ? 1 : 0;
    }

    protected void TakeClicks(bool takes)
    {
        if (clickGroup != null)
            clickGroup.Interactable = takes;
    }
}
