/*
 * Shows messages as a stack of independent copies of one template view. ShowMessage fills the
 * template, copies it, opens the copy with a delayed close, moves the older toasts down and only
 * then lists the new one. The list of showing rects drives both the stacking and the canvas, which
 * goes off once the list is empty. The static entry points reach the one instance, which is made
 * from a template on first use.
 */
using Engine;
using Ombrix.LocalizationSystem;
using Ombrix.UI;
using Ombrix.ViewAnimSystem;

namespace Ombrix.ToastSystem;

/// <summary>
/// Stacked toasts: each message gets its own copy of the message view. The newest sits where the template
/// sits and pushes the ones still showing down by their heights; a toast that closes leaves the others where
/// they are until the next one is shown.
/// </summary>
public sealed class ToastMultiple : SceneComponent
{
    public const float Spacing = 20;
    public const float RestackDuration = 0.3f;

    static ToastMultiple? m_instance;

    public Canvas m_canvas = null!;
    public UiRect m_container = null!;
    public ViewAnim m_messageModel = null!;
    public float m_defaultDuration = 2;
    public Color m_defaultTextColor = Color.White;
    public Color m_defaultBGColor = new(0.1f, 0.1f, 0.15f, 0.9f);
    public Text m_textMessage = null!;
    public Image m_background = null!;
    /// <summary>
    /// Oldest first: new toasts are appended, and Restack relies on this order.
    /// </summary>
    public List<UiRect> m_listViewMessageShowing = [];

    public sealed class Message : ToastMessage
    {
    }

    static ToastMultiple? Instance => m_instance ??= ToastSetting.Create(setting => setting.m_toastMultiple);

    public static Message CreateMessage(bool showBG) => Instance is { } toast
        ? ToastMessage.Create<Message>(toast.m_defaultDuration, toast.m_defaultTextColor, toast.m_defaultBGColor, showBG)
        : new Message();

    public static void Show(Message message) => Instance?.ShowMessage(message);

    public static void Show(string message)
    {
        var m = CreateMessage(true);
        m.message = message;
        Show(m);
    }

    public static void Show_L(string keyMessage, TextGroup textGroup) => Show(LocalizationManager.GetText(keyMessage, textGroup) ?? "");

    /// <summary>
    /// The arguments fill numbered placeholders such as {0}; a text asking for more arguments than
    /// given makes string.Format throw.
    /// </summary>
    public static void Show_L_UI(string keyMessage, object[] args)
        => Show(string.Format(LocalizationManager.GetText(keyMessage, TextGroup.UI) ?? "", args));

    protected override void OnCreate()
    {
        Singletons.Claim(ref m_instance, this, "<color=red>Chỉ được có 1 Toast Multiple Instance tồn tại ---> Xóa</color>");
    }

    protected override void OnDestroy() => Singletons.Release(ref m_instance, this);

    void ShowMessage(Message message)
    {
        m_canvas.Object.SetActive(true);
        message.WriteInto(m_textMessage, m_background);
        var clone = SceneObject.Copy(m_messageModel, m_container);
        var rect = clone.Object.Rect;
        // The container fills the canvas that also holds the template, so the same anchored
        // position puts the copy exactly where the template is.
        rect.AnchoredPosition = m_messageModel.Object.Rect.AnchoredPosition;
        clone.ViewEvent.OnClosed.Add(_ => Remove(clone, rect));
        clone.Open();
        // The duration is a wait here, not the length of the close: 2 s with a 0.35 s close keeps
        // the toast for about 2.35 s.
        clone.CloseDelay(message.duration);
        // Runs before the new rect is listed; otherwise the newcomer would be pushed down with the
        // others.
        Restack();
        m_listViewMessageShowing.Add(rect);
    }

    /// <summary>The toasts showing move below the template's place, the newest of them nearest to it.</summary>
    void Restack()
    {
        if (m_listViewMessageShowing.Count == 0)
            return;
        // Starts at the lowest place, for the oldest, and climbs. With the template at -250 and
        // two toasts 124 high, y = -250 - 2 * 144 = -538; the next goes to -394, one slot below
        // the template's place, which is left for the newcomer.
        float y = m_messageModel.Object.Rect.AnchoredPosition.Y - m_listViewMessageShowing.Sum(r => r.SizeDelta.Y + Spacing);
        foreach (var rect in m_listViewMessageShowing)
        {
            UiTweens.AnchorY(rect, y, RestackDuration);
            y += rect.SizeDelta.Y + Spacing;
        }
    }

    void Remove(ViewAnim clone, UiRect rect)
    {
        // Taken off the list first, so that the count below covers only the toasts that remain.
        m_listViewMessageShowing.Remove(rect);
        SceneObject.Destroy(clone.Object);
        if (m_listViewMessageShowing.Count == 0)
            m_canvas.Object.SetActive(false);
    }
}
