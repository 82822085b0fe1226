namespace Quorvel.Tests.GUI;

public class EndOfLevelTests
{
    [Fact]
    public void A_win_opens_after_the_pause_and_a_plain_claim_pays_fifty_once_then_asks_for_the_next_level() => Isolated.Run(() =>
    {
        using var run = GuiRun.Start(level: 4);
        var win = run.Gui.winPopup;
        int nextLevel = 0;
        win.OnNextLevel = () => nextLevel++;

        run.Gui.OnWin();
        Assert.Equal(5, LevelDI.CurrentLevel);
        run.Run(1.1);
        Assert.False(GuiRun.IsShown(win));
        run.Run(0.5);
        Assert.True(GuiRun.IsShown(win));

        run.Tap(win.claimButton).Tap(win.claimButton).Tap(win.claimButtonx2).Run(1);
        Assert.Equal(0, nextLevel);
        run.Run(1);
        Assert.Equal(50, CurrencyDI.Coin);
        Assert.Equal(1, nextLevel);
    });

    [Theory]
    [InlineData("true", 100)]
    [InlineData("false", 0)]
    [InlineData("false,true", 100)]
    [InlineData("false,claim,true", 50)]
    [InlineData("true,true", 100)]
    public void The_doubled_claim_pays_once_whatever_order_the_advert_reports_in(string answers, int paid) => Isolated.Run(() =>
    {
        using var run = GuiRun.Start();
        Adverts.HoldRewarded();
        var win = run.Gui.winPopup;
        win.OnNextLevel = () => { };
        win.OpenPopup(0);
        run.Run(0.5).Tap(win.claimButtonx2);
        foreach (var answer in answers.Split(','))
        {
            if (answer == "claim")
                run.Tap(win.claimButton);
            else
                Adverts.Answer(answer == "true");
        }
        run.Run(2);
        Assert.Equal(paid, CurrencyDI.Coin);
    });

    [Fact]
    public void A_loss_with_a_locked_lot_left_offers_only_the_continue_and_giving_up_opens_the_lose_popup_after_the_close() => Isolated.Run(() =>
    {
        using var run = GuiRun.Start();
        run.Gui.OnLose();
        Assert.Equal(GameState.Continue, GameManager.Instance.CurrentGameState);
        Assert.Contains("No more parking available!", ToastMultiple.Shown);
        Assert.True(run.Gui.interactiveBlocker.ActiveSelf);
        run.Run(1.1);
        Assert.False(run.Gui.interactiveBlocker.ActiveSelf);
        Assert.True(GuiRun.IsShown(run.Gui.continuePopup));
        Assert.False(GuiRun.IsShown(run.Gui.losePopup));

        run.Run(0.5).Tap(run.Gui.continuePopup.closeButton).Run(0.1);
        Assert.False(GuiRun.IsShown(run.Gui.losePopup));
        run.Run(0.5);
        Assert.True(GuiRun.IsShown(run.Gui.losePopup));
        Assert.Equal(GameState.Lose, GameManager.Instance.CurrentGameState);
    });

    [Fact]
    public void When_no_lot_is_left_the_lose_popup_covers_the_continue_popup_and_takes_its_taps() => Isolated.Run(() =>
    {
        using var run = GuiRun.Start(openLots: 0, lockedLots: 0);
        run.Gui.OnLose();
        run.Run(1.6);
        var continuePopup = run.Gui.continuePopup;
        Assert.True(GuiRun.IsShown(continuePopup) && GuiRun.IsShown(run.Gui.losePopup));
        Assert.True(run.Gui.losePopup.Transform.SiblingIndex > continuePopup.Transform.SiblingIndex);

        CurrencyDI.Coin = 1000;
        run.Tap(continuePopup.continueButton).Run(0.5);
        Assert.Equal(1000, CurrencyDI.Coin);
        Assert.True(GuiRun.IsShown(continuePopup));
    });

    [Fact]
    public void A_continue_for_coins_pays_once_even_when_tapped_again_while_the_popup_closes() => Isolated.Run(() =>
    {
        using var run = GuiRun.Start(coins: 800);
        var popup = run.Gui.continuePopup;
        run.Gui.OnLose();
        run.Run(1.6).Tap(popup.continueButton).Run(0.05).Tap(popup.continueButton).Run(0.5);
        Assert.Equal(400, CurrencyDI.Coin);
        Assert.Equal(2, ParkingZoneManager.Instance.parkingLots.Count(lot => lot.IsLocked));
        Assert.Equal(GameState.Play, GameManager.Instance.CurrentGameState);
        Assert.False(GuiRun.IsShown(popup));
    });

    [Theory]
    [InlineData(400, 0, false)]
    [InlineData(399, 399, true)]
    public void A_continue_costs_four_hundred_and_too_few_coins_open_the_shop(int coins, int left, bool shopOpens) => Isolated.Run(() =>
    {
        using var run = GuiRun.Start(coins: coins);
        run.Gui.OnLose();
        run.Run(1.6).Tap(run.Gui.continuePopup.continueButton).Run(0.5);
        Assert.Equal(left, CurrencyDI.Coin);
        Assert.Equal(shopOpens, GuiRun.IsShown(run.Screen.shopPopup));
        Assert.Equal(shopOpens, GuiRun.IsShown(run.Gui.continuePopup));
    });
}
