using Engine;
using Ombrix.UI;
using Ombrix.WindowSystem;

namespace Quorvel;

/// <summary>
/// The base of every popup: opens and closes its window with the window's default options and announces both.
/// A popup takes no clicks from the moment it starts to close, so a second tap cannot buy or claim again.
/// A popup that opens over others of its layer hides their panels until it has closed, so two titles never mix.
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

    readonly List<PopupBase> _covered = [];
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
        Window.WindowEventsOnce.OnOpen += _ => CoverPopupsBeneath();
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

    /// <summary>Hides the panels that show beneath this popup as it starts to open, and brings them back when it has closed.</summary>
    void CoverPopupsBeneath()
    {
        if (IsClosing || Transform.Parent is not { } layer)
            return;
        foreach (var child in layer.Children)
            if (child.Object.GetComponent<PopupBase>() is { } other && other != this && other.IsShowing)
            {
                other.ShowPanel(false, 0);
                _covered.Add(other);
            }
        if (_covered.Count > 0)
            Window.WindowEventsOnce.OnClosed += _ => UncoverPopupsBeneath();
    }

    void UncoverPopupsBeneath()
    {
        foreach (var other in _covered)
            other.ShowPanel(true, other.IsOpen ? PanelReturn : 0);
        _covered.Clear();
    }

    bool IsOpen => Object.ActiveInHierarchy && !IsClosing;

    /// <summary>Open or opening, with its panel in view.</summary>
    bool IsShowing => IsOpen && !_panelHidden;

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
