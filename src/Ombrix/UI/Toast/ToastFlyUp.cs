/*
 * Shows short messages above a UI element, one copy of a template view per message, so several can
 * rise at once. A caller gets a message from CreateMessage, which works out the position while the
 * target is still at hand, and passes it to Show. ShowMessage then fills the template, copies it,
 * places the copy and starts its close and its rise together. The static instance is made from a
 * template on first use, and the toast canvas is on only while it is needed: the last copy to
 * close switches it off.
 */
using System.Numerics;
using Engine;
using Ombrix.LocalizationSystem;
using Ombrix.UI;
using Ombrix.ViewAnimSystem;

namespace Ombrix.ToastSystem;

/// <summary>
/// A toast that appears over a UI element and rises while it fades. Each message gets its own copy of the
/// message view, placed at the element's offset from its canvas's centre, carried over to the toast canvas.
/// </summary>
public sealed class ToastFlyUp : SceneComponent
{
    const string RectSyncerName = "Toast Fly Up - Rect Syncer";

    static ToastFlyUp? m_instance;

    public UiRect m_canvas = null!;
    public UiRect m_container = null!;
    public ViewAnim m_messageModel = null!;
    public float m_defaultDuration = 2;
    public float m_flyDistance = 50;
    public Color m_defaultTextColor = Color.White;
    public Color m_defaultBGColor = new(0.1f, 0.1f, 0.15f, 0.9f);
    public Text m_textMessage = null!;
    public Image m_background = null!;
    /// <summary>
    /// Made on first use and then moved between canvases for each measurement, never recreated
    /// while it exists.
    /// </summary>
    UiRect? m_rectSyncer;
    bool m_inited;

    public sealed class Message : ToastMessage
    {
        /// <summary>
        /// World position for the copy, already converted to the toast canvas; it stays zero unless
        /// the message was created for a target or the caller sets it.
        /// </summary>
        public Vector3 position;
    }

    static ToastFlyUp? Instance => m_instance ??= ToastSetting.Create(setting => setting.m_toastFlyUp);

    /// <summary>
    /// With no toast to take defaults from, the caller still gets a usable object rather than null,
    /// with zero duration and colours.
    /// </summary>
    public static Message CreateMessage(bool showBG) => Instance is { } toast
        ? ToastMessage.Create<Message>(toast.m_defaultDuration, toast.m_defaultTextColor, toast.m_defaultBGColor, showBG)
        : new Message();

    public static Message CreateMessage(UiRect target, bool showBG)
    {
        var m = CreateMessage(showBG);
        if (Instance is { } toast)
            m.position = toast.PositionOver(target);
        return m;
    }

    public static void Show(Message message) => Instance?.ShowMessage(message);

    public static void Show(string message, UiRect target)
    {
        var m = CreateMessage(target, true);
        m.message = message;
        Show(m);
    }

    /// <summary>
    /// A key without text shows an empty toast instead of failing.
    /// </summary>
    public static void Show_L(string keyMessage, UiRect target, TextGroup textGroup) => Show(LocalizationManager.GetText(keyMessage, textGroup) ?? "", target);

    protected override void OnCreate()
    {
        Singletons.Claim(ref m_instance, this, "<color=red>Chỉ được có 1 Toast FlyUp Instance tồn tại ---> Xóa</color>");
        InitIfNot();
    }

    protected override void OnDestroy() => Singletons.Release(ref m_instance, this);

    void InitIfNot()
    {
        if (m_inited)
            return;
        m_inited = true;
        // Both anchors on one corner make the template's anchored position a plain offset from it;
        // copies inherit this, and the rise only adds to its Y.
        m_messageModel.Object.Rect.SetAnchors(Vector2.Zero, Vector2.Zero);
    }

    /// <summary>
    /// A helper rect whose pivot and anchors are all central, so its anchored position reads
    /// directly as the offset from its parent's centre.
    /// </summary>
    UiRect RectSyncer
    {
        get
        {
            if (m_rectSyncer != null)
                return m_rectSyncer;
            m_rectSyncer = SceneObject.CreateUi(RectSyncerName, m_canvas).Rect;
            m_rectSyncer.Pivot = new Vector2(0.5f);
            m_rectSyncer.SetAnchors(new Vector2(0.5f), new Vector2(0.5f));
            return m_rectSyncer;
        }
    }

    Vector3 PositionOver(UiRect target)
    {
        // Without a canvas above it the target stands in for one, and the offset is then taken
        // from the target's own centre.
        var from = target.Object.GetComponentInParent<Canvas>()?.Object.Rect ?? target;
        return TransformCanvasPoint(from, m_canvas, target.Position);
    }

    /// <summary>Carries a point to another canvas at the same offset from the canvas's centre, in canvas units.</summary>
    public Vector3 TransformCanvasPoint(UiRect fromCanvas, UiRect toCanvas, Vector3 worldPoint)
    {
        m_canvas.Object.SetActive(true);
        var syncer = RectSyncer;
        syncer.SetParent(fromCanvas, true);
        syncer.Position = worldPoint;
        // Must be read while still under the source canvas. A point 100 right of and 40 above that
        // centre reads (100, 40); writing the same numbers under the other canvas gives the
        // matching point there, whatever the two scales are.
        var anchored = syncer.AnchoredPosition3D;
        syncer.SetParent(toCanvas, true);
        syncer.AnchoredPosition3D = anchored;
        return syncer.Position;
    }

    void ShowMessage(Message message)
    {
        m_canvas.Object.SetActive(true);
        // The text and background belong to the template, so they are filled before the copy is
        // taken; later messages don't touch copies already made.
        message.WriteInto(m_textMessage, m_background);
        var clone = SceneObject.Copy(m_messageModel, m_container);
        clone.Transform.Position = message.position;
        clone.ViewEvent.OnClosed.Add(_ => Remove(clone));
        clone.Open();
        clone.CloseInDuration(message.duration);
        var rect = clone.Object.Rect;
        // The rise lasts the message's duration plus the view's normal close time: with the
        // default template, 1.2 + 0.35 = 1.55 s for 120 units at constant speed.
        rect.AnchorYTo(rect.AnchoredPosition.Y + m_flyDistance, message.duration + clone.CloseDuration).SetEase(Ease.Linear).SetUpdate(true).SetTarget(rect);
    }

    /// <summary>The copy goes at the end of the frame, so the container still counts it now.</summary>
    void Remove(ViewAnim clone)
    {
        SceneObject.Destroy(clone.Object);
        // The template sits beside the container, not inside it, so only copies are counted.
        if (m_container.ChildCount == 1)
            m_canvas.Object.SetActive(false);
    }
}
