using System.Numerics;
using Desktop;

namespace Desktop.Tests;

public class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)] // 9:16 fills the window
    [InlineData(450, 1050, 0, 0, 450, 1050)] // 9:21 fills it too
    [InlineData(500, 1000, 0, 0, 500, 1000)] // between the two
    [InlineData(1000, 1000, 219, 0, 562, 1000)] // square: bars left and right
    [InlineData(1920, 1080, 656, 0, 607, 1080)] // landscape
    [InlineData(400, 1200, 0, 133, 400, 933)] // narrower than 9:21: bars above and below
    [InlineData(1, 1, 0, 0, 1, 1)]
    [InlineData(0, 0, 0, 0, 1, 1)] // a window with no size yet still gives a screen
    public void The_screen_keeps_between_9_16_and_9_21_centred(int width, int height, int x, int y, int w, int h)
    {
        Assert.Equal(new PixelRect(x, y, w, h), Letterbox.Fit(width, height));
    }

    [Fact]
    public void A_window_pixel_maps_to_the_screen_from_its_bottom_left_and_back()
    {
        var screen = Letterbox.Fit(1000, 1000);
        Assert.Equal(new Vector2(0, 1000), screen.ToScreen(new Vector2(219, 0)));
        Assert.Equal(new Vector2(562, 0), screen.ToScreen(new Vector2(781, 1000)));
        var point = new Vector2(100.5f, 250);
        Assert.Equal(point, screen.ToScreen(screen.ToWindow(point)));
        Assert.Equal(0, screen.Bottom(1000));
        Assert.Equal(134, Letterbox.Fit(400, 1200).Bottom(1200));
    }
}
