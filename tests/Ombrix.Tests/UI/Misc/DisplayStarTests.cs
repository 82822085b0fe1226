/*
 * Checks that DisplayStar turns a star count into one row of prefab copies and clears the row from
 * the call before. A frame runs after each SetStar, and Shown then reads the row from the child
 * order.
 */
using Engine;
using Ombrix.UI;

namespace Ombrix.Tests.UI.Misc;

public class DisplayStarTests
{
    /// <summary>Five stars a level and three level looks: each call shows one full row, the previous row's stars gone.</summary>
    [Fact]
    public void Each_count_replaces_the_stars_shown_before() => Isolated.Run(() =>
    {
        using var run = UiRun.Start();
        var display = SceneObject.CreateUi("Stars", UiRun.Screen).AddComponent<DisplayStar>();
        display.m_starEmptyPrefab = SceneObject.CreateUi("Empty");
        display.m_starLevelPrefabs = [SceneObject.CreateUi("Bronze"), SceneObject.CreateUi("Silver"), SceneObject.CreateUi("Gold")];

        display.SetStar(0);
        run.Frames(1);
        // 11 is two full levels of five plus one: the first star is Gold and the other four stay
        // Silver.
        display.SetStar(11);
        run.Frames(1);
        Assert.Equal(["Gold (Copy)", "Silver (Copy)", "Silver (Copy)", "Silver (Copy)", "Silver (Copy)"], Shown(display));

        // Exactly five fills the first level, so the row is all Bronze with no Silver yet.
        display.SetStar(5);
        run.Frames(1);
        Assert.Equal(Enumerable.Repeat("Bronze (Copy)", 5), Shown(display));
    });

    static IEnumerable<string> Shown(DisplayStar display) => display.Transform.Children.Select(c => c.Object.Name);
}
