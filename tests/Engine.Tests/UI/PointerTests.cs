/*
 * Checks which interface object a pointer reaches and what follows from it: hit order, button
 * clicks, groups that block or disable, masks and pointer callbacks. Most tests lay out rectangles
 * around one shared point, send presses and releases through the host, and compare a count or a
 * journal at the end. Counts and journals run on through a test, so each later expectation
 * includes what happened before it.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public class PointerTests
{
    /// <summary>
    /// Inside the rectangles that start at (100, 100), and the default place to press.
    /// </summary>
    static readonly Vector2 Middle = new(150, 150);

    [Fact]
    public void Hits_come_top_most_first_by_canvas_sorting_then_by_sibling_order() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { });
        var low = Ui.Canvas("Low", order: 5);
        var high = Ui.Canvas("High", order: 6);
        Ui.Image(low.Transform, "LowBack", new Vector2(100), new Vector2(100));
        Ui.Image(low.Transform, "LowFront", new Vector2(100), new Vector2(100));
        Ui.Image(high.Transform, "HighBack", new Vector2(100), new Vector2(100));
        var highFront = Ui.Image(high.Transform, "HighFront", new Vector2(100), new Vector2(100));
        // Covers 300 to 350, so it stays out of the lists for Middle and serves the check at 320
        // below.
        Ui.Image(high.Transform, "Elsewhere", new Vector2(300), new Vector2(50));

        Assert.Equal("HighFront,HighBack,LowFront,LowBack", Ui.Names(UiEvents.RaycastAll(Middle)));

        // Two separate changes: HighFront goes behind its sibling, and the whole canvas drops
        // below Low, as 1 is less than 5.
        highFront.Transform.SetSiblingIndex(0);
        high.SortingOrder = 1;
        Assert.Equal("LowFront,LowBack,HighBack,HighFront", Ui.Names(UiEvents.RaycastAll(Middle)));

        var nested = SceneObject.CreateUi("Nested", low.Transform).AddComponent<Canvas>();
        // With its own sorting of 0 the nested canvas falls beneath both others, although it is
        // the last child of Low.
        nested.OverrideSorting = true;
        nested.SortingOrder = 0;
        nested.Object.Rect.Fill();
        Ui.Image(nested.Transform, "Under", new Vector2(100), new Vector2(100));
        Assert.Equal("LowFront,LowBack,HighBack,HighFront,Under", Ui.Names(UiEvents.RaycastAll(Middle)));

        Assert.True(UiEvents.IsPointerOverUi(new Vector2(320)));
        Assert.False(UiEvents.IsPointerOverUi(new Vector2(500)));
    });

    [Fact]
    public void A_button_clicks_on_a_press_and_release_within_one_frame_and_only_when_released_over_it() => Isolated.Run(() =>
    {
        Button? button = null;
        using var run = EngineRun.Start(() =>
        {
            var canvas = Ui.Canvas();
            button = Ui.Button(canvas.Transform, "Play", new Vector2(100), new Vector2(100));
        });
        int clicks = 0;
        button!.OnClick.Add(() => clicks++);

        // Press and release fall within one frame, so a button that looked only at the held state
        // would miss the click.
        run.Host.Tap(Middle);
        Assert.Equal(1, clicks);

        run.Host.Press(Middle).Frames(1);
        var pressed = Ui.Quads().Single();
        // While held, the button is drawn at 96 % about its centre: 100 to 200 becomes 104 to 196.
        Assert.True(Vector2.Distance(new Vector2(104), pressed.Min) < 1e-3f && Vector2.Distance(new Vector2(196), pressed.Max) < 1e-3f, $"{pressed}");
        // Released elsewhere, the press ends without a click and the drawn size returns to normal.
        run.Host.Release(new Vector2(400)).Frames(1);
        Assert.Equal(1, clicks);
        Assert.Equal(new Vector2(100), Ui.Quads().Single().Min);

        button.Interactable = false;
        run.Host.Tap(Middle);
        Assert.Equal(1, clicks);
        // A disabled button is still drawn, in its disabled colour.
        Assert.Equal(button.DisabledColor, Ui.Quads().Single().Color);
    });

    [Fact]
    public void A_canvas_group_can_let_presses_through_or_keep_its_buttons_from_working() => Isolated.Run(() =>
    {
        Button? below = null;
        Button? above = null;
        CanvasGroup? group = null;
        using var run = EngineRun.Start(() =>
        {
            var canvas = Ui.Canvas();
            below = Ui.Button(canvas.Transform, "Below", new Vector2(100), new Vector2(100));
            var layer = Ui.Rect(canvas.Transform, "Layer", Vector2.Zero, new Vector2(540, 960));
            group = layer.Object.AddComponent<CanvasGroup>();
            // This level lies between the group and its button, so the group has to act on deeper
            // descendants as well as direct children.
            var inner = Ui.Rect(layer, "Inner", Vector2.Zero, new Vector2(540, 960));
            above = Ui.Button(inner, "Above", new Vector2(100), new Vector2(100));
        });
        var clicks = new List<string>();
        below!.OnClick.Add(() => clicks.Add("below"));
        above!.OnClick.Add(() => clicks.Add("above"));

        // The first tap clicks Above. In the second the group is not interactable but still
        // blocks, so neither button clicks. In the third it lets the press through and Below
        // clicks.
        run.Host.Tap(Middle);
        group!.Interactable = false;
        run.Host.Tap(Middle);
        group.BlocksRaycasts = false;
        run.Host.Tap(Middle);

        Assert.Equal(["above", "below"], clicks);
        Assert.False(above.IsInteractable);
    });

    [Fact]
    public void A_mask_clips_what_it_holds_for_drawing_and_for_hits() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { });
        var canvas = Ui.Canvas();
        var window = Ui.Rect(canvas.Transform, "Window", new Vector2(100), new Vector2(100));
        window.Object.AddComponent<RectMask>();
        // On screen the sheet covers 50 to 350 while the window shows only 100 to 200. The point
        // (80, 80) is therefore on the sheet but cut off by the mask.
        Ui.Image(window, "Sheet", new Vector2(-50), new Vector2(300));

        Assert.Equal("Sheet", Ui.Names(UiEvents.RaycastAll(Middle)));
        Assert.Empty(UiEvents.RaycastAll(new Vector2(80)));
        // The clip holds the window's lower-left corner, then its upper-right one.
        Assert.Equal(new Vector4(100, 100, 200, 200), Ui.Quads().Single().Clip);
    });

    [Fact]
    public void Presses_reach_down_up_click_and_hover_handlers_on_the_nearest_object_that_has_them() => Isolated.Run(() =>
    {
        Probe? probe = null;
        using var run = EngineRun.Start(() =>
        {
            var canvas = Ui.Canvas();
            var card = Ui.Rect(canvas.Transform, "Card", new Vector2(100), new Vector2(200));
            probe = card.Object.AddComponent<Probe>();
            // Art covers 110 to 160 and is what the pointer hits, but it has no handlers, so the
            // events go up to Card.
            Ui.Image(card, "Art", new Vector2(10), new Vector2(50));
        });

        Ui.Move(Middle);
        // The release is off the card: the pressed object still gets its "up", after "exit", but
        // no "click".
        run.Host.Press(Middle).Release(new Vector2(500)).Frames(1);
        // Back over the art, a full tap gives "enter", "down", "up" and "click" in that order.
        run.Host.Tap(new Vector2(130));

        Assert.Equal(["enter", "down", "exit", "up", "enter", "down", "up", "click"], probe!.Journal);
    });

    /// <summary>
    /// Takes all five pointer events on one object, so that their relative order shows in one list.
    /// </summary>
    sealed class Probe : SceneComponent, IPointerDown, IPointerUp, IPointerClick, IPointerEnter, IPointerExit
    {
        public readonly List<string> Journal = [];
        public void OnPointerDown(PointerData pointer) => Journal.Add("down");
        public void OnPointerUp(PointerData pointer) => Journal.Add("up");
        public void OnPointerClick(PointerData pointer) => Journal.Add("click");
        public void OnPointerEnter(PointerData pointer) => Journal.Add("enter");
        public void OnPointerExit(PointerData pointer) => Journal.Add("exit");
    }
}
