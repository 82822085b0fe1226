using Engine;
using Ombrix.LocalizationSystem;
using Ombrix.UI;
using Ombrix.ViewAnimSystem;

namespace Ombrix.ToastSystem;

/// <summary>
/// One toast at a time: messages wait in a queue. A message starts closing as soon as it opens, so the view's
/// close, lasting the message's duration, is how long it shows.
/// </summary>
public sealed class ToastSingle : SceneComponent
{
    static ToastSingle? m_instance;

    public ViewAnim m_viewAnimMessage = null!;
    public float m_defaultDuration = 2;
    public Color m_defaultTextColor = Color.White;
    public Color m_defaultBGColor = new(0.1f, 0.1f, 0.15f, 0.9f);
    public Text m_textMessage = null!;
    public Image m_background = null!;
    public List<Message> m_listMessage = [];
    Message? m_messageShowing;
    bool m_inited;

    public sealed class Message : ToastMessage
    {
    }

    static ToastSingle? Instance => m_instance ??= ToastSetting.Create(setting => setting.m_toastSingle);

    public static Message CreateMessage(bool showBG) => Instance is { } toast
        ? ToastMessage.Create<Message>(toast.m_defaultDuration, toast.m_defaultTextColor, toast.m_defaultBGColor, showBG)
        : new Message();

    public static void Show(Message message) => Instance?.Enqueue(message);

    public static void Show(string message)
    {
        var m = CreateMessage(true);
        m.message = message;
        Show(m);
    }

    public static void Show_L(string keyMessage, TextGroup textGroup) => Show(LocalizationManager.GetText(keyMessage, textGroup) ?? "");

    protected override void OnCreate()
    {
        Singletons.Claim(ref m_instance, this, "<color=red>Chỉ được có 1 Toast Single Instance tồn tại ---> Xóa</color>");
        InitIfNot();
    }

    protected override void OnDestroy() => Singletons.Release(ref m_instance, this);

    void InitIfNot()
    {
        if (m_inited)
            return;
        m_inited = true;
        m_viewAnimMessage.ViewEvent.OnClosed.Add(_ => ViewMessage_OnClosed());
    }

    void Enqueue(Message message)
    {
        if (m_messageShowing != null)
            m_listMessage.Add(message);
        else
            ShowNow(message);
    }

    void ShowNow(Message message)
    {
        InitIfNot();
        m_messageShowing = message;
        message.WriteInto(m_textMessage, m_background);
        m_viewAnimMessage.Open();
        m_viewAnimMessage.CloseInDuration(message.duration);
    }

    void ViewMessage_OnClosed()
    {
        m_messageShowing = null;
        if (m_listMessage.Count == 0)
            return;
        // Out of the queue before it shows: a message without duration closes inside the call and moves on.
        var next = m_listMessage[0];
        m_listMessage.RemoveAt(0);
        ShowNow(next);
    }
}
