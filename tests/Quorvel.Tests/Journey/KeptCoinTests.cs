/*
 * Plays a payment up to a chosen moment in one isolated launch, ends that launch, then starts the
 * game again on the files it left and compares level and coins. State passes between launches
 * through temporary folders: the save folder itself after a normal close, or the folder filled by
 * KilledFiles after a kill. Reach drives the first launch to the named moment, and BuyVipPick does
 * the like for a paid pick. Results needed across launches leave as the return value of
 * Isolated.Launch.
 */
using Services;
using static Quorvel.Tests.Plays;

namespace Quorvel.Tests.Journey;

/// <summary>
/// A coin is in the save from the moment it is earned: a game killed or closed at any moment of a payment
/// relaunches with every coin it had earned, once, whatever was still flying to the counter or waiting for a tap.
/// </summary>
public class KeptCoinTests
{
    /// <summary>
    /// Coins each payment adds on top of the fares; doubling a win makes 2 × 50 = 100.
    /// </summary>
    const int WinReward = 50, DoubledReward = 100, ShopReward = 100;
    /// <summary>Long enough for coins to be off, too short for them to land.</summary>
    const double InFlight = 0.3;
    /// <summary>
    /// Seconds the relaunched game runs before its coins are read again, so that a payment made a
    /// second time would show as a changed total.
    /// </summary>
    const double AfterRelaunch = 3;

    /// <summary>
    /// Rows give the moment, killed or closed, the reward due and the level after relaunch. A win
    /// counts as level 2 even while its popup is unclaimed; fare and shop rows stay on level 1.
    /// </summary>
    [Theory]
    [InlineData("fare in flight", true, 0, 1)]
    [InlineData("win popup up", true, WinReward, 2)]
    [InlineData("win popup up", false, WinReward, 2)]
    [InlineData("claimed coins in flight", true, WinReward, 2)]
    [InlineData("claimed coins in flight", false, WinReward, 2)]
    [InlineData("doubling advert open", true, WinReward, 2)]
    [InlineData("doubling advert rewarded", true, DoubledReward, 2)]
    [InlineData("doubled coins in flight", true, DoubledReward, 2)]
    [InlineData("shop advert rewarded", true, ShopReward, 1)]
    [InlineData("shop reward popup up", true, ShopReward, 1)]
    [InlineData("shop coins in flight", true, ShopReward, 1)]
    public void A_game_killed_or_closed_during_a_payment_relaunches_with_every_coin_once(string moment, bool killed, int reward, int level)
    {
        using var content = new TempFolder();
        using var data = new TempFolder();
        using var afterKill = new TempFolder();
        TestGame.Content(content.Path, [Pair, Pair]);
        string contentPath = content.Path, dataPath = data.Path, relaunchPath = killed ? afterKill.Path : data.Path;
        int fares = Isolated.Launch(() =>
        {
            var game = TestGame.Launch(dataPath, contentPath).Progress(level: 1, coins: 0);
            Reach(game, moment);
            // One coin of fare is due for each car that is leaving or has left, counted at the
            // very moment the launch ends.
            int departed = game.Cars.Count(car => car.IsMovingOutParkingLot || car.IsDone);
            // The kill's files must be taken before Dispose, or what closing saves could hide a
            // coin that was not yet written. For a closed game, Dispose is the close under test.
            if (killed)
                game.KilledFiles(relaunchPath);
            game.Dispose();
            return departed;
        });
        var relaunched = Isolated.Launch(() =>
        {
            using var game = TestGame.Launch(relaunchPath, contentPath);
            int coins = CurrencyDI.Coin;
            game.Run(AfterRelaunch);
            Assert.Equal(coins, CurrencyDI.Coin);
            // The reward is already in the total, so a popup here would offer it a second time.
            Assert.False(TestGame.IsShown(game.Gui.winPopup) || TestGame.IsShown(game.Gui.RewardPopup));
            Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Screen.CoinDisplay.coinText.Value);
            return $"level {LevelDI.CurrentLevel}, {coins} coins";
        });
        // With two cars gone and a win of 50 the text is "level 2, 52 coins"; with the doubled
        // reward it is 102.
        Assert.Equal($"level {level}, {fares + reward} coins", relaunched);
    }

    /// <summary>
    /// Leaves the game running at the named moment for the caller to end. An unknown name throws,
    /// so a misspelt row cannot pass without having reached anything.
    /// </summary>
    static void Reach(TestGame game, string moment)
    {
        var win = game.Gui.winPopup;
        var shop = game.Screen.shopPopup;
        switch (moment)
        {
            case "fare in flight":
                foreach (var car in game.Cars)
                    game.Tap(car);
                game.RunUntil(() => game.Cars.Any(car => car.IsMovingOutParkingLot), 20).Run(InFlight);
                break;
            case "win popup up":
                game.Win().UntilWinShows();
                break;
            case "claimed coins in flight":
                game.Win().UntilWinShows().Tap(win.claimButton).Run(InFlight);
                break;
            case "doubling advert open":
                // One second in, the doubling is not yet earned, so this row still expects the
                // single 50.
                UntilAdvertReady(game.Win().UntilWinShows()).Tap(win.claimButtonx2).Run(1);
                Assert.NotNull(game.Advert);
                break;
            case "doubling advert rewarded":
                // Half a second past the countdown the reward is earned while the advert is still
                // open, so 100 is due before anyone closes it.
                UntilAdvertReady(game.Win().UntilWinShows()).Tap(win.claimButtonx2).Run(LocalMediation.RewardedCountdown + 0.5);
                Assert.NotNull(game.Advert);
                break;
            case "doubled coins in flight":
                // Watch gets past the advert, where the cases above use Run and find it still
                // open; the short run then catches the coins on their way.
                UntilAdvertReady(game.Win().UntilWinShows()).Tap(win.claimButtonx2).Watch(LocalMediation.RewardedCountdown + 0.5).Run(InFlight);
                break;
            case "shop advert rewarded":
                OpenShopAdvert(game).Run(LocalMediation.RewardedCountdown + 0.5);
                Assert.NotNull(game.Advert);
                break;
            case "shop reward popup up":
                OpenShopAdvert(game).Watch(LocalMediation.RewardedCountdown + 0.5).Run(0.5);
                Assert.True(TestGame.IsShown(game.Gui.RewardPopup));
                break;
            case "shop coins in flight":
                OpenShopAdvert(game).Watch(LocalMediation.RewardedCountdown + 0.5).Run(0.5).Tap(game.Gui.RewardPopup.btn_TaptoClaim).Run(InFlight);
                break;
            default:
                throw new ArgumentException($"no moment '{moment}'", nameof(moment));
        }
    }

    static TestGame UntilAdvertReady(TestGame game) => game.RunUntil(() => ServiceHub.Mediation.IsRewardedAvailable(), 10);

    /// <summary>
    /// The pause between the taps lets the shop open before its button is pressed. Callers add the
    /// countdown themselves, since only 0.1 s has run on return.
    /// </summary>
    static TestGame OpenShopAdvert(TestGame game) =>
        UntilAdvertReady(game).Tap(game.Screen.btn_Shop).Run(0.5).Tap(game.Screen.shopPopup.btn_Reward).Run(0.1);

    [Fact]
    public void Coins_paid_for_a_vip_pick_that_a_kill_left_unmade_come_back_once_and_a_made_pick_stays_paid()
    {
        using var content = new TempFolder();
        using var data = new TempFolder();
        using var first = new TempFolder();
        using var second = new TempFolder();
        TestGame.Content(content.Path, [Crowd]);
        string contentPath = content.Path, dataPath = data.Path, firstKill = first.Path, secondKill = second.Path;
        Isolated.Launch(() =>
        {
            var game = TestGame.Launch(dataPath, contentPath).Progress(level: 1, coins: 1000);
            BuyVipPick(game);
            Assert.Equal(1000 - PowerItemVipSlotPopup.Price, CurrencyDI.Coin);
            // Killed with the price taken and no car chosen yet.
            game.KilledFiles(firstKill);
            game.Dispose();
        });
        Isolated.Launch(() =>
        {
            var game = TestGame.Launch(firstKill, contentPath);
            // The unmade pick is paid back at launch, and neither the counter nor the overlay
            // shows a trace of it.
            Assert.Equal(1000, CurrencyDI.Coin);
            Assert.Equal("1000", game.Screen.CoinDisplay.coinText.Value);
            Assert.False(game.Screen.focusOverlay.ActiveSelf);
            // The old screen is kept because UntilReloaded needs it to tell when the new one has
            // come. The reload checks that the price is not paid back twice.
            var before = game.Screen;
            GameManager.Instance.ReloadScene();
            game.UntilReloaded(before);
            Assert.Equal(1000, CurrencyDI.Coin);

            BuyVipPick(game).Tap(game.Cars[4]);
            // With a car on the VIP lot the pick is made, so the next launch must not return the
            // price.
            Assert.NotNull(ParkingZoneManager.Instance.vipParkingLot.CurrentParkedCar);
            game.KilledFiles(secondKill);
            game.Dispose();
        });
        int coins = Isolated.Launch(() =>
        {
            using var game = TestGame.Launch(secondKill, contentPath);
            return CurrencyDI.Coin;
        });
        Assert.Equal(1000 - PowerItemVipSlotPopup.Price, coins);
    }

    /// <summary>
    /// Reads the screen afresh on each call, so it also works after a reload. The overlay shows
    /// that the purchase is waiting for a car, which the caller may tap next.
    /// </summary>
    static TestGame BuyVipPick(TestGame game)
    {
        var screen = game.Screen;
        game.Tap(screen.vipSlotItemButton).Run(0.5).Tap(screen.powerItemVipSlotPopup.buyWithCoinButton).Run(0.5);
        Assert.True(screen.focusOverlay.ActiveSelf);
        return game;
    }
}
