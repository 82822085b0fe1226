using System.Numerics;
using Engine;

namespace Quorvel.Tests.GUI;

public class CoinTests
{
    [Theory]
    [InlineData(50, "5,5,5,5,5,5,5,5,5,5")]
    [InlineData(7, "0,0,0,0,0,0,0,0,0,7")]
    [InlineData(123, "12,12,12,12,12,12,12,12,12,15")]
    public void A_burst_lands_as_ten_shares_that_count_into_the_balance_and_reports_at_the_tenth(int amount, string shares) => Isolated.Run(() =>
    {
        using var run = GuiRun.Start();
        var landed = new List<int>();
        int last = CurrencyDI.Coin;
        CurrencyDI.ChangeCoin.Subscribe(() =>
        {
            landed.Add(CurrencyDI.Coin - last);
            last = CurrencyDI.Coin;
        });
        bool done = false;
        run.Screen.CoinDisplay.AddCoinFlyEffect(amount, new Vector2(270, 480), true, () => done = true);
        run.Run(1);
        Assert.Empty(landed);
        run.Run(0.6);
        Assert.True(done);
        Assert.Equal(shares.Split(',').Select(int.Parse).Order(), landed.Order());
        Assert.Equal(amount.ToString(System.Globalization.CultureInfo.InvariantCulture), run.Screen.CoinDisplay.coinText.Value);
    });

    [Fact]
    public void Coins_in_the_air_when_the_scene_reloads_are_counted() => Isolated.Run(() =>
    {
        using var run = GuiRun.Start(coins: 10);
        run.Screen.CoinDisplay.AddCoinFlyEffect(50, new Vector2(270, 480), true, null);
        run.Run(0.3);
        GameManager.Instance.ReloadScene();
        run.Run(2);
        Assert.Equal(60, CurrencyDI.Coin);
    });

    [Fact]
    public void Coins_in_the_air_when_the_game_quits_are_counted_and_kept_for_the_next_launch()
    {
        using var folder = new TempFolder();
        string path = folder.Path;
        Isolated.Launch(() =>
        {
            var run = GuiRun.Start(coins: 10, dataFolder: path);
            run.Screen.CoinDisplay.AddCoinFlyEffect(100, new Vector2(270, 480), true, null);
            run.Run(0.3);
            run.Dispose();
        });
        int coins = Isolated.Launch(() =>
        {
            using var run = GuiRun.Start(level: null, coins: null, dataFolder: path);
            return CurrencyDI.Coin;
        });
        Assert.Equal(110, coins);
    }
}
