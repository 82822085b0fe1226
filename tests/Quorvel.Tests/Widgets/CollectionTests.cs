/*
 * Checks that collected items fly to their target as icons and that the caller's callback runs
 * once the flight is over. The tests run inside Isolated.Run because CollectionRun registers a
 * scene and keeps the controller, pack and coin sprite in static properties. They start a flight,
 * step the headless host by set times and look at the icons in between. Those times follow from
 * CollectionRun.Flight and the controller's delays, so changing either moves the moments the
 * assertions rely on.
 */
using System.Numerics;
using Engine;

namespace Quorvel.Tests.Widgets;

public class CollectionTests
{
    static readonly Vector3 Start = new(270, 300, 0);

    static ItemStack Coins(int amount) => new((int)ItemID.COIN, amount);

    /// <summary>Icon i sets off 0.05 i s late and waits as long again, so the first lands near 0.75 s and each next one 0.1 s later.</summary>
    [Theory]
    [InlineData(12, 5)]
    [InlineData(3, 3)]
    public void A_stack_sends_at_most_five_icons_and_only_the_last_to_land_carries_the_callback(int amount, int icons) => Isolated.Run(() =>
    {
        // Icons may begin up to 40 away from Start on either axis.
        const float Spread = 40;
        using var run = CollectionRun.Start();
        var controller = CollectionRun.Controller;
        controller.fRandom = Spread;
        int called = 0;
        controller.StartCollection(Coins(amount), Start, () => called++);
        Assert.Equal(icons, CollectionRun.Flying);
        Assert.All(CollectionRun.Icons, icon =>
        {
            Assert.Same(CollectionRun.Coin, icon.img.Sprite);
            Assert.InRange(icon.Transform.Position.X, Start.X - Spread, Start.X + Spread);
            Assert.InRange(icon.Transform.Position.Y, Start.Y - Spread, Start.Y + Spread);
        });

        // 0.8 s falls between the first landing near 0.75 s and the second near 0.85 s, so exactly
        // one icon is gone.
        run.Run(0.8);
        Assert.Equal(icons - 1, CollectionRun.Flying);
        Assert.True(CollectionRun.Pack.Transform.LocalScale.X > 1, "the pack pulses as an icon lands");
        Assert.Equal(0, called);

        // With five icons this reaches 1.5 s; the last lands near 1.15 s, which leaves the pack
        // time to return to normal scale.
        run.Run(0.1 * icons + 0.2);
        Assert.Equal(1, called);
        Assert.Equal(0, CollectionRun.Flying);
        Assert.Equal(Vector3.One, CollectionRun.Pack.Transform.LocalScale);

        // Stacks of 1 + 4 or 1 + 2 coins need as many icons as before, so an unchanged count shows
        // that landed icons are reused. The callback runs once for the call, not once per stack.
        controller.StartCollection([Coins(1), Coins(icons - 1)], Start, () => called++);
        Assert.Equal(icons, CollectionRun.Icons.Count);
        run.Run(2);
        Assert.Equal(2, called);
    });

    [Fact]
    public void An_item_got_from_the_middle_of_the_screen_flies_over_the_backdrop_that_goes_before_the_callback() => Isolated.Run(() =>
    {
        using var run = CollectionRun.Start();
        var backdrop = CollectionRun.Controller.backGround!;
        Assert.False(backdrop.ActiveSelf);
        // Starts true so that a callback that does not run fails the test as well.
        bool backdropAtCallback = true;
        CollectionRun.Controller.GetItem(Coins(1), () => backdropAtCallback = backdrop.ActiveSelf);
        Assert.True(backdrop.ActiveSelf);
        Assert.Equal(new Vector3(Screen.Width / 2, Screen.Height / 2, 0), Assert.Single(CollectionRun.Icons).Transform.Position);
        run.Run(1.5);
        Assert.False(backdropAtCallback);
        Assert.False(backdrop.ActiveSelf);
    });

    [Fact]
    public void A_lone_sprite_grows_to_its_size_flies_to_its_end_and_goes_back_at_normal_scale() => Isolated.Run(() =>
    {
        const float Size = 2;
        var end = new Vector3(100, 900, 0);
        using var run = CollectionRun.Start();
        int called = 0;
        CollectionRun.Controller.StartCollection(CollectionRun.Coin, Start, end, () => called++, Size);
        var icon = Assert.Single(CollectionRun.Icons);
        // By 0.3 s the growth is over, and the flight to the end point has most of its half second
        // left.
        run.Run(0.3);
        Assert.Equal(Size, icon.Transform.LocalScale.X, 3);
        run.Run(CollectionRun.Flight + 0.3);
        Assert.Equal(1, called);
        Assert.False(icon.Object.ActiveSelf);
        Assert.Equal(Vector3.One, icon.Transform.LocalScale);
        Assert.True(Vector3.Distance(end, icon.Transform.Position) < 0.01f);
    });
}
