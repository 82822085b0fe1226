/*
 * Boots the play screen at several sizes through GuiRun and checks the layout by comparing screen
 * boxes, in which Y grows upward. The bar's pieces, the power buttons and every popup, open or
 * not, are measured without playing a level.
 */
using Engine;

namespace Quorvel.Tests.GUI;

public class LayoutTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 2520)]
    [InlineData(720, 1280)]
    public void Nothing_on_the_play_screen_overlaps_and_every_popup_fits_at_each_allowed_shape(int width, int height) => Isolated.Run(() =>
    {
        using var run = GuiRun.Start(width: width, height: height);
        var screen = run.Screen;
        var bar = new[] { screen.btn_Setting.Object, screen.btn_Replay.Object, screen.btn_Shop.Object, screen.coinDisplay.Object, screen.topUIElementContainer.GetComponentInChildren<LevelDisplay>()!.Object }
            .Select(o => o.Rect.ScreenBox).ToList();
        // Starting j after i compares each pair once and no piece with itself.
        for (int i = 0; i < bar.Count; i++)
            for (int j = i + 1; j < bar.Count; j++)
                Assert.True(bar[i].Intersect(bar[j]).IsEmpty, $"bar pieces {i} and {j} overlap");
        var power = screen.bottomUIElementContainer.Rect.ScreenBox;
        var top = screen.topUIElementContainer.Rect.ScreenBox;
        // The power row must lie above the bottom edge and wholly below the top bar.
        Assert.True(power.Min.Y > 0 && power.Max.Y < top.Min.Y, $"power {power}, bar {top}");
        Assert.True(screen.powerItemSortButton.Object.Rect.ScreenBox.Intersect(screen.vipSlotItemButton.Object.Rect.ScreenBox).IsEmpty);

        var whole = new Box(new(0, 0), new(width, height));
        // Popups start closed, so inactive objects have to be included or the loop would miss
        // them.
        foreach (var popup in screen.Object.GetComponentsInChildren<PopupBase>(includeInactive: true))
        {
            var panel = popup.Transform.Find("Panel")!.Object.Rect;
            // A box cut to the screen equals itself only when no part of it lies outside.
            Assert.Equal(panel.ScreenBox, panel.ScreenBox.Intersect(whole));
            foreach (var text in popup.Object.GetComponentsInChildren<Text>(includeInactive: true))
                Assert.True(text.PreferredWidth <= text.Rect.Width + 1, $"'{text.Value}' of {popup.Name} is clipped");
        }
    });
}
