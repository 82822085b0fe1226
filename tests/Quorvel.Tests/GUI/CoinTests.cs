/*
 * Checks that coins enter the balance at once while the counter on screen follows only as they
 * land. CurrencyDI.Coin is the balance and CoinDisplay the counter, so the two differ while coins
 * are in the air. The later tests break off the flight with a scene reload or the end of the run,
 * where the coins must be neither lost nor added twice.
 */
using System.Numerics;
using Engine;

namespace Quorvel.Tests.GUI;

public class CoinTests
{
    /// <summary>
    /// Each share is a tenth rounded down and one share takes the rest: 123 gives nine of 12 and
    /// one of 123 - 108 = 15.
    /// </summary>
    [Theory]
    [InlineData(50, "5,5,5,5,5,5,5,5,5,5")]
    [InlineData(7, "0,0,0,0,0,0,0,0,0,7")]
    [InlineData(123, "12,12,12,12,12,12,12,12,12,15")]
    public void A_burst_is_in_the_balance_at_once_and_the_counter_shows_it_as_ten_shares_that_land_reporting_at_the_tenth(int amount, string shares) => Isolated.Run(() =>
    {
        using var run = GuiRun.Start();
        var counter = run.Screen.CoinDisplay;
        var landed = new List<int>();
        int last = counter.ShownValue;
        // Notes how far the counter moved at each change, which is the share that just landed.
        CoinsOnTheWay.Changed.Subscribe(() =>
        {
            landed.Add(counter.ShownValue - last);
            last = counter.ShownValue;
        });
        bool done = false;
        counter.AddCoinFlyEffect(amount, new Vector2(270, 480), true, () => done = true);
        Assert.Equal(amount, CurrencyDI.Coin);
        run.Run(1);
        Assert.Empty(landed);
        Assert.Equal("0", counter.coinText.Value);
        run.Run(0.6);
        Assert.True(done);
        // Both sides are sorted, so the order in which the shares land is left open.
        Assert.Equal(shares.Split(',').Select(int.Parse).Order(), landed.Order());
        Assert.Equal(amount, CurrencyDI.Coin);
        Assert.Equal(amount.ToString(System.Globalization.CultureInfo.InvariantCulture), counter.coinText.Value);
    });

    [Fact]
    public void A_fare_is_in_the_balance_as_the_car_leaves_and_the_counter_shows_it_when_its_coin_lands() => Isolated.Run(() =>
    {
        using var game = TestGame.PlayLevels([Plays.Pair]).Progress(level: 1, coins: 10);
        var counter = game.Screen.CoinDisplay;
        game.Tap(game.Cars[0]).Tap(game.Cars[1]).RunUntil(() => game.Cars.Any(car => car.IsMovingOutParkingLot), 20);
        Assert.Equal(11, CurrencyDI.Coin);
        Assert.Equal("10", counter.coinText.Value);
        // Spending while the coin is in the air lowers both: the balance goes from 11 to 6 and the
        // counter from 10 to 5. The landing then brings the counter to 6.
        CurrencyDI.DecreaseCoin(5);
        Assert.Equal("5", counter.coinText.Value);
        game.Run(1);
        Assert.Equal("5", counter.coinText.Value);
        game.RunUntil(() => counter.coinText.Value != "5", 1);
        Assert.Equal("6", counter.coinText.Value);
    });

    [Fact]
    public void Coins_in_the_air_when_the_scene_reloads_are_counted_once() => Isolated.Run(() =>
    {
        using var run = GuiRun.Start(coins: 10);
        run.Screen.CoinDisplay.AddCoinFlyEffect(50, new Vector2(270, 480), true, null);
        // Too early for any share to land, as the first test finds none after a whole second.
        run.Run(0.3);
        GameManager.Instance.ReloadScene();
        run.Run(2);
        // 10 + 50. Lost coins would leave 10, and a second count would give 110.
        Assert.Equal(60, CurrencyDI.Coin);
    });

    [Fact]
    public void Coins_in_the_air_when_the_game_quits_are_kept_once_for_the_next_launch()
    {
        using var folder = new TempFolder();
        string path = folder.Path;
        // The two launches share only the data folder, so the second can know the coins only from
        // what the first one saved.
        Isolated.Launch(() =>
        {
            var run = GuiRun.Start(coins: 10, dataFolder: path);
            run.Screen.CoinDisplay.AddCoinFlyEffect(100, new Vector2(270, 480), true, null);
            run.Run(0.3);
            run.Dispose();
        });
        int coins = Isolated.Launch(() =>
        {
            // No coins are given here, so the balance is the one found in the folder: 10 + 100 =
            // 110.
            using var run = GuiRun.Start(level: null, coins: null, dataFolder: path);
            return CurrencyDI.Coin;
        });
        Assert.Equal(110, coins);
    }
}
