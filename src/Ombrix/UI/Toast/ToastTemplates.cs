/*
 * Builds the toast templates in code and registers the builders under the default template path.
 * The three builders share Frame, which makes the canvas, an empty container for copies, and the
 * message view with its background, label and animation. Each builder then wires those pieces into
 * its toast component and overrides the component's defaults. They differ in message size, anchor
 * and whether the canvas starts switched on.
 */
using System.Numerics;
using Engine;
using Ombrix.UI;
using Ombrix.ViewAnimSystem;
using Ombrix.ViewAnimSystem.TweenAnimProviders;

namespace Ombrix.ToastSystem;

/// <summary>
/// The three toast templates under the default path: a dark rounded pill with bold white text, over every
/// screen, fading and growing in and fading out.
/// </summary>
static class ToastTemplates
{
    const int SortingOrder = 900;
    /// <summary>The newest toast's centre below the top edge: under a top bar, and above the panel of any centred popup, which it must not cover.</summary>
    const float MessageTop = -250;
    const float TextSize = 46;
    const float TextInset = 24;
    const float OpenDuration = 0.25f;
    const float CloseDuration = 0.35f;
    const float FlyUpDuration = 1.2f;
    const float FlyDistance = 120;
    const string Art = "Toast";

    static readonly Vector2 MessageSize = new(880, 124);
    static readonly Vector2 FlyUpSize = new(420, 100);

    /// <summary>
    /// UiAssets loads the templates by these same paths to fill the toast settings, so a name
    /// changed here must change there too.
    /// </summary>
    public static void Register()
    {
        Assets.RegisterTemplate(ToastSetting.defaultTemplatePath + "/Toast Multiple", BuildMultiple);
        Assets.RegisterTemplate(ToastSetting.defaultTemplatePath + "/Toast Single", BuildSingle);
        Assets.RegisterTemplate(ToastSetting.defaultTemplatePath + "/Toast Fly Up", BuildFlyUp);
    }

    static void BuildMultiple(SceneObject root)
    {
        var toast = root.AddComponent<ToastMultiple>();
        var frame = Frame(root, MessageSize, new Vector2(0.5f, 1), new Vector2(0, MessageTop), canvasOn: false);
        (toast.m_canvas, toast.m_container, toast.m_messageModel, toast.m_textMessage, toast.m_background) = frame;
        // Replaces the component's own default colour, so that the art, if present, is not tinted.
        toast.m_defaultBGColor = BackgroundColor;
    }

    static void BuildSingle(SceneObject root)
    {
        // The canvas starts on because ToastSingle never switches one on; it has no container
        // either, since it reuses the one view.
        var toast = root.AddComponent<ToastSingle>();
        (_, _, toast.m_viewAnimMessage, toast.m_textMessage, toast.m_background) = Frame(root, MessageSize, new Vector2(0.5f, 1), new Vector2(0, MessageTop), canvasOn: true);
        toast.m_defaultBGColor = BackgroundColor;
    }

    static void BuildFlyUp(SceneObject root)
    {
        var toast = root.AddComponent<ToastFlyUp>();
        // The central anchor only matters for the template: ToastFlyUp resets the anchors and
        // places copies by world position.
        var (canvas, container, model, text, background) = Frame(root, FlyUpSize, new Vector2(0.5f), Vector2.Zero, canvasOn: false);
        (toast.m_canvas, toast.m_container, toast.m_messageModel, toast.m_textMessage, toast.m_background) = (canvas.Object.Rect, container, model, text, background);
        // Shorter and farther than the component's defaults: 1.2 s instead of 2, and 120 units
        // instead of 50.
        toast.m_defaultDuration = FlyUpDuration;
        toast.m_flyDistance = FlyDistance;
        toast.m_defaultBGColor = BackgroundColor;
    }

    /// <summary>The art is dark already and is drawn as it is; the plain stand-in takes the ink colour.</summary>
    static Color BackgroundColor => UiParts.HasArt(Art) ? Color.White : UiParts.Ink.WithAlpha(0.92f);

    /// <summary>
    /// Expects an empty root and hangs the canvas under it. The returned order matches the tuples
    /// the builders take apart, so a change here must be made in all three.
    /// </summary>
    static (Canvas, UiRect, ViewAnim, Text, Image) Frame(SceneObject root, Vector2 size, Vector2 anchor, Vector2 offset, bool canvasOn)
    {
        var canvasObject = SceneObject.CreateUi("Canvas", root.Transform);
        var canvas = UiParts.OverlayCanvas(canvasObject, SortingOrder);
        var container = UiParts.Filled(canvasObject.Transform, "Container");
        // A sibling of the container, not its child, so the template is never counted among the
        // copies that ToastFlyUp looks for there.
        var message = UiParts.Placed(canvasObject.Transform, "Message", anchor, size, offset);
        // The visible parts hang under a child of their own; animating that child leaves the
        // message's own rect free for the toasts to move.
        var content = UiParts.Filled(message, "Content");
        var background = UiParts.Picture(content, Art, BackgroundColor);
        var label = UiParts.Filled(content, "Text");
        label.Fill(TextInset);
        var text = UiParts.Label(label, "", TextSize, Color.White);

        var provider = message.Object.AddComponent<FadeAndScaleProvider>();
        provider.canvasGroup = message.Object.AddComponent<CanvasGroup>();
        provider.content = content;
        var view = message.Object.AddComponent<ViewAnimTween>();
        view.tweenAnimProvider = provider;
        view.m_openDuration = OpenDuration;
        // ToastMultiple closes in this time; ToastFlyUp and ToastSingle pass the message's
        // duration instead, though ToastFlyUp adds this time to its rise.
        view.m_closeDuration = CloseDuration;
        // Off from the start, so the template stays unseen even where the canvas is on.
        message.Object.SetActive(false);
        canvasObject.SetActive(canvasOn);
        return (canvas, container, view, text, background);
    }
}
