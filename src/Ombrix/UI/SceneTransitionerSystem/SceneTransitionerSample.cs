/*
 * Builds the template that SceneTransitioner.CreateDefault loads from SamplePath when the settings
 * supply none. Register only ties Build to that path. Build puts the transitioner on the root and
 * the window, its fade, the progressor and the progress targets on a child cover, then links them
 * through their public fields. While a load runs, the transitioner sets the progressor, whose
 * targets draw the bar and the percentage.
 */
using System.Numerics;
using Engine;
using Ombrix.UI;
using Ombrix.UI.ProgressSystem;
using Ombrix.WindowSystem;

namespace Ombrix.SceneTransitionerSystem;

/// <summary>
/// The sample transitioner: a deep blue cover over everything with a bold title, a rounded bar that fills
/// smoothly with its percentage, and a hint line. The cover fades in and out; its words show only while it
/// hides the whole screen.
/// </summary>
static class SceneTransitionerSample
{
    const int FrontAllLayer = 3;
    const float FadeDuration = 0.3f;
    const float BarSpeed = 1.5f;
    const float TitleSize = 92;
    const float PercentSize = 48;
    const float HintSize = 38;

    static readonly Color Cover = Color.FromHex("2A56C6");
    static readonly Color Track = Color.FromHex("0E1E55");
    static readonly Color Fill = Color.FromHex("35C24A");

    public static void Register() => Assets.RegisterTemplate(SceneTransitioner.SamplePath, Build);

    static void Build(SceneObject root)
    {
        var transitioner = root.AddComponent<SceneTransitioner>();
        // As the default, it is kept when its window closes; OnWindowClosed destroys other
        // transitioners.
        transitioner.isDefault = true;

        var cover = SceneObject.CreateUi("Window", root.Transform);
        UiParts.OverlayCanvas(cover, 0);
        var window = cover.AddComponent<Window>();
        var fade = cover.AddComponent<WindowAnimTweenFade>();
        fade.canvasGroup = cover.AddComponent<CanvasGroup>();
        window.windowAnim = fade;
        window.openDuration = window.closeDuration = FadeDuration;
        window.sortingConfig = new WindowSortingConfig { useWindowSorting = true, windowSortingLayerId = FrontAllLayer };
        // A closed event would make OnWindowClosed report a transition end, so this initial close
        // is set to fire none.
        window.firstAction = new FirstAction { actionType = FirstAction.ActionType.CloseImmediate, fireEvent = false };
        transitioner.window = window;

        var background = UiParts.Filled(cover.Transform, "Background");
        transitioner.mainBackground = UiParts.Picture(background, "Backdrop", Cover);
        // The backdrop catches pointer input, so the screen under the cover doesn't receive it.
        transitioner.mainBackground.RaycastTarget = true;

        var words = UiParts.Filled(cover.Transform, "Words");
        var shown = cover.AddComponent<CoverWords>();
        shown.window = window;
        // The words get a canvas group of their own, so CoverWords can switch their alpha without
        // disturbing the one the window fade drives.
        shown.words = words.Object.AddComponent<CanvasGroup>();

        var panel = UiParts.Placed(words, "Panel", new Vector2(0.5f, 0.47f), new Vector2(900, 520));
        UiParts.Picture(panel, "Panel", Color.White);
        var ribbon = UiParts.Placed(panel, "Ribbon", new Vector2(0.5f, 1), new Vector2(820, 170), new Vector2(0, 10));
        UiParts.Picture(ribbon, "Ribbon", Color.White);
        var title = UiParts.Filled(ribbon, "Title");
        UiParts.Label(title, "LOADING", TitleSize, Color.White);

        var track = UiParts.Placed(words, "Bar", new Vector2(0.5f, 0.46f), new Vector2(760, 64));
        UiParts.Picture(track, "BarTrack", Track);
        // The fill is a child of the track because its anchors are fractions of its parent: at
        // 0.25 it is 190 of the track's 760 wide.
        var fill = UiParts.Filled(track, "Fill");
        UiParts.Picture(fill, "BarFill", Fill);

        var percent = UiParts.Placed(words, "Percent", new Vector2(0.5f, 0.41f), new Vector2(400, 80));
        var percentText = UiParts.Label(percent, "0%", PercentSize, Color.White);

        var hint = UiParts.Placed(words, "Hint", new Vector2(0.5f, 0.26f), new Vector2(900, 120));
        // Begin blanks this text for each load, so SetHint has to be called after LoadSceneAsync.
        transitioner.textHint = UiParts.Label(hint, "", HintSize, Color.White.WithAlpha(0.85f));

        var progressor = cover.AddComponent<Progressor>();
        // LoadSteps waits until the animated progress reaches 1, so the bar's pace also affects
        // how long the cover stays.
        progressor.animateValueMode = AnimateValueMode.Smooth;
        progressor.animateValueSpeed = BarSpeed;
        var anchor = cover.AddComponent<ProgressTargetChangeAnchor>();
        anchor.fillRectTransform = fill;
        var label = cover.AddComponent<ProgressTargetTextMesh>();
        label.textMesh = percentText;
        // Both targets keep their default of the animated progress, so bar and label agree: 0.42
        // fills 42 percent of the track and reads "42%".
        progressor.listProgressTarget = [anchor, label];
        transitioner.progressor = progressor;

        cover.SetActive(false);
    }
}
