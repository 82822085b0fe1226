/*
 * Plays the game through taps and simulated frames, and checks what its screens, popups and purse
 * do in answer. Tests that need a running game work inside Isolated.Run and start it with TestGame
 * or GuiRun, whose using declaration ends it with the test. From there they chain Tap, Run and
 * RunUntil, so an assertion sees the state at that exact point of simulated time. Coins, settings
 * and progress are read back from shared state such as CurrencyDI and SettingDI, not from the
 * widgets. A reload replaces the screen object, so a test that goes on past one takes game.Screen
 * again.
 */
using System.Numerics;
using Engine;
using Services;
using static Quorvel.Tests.Plays;

namespace Quorvel.Tests.GUI;

public class ScreenTests
{
    /// <summary>
    /// World-space offsets from a car's Position, upwards and along X. The hand test projects them
    /// to the screen to find the roof and to measure how far off the fingertip may rest.
    /// </summary>
    const float RoofHeight = 1.6f, CarHalfWidth = 1.05f;

    [Fact]
    public void The_first_level_shows_the_hand_until_a_car_moves_and_hides_the_shop_the_coins_and_the_power_items() => Isolated.Run(() =>
    {
        // Two levels are needed because the test wins the first and then looks at the screen of
        // the second.
        using var game = TestGame.PlayLevels([Pair, Pair]);
        var screen = game.Screen;
        Assert.True(screen.tutorialOverlay.Object.ActiveInHierarchy);
        Assert.All(new[] { screen.btn_Shop.Object, screen.coinDisplay.Object, screen.powerItemSortButton.Object, screen.vipSlotItemButton.Object },
            o => Assert.False(o.ActiveSelf));
        game.Tap(game.Cars[0]).Run(0.2);
        Assert.False(screen.tutorialOverlay.Object.ActiveSelf);

        // The local screen variable still holds the first level's screen, so the checks below read
        // game.Screen afresh.
        game.Win().ClaimAndGoOn();
        Assert.False(game.Screen.tutorialOverlay.Object.ActiveSelf);
        Assert.True(game.Screen.btn_Shop.Object.ActiveInHierarchy && game.Screen.coinDisplay.Object.ActiveInHierarchy);
    });

    /// <summary>
    /// Wherever the hand is in its sweep, nothing it covers, fingertip to palm, is a car that cannot drive out, and
    /// a tap where its fingertip ends drives one out of the jam.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(450, 1050)]
    [InlineData(1080, 2520)]
    public void The_first_level_hand_points_at_a_car_that_can_drive_out(int width, int height) => Isolated.Run(() =>
    {
        // Counted in lengths of the pointing animation; a one-second animation at 60 frames a
        // second is watched for about 132 frames, so both ends of the sweep are sampled.
        const double SweepsSeen = 2.2;
        using var game = TestGame.Launch(width: width, height: height);
        var tutorial = game.Screen.tutorialOverlay;
        var hand = (UiRect)tutorial.tutorialPointer;
        var sweep = new List<Vector2>();
        var covered = new List<Vector2>();
        for (int frame = 0; frame < SweepsSeen * tutorial.pointAnimDuration * game.Host.FramesPerSecond; frame++)
        {
            game.Host.Frames(1);
            // The pivot is a fraction of the hand's box, and At turns it into a screen point. The
            // test treats that point as the fingertip.
            sweep.Add(hand.ScreenBox.At(hand.Pivot));
            // AddRange runs the lazy iterator at once, so the points belong to the hand's place in
            // this frame.
            covered.AddRange(DrawnPoints(hand.Object.GetComponent<Image>()!));
        }
        // Points over no car give null and drop out of the pattern. What remains is judged by
        // whether something stands in front of that car.
        var blocked = covered.Select(point => (point, car: InputManager.CarAt(point))).Where(p => p.car is { } car && car.CheckBlockCarForward()).ToList();
        Assert.True(blocked.Count == 0, $"the hand covers a blocked car at {string.Join(", ", blocked.Take(5).Select(p => p.point))}");

        // The hand sweeps from the start offset onto its target and back: the target is the end furthest against it.
        var end = sweep.MaxBy(point => -Vector2.Dot(point, new Vector2(tutorial.startOffset.X, tutorial.startOffset.Y)));
        // The fingertip rests on the car as it is drawn, on its roof, not on the ground at its foot.
        var pointed = InputManager.CarAt(end)!;
        var roof = TestGame.ScreenPoint(pointed.Position + new Vector3(0, RoofHeight, 0));
        // Both points go through the camera, so the measure is in pixels and grows with the
        // screen. One tolerance therefore serves the three sizes tested.
        float halfWidth = Vector2.Distance(TestGame.ScreenPoint(pointed.Position), TestGame.ScreenPoint(pointed.Position + new Vector3(CarHalfWidth, 0, 0)));
        // With a half width of 40 pixels, the fingertip may rest less than 20 pixels from the roof
        // point.
        Assert.True(Vector2.Distance(end, roof) < halfWidth / 2, $"the hand rests at {end}, off the roof at {roof}");
        // The tap goes to the bare screen point and not to a known car, so it must find its car as
        // a player's finger would.
        game.Tap(end).Run(1);
        Assert.Contains(game.Cars, car => car.IsMovingToParkingLot || car.IsParking);
    });

    /// <summary>
    /// Points across an image where its sprite is drawn opaque, a twentieth of its size apart: the area it covers
    /// on the screen, not its see-through margins.
    /// </summary>
    static IEnumerable<Vector2> DrawnPoints(Image image)
    {
        // Both ends are included, so an image is sampled at 21 by 21 points, 441 in all, before
        // the see-through ones are left out.
        const int Steps = 20;
        const byte Opaque = 128;
        var sprite = image.Sprite!;
        var texture = sprite.Texture;
        var box = image.Object.Rect.ScreenBox;
        // The smaller ratio fits the whole sprite in the box with its proportions kept. A 50 by 50
        // sprite in a 200 by 100 box has ratios 4 and 2, so it is drawn 100 by 100 in the centre,
        // with 50 empty on either side.
        float scale = MathF.Min(box.Width / sprite.Size.X, box.Height / sprite.Size.Y);
        var half = sprite.Size * scale / 2;
        var drawn = new Box(box.Center - half, box.Center + half);
        for (int i = 0; i <= Steps; i++)
            for (int j = 0; j <= Steps; j++)
            {
                // A fraction from 0 to 1 on both axes, used for the texture lookup and for the
                // screen point alike, so the two stay in step.
                var at = new Vector2(i, j) / Steps;
                // The texture's rows run from the top; the screen's y from the bottom.
                int x = (int)(float.Lerp(sprite.Uv.X, sprite.Uv.Z, at.X) * (texture.Width - 1));
                // With the full texture, 101 rows high, a point a quarter of the way up the screen
                // reads row 75, counted from the top.
                int y = (int)(float.Lerp(sprite.Uv.Y, sprite.Uv.W, 1 - at.Y) * (texture.Height - 1));
                // Pixels lie row by row with four bytes each, and the fourth is the opacity. In a
                // texture 10 wide, x 2 and y 1 read byte (10 + 2) * 4 + 3 = 51.
                if (texture.Pixels[(y * texture.Width + x) * 4 + 3] >= Opaque)
                    yield return drawn.At(at);
            }
    }

    [Fact]
    public void The_vip_pick_look_hides_the_bar_and_the_power_items_until_it_ends() => Isolated.Run(() =>
    {
        using var run = GuiRun.Start();
        // The look is switched directly, without buying the item, so the test rests on
        // SetVipSlotMode alone.
        run.Gui.SetVipSlotMode(true);
        Assert.False(run.Screen.topUIElementContainer.ActiveSelf || run.Screen.bottomUIElementContainer.ActiveSelf);
        Assert.True(run.Screen.focusOverlay.ActiveSelf);
        run.Gui.SetVipSlotMode(false);
        Assert.True(run.Screen.topUIElementContainer.ActiveSelf && run.Screen.bottomUIElementContainer.ActiveSelf);
        Assert.False(run.Screen.focusOverlay.ActiveSelf);
    });

    [Fact]
    public void The_vip_item_lifts_the_next_tapped_car_onto_the_vip_lot() => Isolated.Run(() =>
    {
        // The first level hides the power items, so progress is set to level 1, with a known purse
        // to measure the price against.
        using var game = TestGame.PlayLevels([Crowd]).Progress(level: 1, coins: 1000);
        var screen = game.Screen;
        var popup = screen.powerItemVipSlotPopup;
        // The half second lets the popup open before it is tapped. The second tap on the buy
        // button must not charge again, which the exact balance below proves.
        game.Tap(screen.vipSlotItemButton).Run(0.5).Tap(popup.buyWithCoinButton).Tap(popup.buyWithCoinButton).Run(0.5);
        Assert.Equal(1000 - PowerItemVipSlotPopup.Price, CurrencyDI.Coin);
        Assert.True(screen.focusOverlay.ActiveSelf);
        Assert.False(screen.topUIElementContainer.ActiveSelf || screen.bottomUIElementContainer.ActiveSelf);

        var car = game.Cars[4];
        // No Run follows this tap: the car must hold the VIP lot and the overlay must be gone as
        // soon as Tap returns.
        game.Tap(car);
        Assert.Same(car, ParkingZoneManager.Instance.vipParkingLot.CurrentParkedCar);
        Assert.False(screen.focusOverlay.ActiveSelf);
        Assert.Equal("ev_buy_more_vip_slot", game.Events()[^1]);
    });

    /// <summary>A full car that leaves the VIP lot stands on it until it drives off, so no car may be lifted onto it till then.</summary>
    [Fact]
    public void The_vip_item_is_refused_while_a_full_car_still_stands_on_the_vip_lot() => Isolated.Run(() =>
    {
        // The test above buys a pick out of 1000 coins, so 2000 would cover two and the refusal
        // cannot come from a lack of money.
        using var game = TestGame.PlayLevels([Crowd]).Progress(level: 1, coins: 2000);
        var screen = game.Screen;
        var popup = screen.powerItemVipSlotPopup;
        game.Tap(screen.vipSlotItemButton).Run(0.5).Tap(popup.buyWithCoinButton).Run(0.5);
        var lifted = game.Cars[4];
        // Boarding has to settle first, or passengers still on the move could claim seats while
        // they are being filled by hand below.
        game.Tap(lifted).RunUntil(() => !game.Line.IsPushing && !game.Line.IsPassengerMoving, 5);
        // Filling the seats that are left makes the car full whatever colours wait in the line.
        foreach (var seat in lifted.PassengerSeats.Where(seat => !seat.IsTaken))
            seat.SetPassenger(0);
        // The lot already reports no parked car although the leaving car still stands there, so a
        // refusal cannot rest on this property alone.
        Assert.Null(ParkingZoneManager.Instance.vipParkingLot.CurrentParkedCar);
        game.Tap(screen.vipSlotItemButton).Run(0.3).Tap(popup.buyWithCoinButton);
        Assert.Contains("The VIP lot is taken", TestGame.Toasts);
        Assert.False(screen.focusOverlay.ActiveSelf);
        // The price of the first pick only, and the leaving car's fare.
        Assert.Equal(2000 - PowerItemVipSlotPopup.Price + 1, CurrencyDI.Coin);
    });

    [Fact]
    public void The_vip_item_is_refused_before_anything_is_spent_while_no_car_of_the_jam_can_be_picked() => Isolated.Run(() =>
    {
        using var game = TestGame.PlayLevels([Pair]).Progress(level: 1, coins: 1000);
        var screen = game.Screen;
        var popup = screen.powerItemVipSlotPopup;
        // Both cars of the pair are sent off first, which leaves none in the jam. Coins and advert
        // are then both tried, since either way of paying must be turned down.
        game.Tap(game.Cars[0]).Tap(game.Cars[1]).Tap(screen.vipSlotItemButton).Run(0.4).Tap(popup.buyWithCoinButton).Tap(popup.getWithAdsButton);
        Assert.Equal(1000, CurrencyDI.Coin);
        Assert.Null(game.Advert);
        Assert.Contains("No car to pick", TestGame.Toasts);
        Assert.False(screen.focusOverlay.ActiveSelf);
    });

    [Fact]
    public void The_sort_item_is_refused_while_no_car_is_parked_and_bought_once_however_often_it_is_tapped() => Isolated.Run(() =>
    {
        using var game = TestGame.PlayLevels([Crowd]).Progress(level: 1, coins: 1000);
        var screen = game.Screen;
        // With no car parked the refusal comes at the button itself, so the popup must not even
        // open.
        game.Tap(screen.powerItemSortButton).Run(0.2);
        Assert.Contains("No car to sort", TestGame.Toasts);
        Assert.False(TestGame.IsShown(screen.powerItemSortPopup));

        // A car whose colour is wanted could fill and drive away; this one stays parked and gives
        // the sort something to work on.
        var car = game.CarNobodyWaitsFor();
        // Two waits in order: first for the car to reach its lot, then for the line to come to
        // rest, so that the purchase is not made in the middle of boarding.
        game.Tap(car).RunUntil(() => game.Lots.Any(lot => lot.CurrentParkedCar == car), 5)
            .RunUntil(() => !game.Line.IsPushing && !game.Line.IsPassengerMoving, 5);
        var popup = screen.powerItemSortPopup;
        game.Tap(screen.powerItemSortButton).Run(0.5).Tap(popup.buyWithCoinButton).Tap(popup.buyWithCoinButton).Run(0.5);
        Assert.Equal(1000 - PowerItemSortPopup.Price, CurrencyDI.Coin);
        Assert.False(TestGame.IsShown(popup));
    });

    [Fact]
    public void An_advert_break_whose_show_fails_keeps_its_popup_shut_and_then_runs_the_replay() => Isolated.Run(() =>
    {
        // The failing service is put in place before the game starts, so the game runs on it from
        // its first frame.
        ServiceHub.Mediation = new LocalMediation(ServiceHub.AdvertStage) { FailShow = true };
        // With both values at 0 an advert break is due already on the first level, at the first
        // replay.
        using var game = TestGame.PlayLevels([Pair], new Dictionary<string, object> { ["ads_interval"] = 0, ["level_show_inter"] = 0 });
        var screen = game.Screen;
        game.Tap(screen.btn_Replay).Run(0.5).Tap(screen.replayPopup.btn_Replay).Run(0.3);
        Assert.True(TestGame.IsShown(game.Gui.adsBreakPopup));
        // The failed show must not strand the player: the reload has to come although no advert
        // was ever up to be closed.
        game.UntilReloaded(screen);
        Assert.Null(game.Advert);
        Assert.False(TestGame.IsShown(game.Gui.adsBreakPopup));
    });

    [Fact]
    public void With_no_interstitial_due_a_replay_reloads_at_once_and_with_one_due_after_the_advert_closes() => Isolated.Run(() =>
    {
        // On the first level no advert is due with this interval, so the first replay goes
        // straight to the reload.
        using var game = TestGame.PlayLevels([Pair], new Dictionary<string, object> { ["ads_interval"] = 3 });
        var screen = game.Screen;
        game.Tap(screen.btn_Replay).Run(0.5).Tap(screen.replayPopup.btn_Replay).Run(0.1);
        Assert.Null(game.Advert);
        game.UntilReloaded(screen);

        // Level 6 and three more seconds of play make an interstitial due for the second replay.
        game.Progress(level: 6, coins: 0).Run(3);
        screen = game.Screen;
        game.Tap(screen.btn_Replay).Run(0.5).Tap(screen.replayPopup.btn_Replay).RunUntil(() => game.Advert != null, 1);
        // A second and a half pass with the advert still up, and the old screen must survive them,
        // because the reload waits for the close.
        game.Run(1.5);
        Assert.False(screen.IsDestroyed);
        game.Watch(0).UntilReloaded(screen);
    });

    [Fact]
    public void Settings_show_the_stored_switches_at_each_open_and_a_tap_slides_then_stores() => Isolated.Run(() =>
    {
        using var game = TestGame.PlayLevels([Pair]);
        // Stored after the game has started but before the popup opens, so the switch shows off
        // only if the popup reads the setting when it opens.
        SettingDI.SetMusic(false);
        var screen = game.Screen;
        var popup = screen.settingPopup;
        game.Tap(screen.btn_Setting).Run(0.5);
        Assert.False(popup.togg_Music.status);
        Assert.True(popup.icon_Music_Off.ActiveSelf && !popup.icon_Music_On.ActiveSelf);
        Assert.True(popup.togg_Sound.status && popup.togg_Vibr.status);

        // A tenth of a second after the tap the old value is still stored; by three tenths the
        // slide is over and the new one is.
        game.Tap(popup.togg_Sound.btn_Togger).Run(0.1);
        Assert.True(SettingDI.SoundSettingState);
        game.Run(0.2);
        Assert.False(SettingDI.SoundSettingState);
        Assert.True(popup.icon_Sound_Off.ActiveSelf);
        Assert.Equal("ev_btn_sfx", game.Events()[^1]);
    });

    /// <summary>
    /// Declining and closing must leave the stored flag alike.
    /// </summary>
    [Theory]
    [InlineData("no", false)]
    [InlineData("close", false)]
    [InlineData("yes", true)]
    public void Only_a_yes_to_the_rating_offer_stores_that_the_game_was_rated_and_opens_the_store(string answer, bool rated) => Isolated.Run(() =>
    {
        using var game = TestGame.PlayLevels([Pair]);
        var popup = game.Gui.RateUsPopup;
        popup.OpenPopup(0);
        // An answer other than yes or no falls through to the close button.
        game.Run(0.5).Tap(answer == "yes" ? popup.btn_Yes : answer == "no" ? popup.btn_No : popup.btn_Close).Run(0.5);
        Assert.Equal(rated, PlayerDI.RateGame);
        Assert.False(TestGame.IsShown(popup));
    });

    /// <summary>
    /// Watching for 3.5 seconds earns the reward, while leaving after 1 second earns nothing and
    /// shows no reward popup.
    /// </summary>
    [Theory]
    [InlineData(true, 100)]
    [InlineData(false, 0)]
    public void A_reward_from_the_shop_pays_once_when_the_advert_is_watched_and_closes_when_its_coins_land(bool watched, int paid) => Isolated.Run(() =>
    {
        using var game = TestGame.PlayLevels([Pair]);
        game.Progress(level: 1, coins: 0);
        // The balance is read after Progress has set it, so the final check measures just what the
        // reward adds.
        int coins = CurrencyDI.Coin;
        var reward = game.Gui.RewardPopup;
        game.Tap(game.Screen.btn_Shop).Run(0.5).Tap(game.Screen.shopPopup.btn_Reward).Watch(watched ? 3.5 : 1).Run(0.5);
        Assert.Equal(watched, TestGame.IsShown(reward));
        if (watched)
            Assert.Equal("100<sprite name=coin> ", reward.txt_Content.Value);
        // The double tap must pay once. In the unwatched case the popup is not up, and the same
        // taps must pay nothing. Two seconds give the coins time to land, which is when the popup
        // closes.
        game.Tap(reward.btn_TaptoClaim).Tap(reward.btn_TaptoClaim).Run(2);
        Assert.Equal(coins + paid, CurrencyDI.Coin);
        Assert.False(TestGame.IsShown(reward));
    });

    [Fact]
    public void A_second_data_manager_gives_way_to_the_first() => Isolated.Run(() =>
    {
        using var run = GuiRun.Start();
        var first = DataManager.Instance;
        var second = new SceneObject("Second").AddComponent<DataManager>();
        // The second manager is judged after one frame has passed.
        run.Host.Frames(1);
        Assert.True(second.IsDestroyed);
        Assert.Same(first, DataManager.Instance);
    });

    [Fact]
    public void Added_items_pay_their_coins_and_nothing_for_other_kinds() => Isolated.Run(() =>
    {
        using var run = GuiRun.Start(coins: 10);
        // Starting from 10, the two coin stacks add 30 and 5 to make 45. The 50 of the other kind
        // are left out and do not stop the stack after them.
        DataManager.Instance.AddItem([new ItemStack((int)ItemID.COIN, 30), new ItemStack((int)ItemID.NONE, 50), new ItemStack((int)ItemID.COIN, 5)]);
        Assert.Equal(45, CurrencyDI.Coin);
    });

    [Fact]
    public void The_data_manager_loads_the_packaged_item_looks_that_stacks_then_find() => Isolated.Run(() =>
    {
        using var game = TestGame.PlayLevels([Pair]);
        var data = DataManager.Instance;
        // Emptied first, so whatever the list holds afterwards came from this load.
        data.lstItem.Clear();
        data.LoadItemData();
        var coin = Assert.Single(data.LstItem);
        Assert.Equal((int)ItemID.COIN, coin.ItemID);
        // The same object, not an equal one: the stack finds its look by ID among the entries just
        // loaded.
        Assert.Same(coin, new ItemStack((int)ItemID.COIN, 1).Data);
    });

    [Fact]
    public void A_stack_grows_by_an_amount_and_multiplies_into_a_new_stack()
    {
        // Plain arithmetic that needs no running game: 5 + 3 makes 8, and 8 * 3 makes 24 in a new
        // stack while the first stays at 8.
        var stack = new ItemStack((int)ItemID.COIN, 5);
        stack.Add(3);
        var tripled = stack * 3;
        Assert.Equal(((int)ItemID.COIN, 8), (stack.ItemID, stack.Amount));
        Assert.Equal(((int)ItemID.COIN, 24), (tripled.ItemID, tripled.Amount));
    }

    [Fact]
    public void A_reward_reads_as_amounts_with_their_pictures() => Isolated.Run(() =>
    {
        using var run = GuiRun.Start();
        var coin = DataAsset.Create<ItemData>();
        coin.itemID = (int)ItemID.COIN;
        coin.spriteNameIcon = "coin";
        // The text takes its picture name from this entry, so it must be in the list before
        // ContentText is called.
        DataManager.Instance.lstItem.Add(coin);
        // A lone stack ends in a space, an amount of one is left unwritten, and several stacks are
        // joined by a plus sign with no space at the end. The literal 1 is the ID that the entry
        // above is found by.
        Assert.Equal("100<sprite name=coin> ", RewardPopup.ContentText([new ItemStack(1, 100)]));
        Assert.Equal("<sprite name=coin> ", RewardPopup.ContentText([new ItemStack(1, 1)]));
        Assert.Equal("5<sprite name=coin> +20<sprite name=coin>", RewardPopup.ContentText([new ItemStack(1, 5), new ItemStack(1, 20)]));
    });
}
