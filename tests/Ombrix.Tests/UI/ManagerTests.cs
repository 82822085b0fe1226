/*
 * Checks how the window and view managers find, load, open, count and forget their instances by
 * name. RegisterTemplates supplies the templates that stand under lower-case paths, and the
 * managers turn a requested name to lower case before they search or load. Instances belong to the
 * current scene, so a scene load empties both managers. Each test registers its templates after
 * UiRun.Start and before the first manager call.
 */
using Engine;
using Ombrix.ViewAnimSystem;
using Ombrix.WindowSystem;

namespace Ombrix.Tests.UI;

public class ManagerTests
{
    static void RegisterTemplates()
    {
        // This window closes itself as its first action, while the shop window keeps the default
        // one.
        Assets.RegisterTemplate("Window/hello", root => root.AddComponent<Window>().firstAction.actionType = FirstAction.ActionType.CloseImmediate);
        Assets.RegisterTemplate("Window/shop", root => root.AddComponent<Window>());
        Assets.RegisterTemplate("View/shop", root => root.AddComponent<ViewAnimInstant>());
    }

    [Fact]
    public void Names_in_any_case_reach_one_instance_loaded_from_the_lower_case_path_until_its_scene_goes()
    {
        Isolated.Run(() =>
        {
            using var run = UiRun.Start();
            RegisterTemplates();
            var window = WindowManager.GetWindow("Hello");
            Assert.NotNull(window);
            Assert.Same(window, WindowManager.GetWindow("hello"));
            var view = ViewManager.OpenView("Shop");
            Assert.Same(view, ViewManager.GetView("shop"));
            WindowManager.OpenWindow("HELLO");
            run.Frames(2);
            Assert.Equal((1, 1), (WindowManager.CountWindowOpen(), ViewManager.CountViewOpen()));
            Assert.Equal(0, WindowManager.CountWindowOpen("Hello"));

            // The load must drop both the instances and the open counts; a view kept by the
            // manager would come back below as the same object.
            Scenes.Load("Other");
            run.Frames(2);
            Assert.False(WindowManager.IsHasWindowInstance("hello"));
            Assert.False(ViewManager.IsHasViewInstance("shop"));
            Assert.Equal((0, 0), (WindowManager.CountWindowOpen(), ViewManager.CountViewOpen()));
            Assert.NotSame(view, ViewManager.OpenView("shop"));
        });
    }

    [Fact]
    public void Closing_an_unknown_name_loads_nothing_and_a_missing_template_is_an_error()
    {
        Isolated.Run(() =>
        {
            using var run = UiRun.Start();
            RegisterTemplates();
            // Closing must not load a template just to close it. The miss is logged at Info level
            // with the lower-case name, while a failed open returns null and logs an error.
            WindowManager.CloseWindow("Hello");
            ViewManager.CloseView("Shop");
            Assert.False(WindowManager.IsHasWindowInstance("hello"));
            Assert.Contains("<color=red>Không tìm thấy Window: hello</color>", run.Logged(LogLevel.Info));
            Assert.Contains("<color=red>Không tìm thấy View: shop</color>", run.Logged(LogLevel.Info));

            Assert.Null(WindowManager.OpenWindow("Missing"));
            Assert.Contains("Cannot find window <color=red>missing</color> prefab from: Resources/Window/missing", run.Logged(LogLevel.Error));
        });
    }

    [Fact]
    public void Only_the_last_open_asked_for_before_a_scene_load_runs_after_its_delay_of_game_time()
    {
        Isolated.Run(() =>
        {
            using var run = UiRun.Start();
            RegisterTemplates();
            // The second request replaces the first, whose delay of 0 would otherwise have opened
            // it long before the checks. The shop window is still missing at 1.9 seconds and open
            // at 2.1, on either side of its delay of 2.
            WindowManager.OpenWindowWhenSceneLoaded("hello", 0, true);
            WindowManager.OpenWindowWhenSceneLoaded("shop", 2, false);
            Scenes.Load("Other");
            run.Seconds(1.9);
            Assert.False(WindowManager.IsHasWindowInstance("shop"));
            run.Seconds(0.2);
            Assert.True(WindowManager.IsHasWindowInstance("shop"));
            Assert.True(WindowManager.GetWindow("shop")!.IsOpened);
            Assert.False(WindowManager.IsHasWindowInstance("hello"));
        });
    }

    [Fact]
    public void Preloading_leaves_the_window_closed_and_inactive_without_events_and_a_second_registration_is_refused()
    {
        Isolated.Run(() =>
        {
            using var run = UiRun.Start();
            RegisterTemplates();
            WindowManager.PreLoadWindow("shop");
            var shop = WindowManager.GetWindow("shop")!;
            Assert.Equal(WindowState.Closed, shop.WindowState);
            Assert.False(shop.Object.ActiveSelf);
            // The name is compared in lower case, so SHOP collides with the preloaded shop; the
            // call returns false and the new window is not taken.
            Assert.False(WindowManager.RegisterWindow("SHOP", UiRun.FadingWindow("Other")));
            Assert.Contains("<color=red>Window này đã tồn tại</color>", run.Logged(LogLevel.Info));
        });
    }
}
