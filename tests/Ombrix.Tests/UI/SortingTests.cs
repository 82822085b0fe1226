/*
 * Checks the sorting orders that windows and views receive when they open. Each layer has a
 * starting number; the open members of a layer are numbered upwards from it, with the one opened
 * last on top. Windows and views are counted apart, so the two kinds can hold the same number.
 * SortedWindow and SortedView build the members and Order reads the result from the canvas. The
 * tests run two frames after building and before opening, so that the first actions are over.
 */
using Engine;
using Ombrix.ViewAnimSystem;
using Ombrix.WindowSystem;
using ViewFirstAction = Ombrix.ViewAnimSystem.Core.FirstAction;

namespace Ombrix.Tests.UI;

public class SortingTests
{
    static Window SortedWindow(string name, int layer, Transform? parent = null)
    {
        var window = UiRun.FadingWindow(name, parent);
        window.sortingConfig.useWindowSorting = true;
        window.sortingConfig.windowSortingLayerId = layer;
        return window;
    }

    static ViewAnimInstant SortedView(string name, Transform? parent = null)
    {
        var o = SceneObject.CreateUi(name, parent ?? UiRun.Screen);
        // Sorting is applied only to a canvas that overrides it, so a view without this would not
        // be numbered.
        o.AddComponent<Canvas>().OverrideSorting = true;
        var view = o.AddComponent<ViewAnimInstant>();
        view.sortingConfig.useViewSorting = true;
        view.m_firstAction.m_actionType = ViewFirstAction.ActionType.CloseInstant;
        return view;
    }

    static int Order(SceneComponent c) => c.GetComponent<Canvas>()!.SortingOrder;

    [Fact]
    public void The_window_opened_last_goes_on_top_of_its_layer_and_the_others_keep_their_order()
    {
        Isolated.Run(() =>
        {
            using var run = UiRun.Start();
            var a = SortedWindow("A", 2);
            var b = SortedWindow("B", 2);
            var bar = SortedWindow("Bar", 1);
            run.Frames(2);
            a.OpenImmediate();
            Assert.Equal(55, Order(a));
            b.OpenImmediate();
            Assert.Equal((55, 56), (Order(a), Order(b)));
            // Opening a window that is already open lifts it to the top: B moves down to 55 and A
            // takes 56. Numbers stay packed and do not grow with each opening.
            a.OpenImmediate();
            Assert.Equal((55, 56), (Order(b), Order(a)));
            bar.OpenImmediate();
            Assert.Equal(30, Order(bar));

            // A closed window keeps the order it had and takes no number.
            b.CloseImmediate();
            // B is closed and keeps its old 55 without being counted, so A also gets 55 and C
            // follows with 56.
            var c = SortedWindow("C", 2);
            run.Frames(2);
            c.OpenImmediate();
            Assert.Equal((55, 55, 56), (Order(b), Order(a), Order(c)));
        });
    }

    [Fact]
    public void Views_sort_among_views_only_and_a_view_under_an_inactive_parent_takes_the_start()
    {
        Isolated.Run(() =>
        {
            using var run = UiRun.Start();
            var window = SortedWindow("Window", 0);
            var parent = SceneObject.CreateUi("Parent", UiRun.Screen);
            var hidden = SortedView("Hidden", parent.Transform);
            var first = SortedView("First");
            var second = SortedView("Second");
            var third = SortedView("Third");
            run.Frames(2);
            window.OpenImmediate();
            hidden.OpenInstant();
            first.OpenInstant();
            second.OpenInstant();
            // The views opened so far are Hidden, First and Second. With its parent off, Hidden
            // falls back to the start, 5, and no longer counts when Third opens, so the rest are
            // numbered 5, 6 and 7.
            parent.SetActive(false);
            third.OpenInstant();
            Assert.Equal((5, 6, 5, 7), (Order(first), Order(second), Order(hidden), Order(third)));
            // The window holds 5 as well, which shows that it took no number from the views.
            Assert.Equal(5, Order(window));
        });
    }

    [Fact]
    public void A_nested_canvas_that_does_not_override_sorting_is_never_registered_nor_looks_its_layer_up()
    {
        Isolated.Run(() =>
        {
            using var run = UiRun.Start();
            // Layer 9 is not in the database, so any lookup would log an error; the empty error
            // log below proves that none was made.
            var window = SortedWindow("Nested", 9);
            window.GetComponent<Canvas>()!.OverrideSorting = false;
            window.GetComponent<Canvas>()!.SortingOrder = 3;
            run.Frames(2);
            window.OpenImmediate();
            Assert.Equal(3, Order(window));
            Assert.Empty(Window.Sorting.ScreenSpaceOverlay.SelectMany(pair => pair.Value));
            Assert.Empty(run.Logged(LogLevel.Error));
        });
    }

    [Fact]
    public void A_missing_database_or_an_unlisted_layer_is_logged_and_the_open_goes_on()
    {
        Isolated.Run(() =>
        {
            using var run = UiRun.Start();
            var unlisted = SortedWindow("Unlisted", 9);
            run.Frames(2);
            unlisted.OpenImmediate();
            // The failed lookup leaves the order at 0, and the error does not stop the window from
            // opening.
            Assert.Equal(0, Order(unlisted));
            Assert.Contains("Không tìm thấy index với window sorting layer id: 9", run.Logged(LogLevel.Error));

            // A loader that returns null plays the missing database. It is registered before the
            // view is built and opened, so the view's lookup meets it.
            Assets.Register(ViewSortingDatabase.viewSortingDatabasePath, () => null);
            var view = SortedView("View");
            run.Frames(2);
            view.OpenInstant();
            Assert.True(view.IsOpened);
            Assert.Contains("Cannot found View Sorting Database at path: Ombrix/ViewAnimSystem/View Sorting Database.asset", run.Logged(LogLevel.Error));
        });
    }

    [Theory]
    [InlineData(CanvasMode.ScreenOverlay, false, CanvasMode.ScreenOverlay)]
    [InlineData(CanvasMode.ScreenCamera, true, CanvasMode.ScreenCamera)]
    [InlineData(CanvasMode.ScreenCamera, false, CanvasMode.ScreenOverlay)]
    [InlineData(CanvasMode.World, false, CanvasMode.World)]
    [InlineData((CanvasMode)7, false, CanvasMode.ScreenOverlay)]
    public void A_canvas_sorts_by_its_mode_and_a_camera_canvas_without_its_camera_sorts_as_an_overlay(CanvasMode mode, bool withCamera, CanvasMode sortedAs) => Isolated.Run(() =>
    {
        using var run = UiRun.Start();
        var canvas = SceneObject.CreateUi("Canvas", UiRun.Screen).AddComponent<Canvas>();
        canvas.Mode = mode;
        if (withCamera)
            canvas.WorldCamera = new SceneObject("Camera").AddComponent<Camera>();
        Assert.Equal(sortedAs, Window.GetCanvasRenderMode(canvas));
        // Only the undefined mode 7 logs an error. A camera canvas without its camera is treated
        // as an overlay silently.
        var expectedErrors = Enum.IsDefined(mode) ? [] : new[] { "Haven't programmed for this render mode yet: 7" };
        Assert.Equal(expectedErrors, run.Logged(LogLevel.Error));
    });
}
