/*
 * Starts a headless play screen without a level, for tests that need only the interface. Start
 * registers and boots the scene, whose Build fills the static Parts, then sets the level and coins
 * and emits the signals that announce them. Tests then advance time with Run and press buttons
 * with Tap, and must dispose the run to quit the host.
 */
using Engine;

namespace Quorvel.Tests.GUI;

/// <summary>
/// Boots the play screen headless over a bare parking zone (a VIP lot, empty open lots, locked lots), in a data
/// folder of its own or a given one for a relaunch, with the level and the coins set (unless kept from a launch before) as the level starts.
/// </summary>
sealed class GuiRun : IDisposable
{
    const string SceneName = "GamePlay";
    readonly TempFolder? folder;

    GuiRun(string? dataFolder, int width, int height, int openLots, int lockedLots)
    {
        // Only a folder made here is kept in the field and removed on Dispose; a given folder is
        // left for its owner.
        if (dataFolder == null)
            folder = new TempFolder();
        // Must come before Boot, which finds the scene by this name.
        Scenes.Register(SceneName, () => Build(openLots, lockedLots));
        var path = dataFolder ?? folder!.Path;
        Host = new HeadlessHost(path, path, width, height);
        Host.Boot(SceneName);
    }

    public HeadlessHost Host { get; }

    /// <summary>
    /// Static because the scene builder is, so a later boot replaces the parts that an earlier
    /// run's Gui and Screen return.
    /// </summary>
    public static PlayScreenParts Parts { get; private set; } = null!;

    public GUIManager Gui => Parts.Gui;
    public PlayScreen Screen => Parts.Screen;

    public static GuiRun Start(int? level = 1, int? coins = 0, int openLots = 1, int lockedLots = 3, string? dataFolder = null, int width = 540, int height = 960)
    {
        var run = new GuiRun(dataFolder, width, height, openLots, lockedLots);
        // Null leaves the stored level as it is, and likewise the coins below, which a relaunch
        // relies on.
        if (level is { } index)
            LevelDI.CurrentLevel = index;
        if (coins is { } balance)
            CurrencyDI.Coin = balance;
        // Sent after both values are set, so listeners that read them get the new ones.
        CurrencyDI.ChangeCoin.Emit();
        GlobalStream.GamePlay.OnFinishInitLevel.Emit();
        return run;
    }

    static void Build(int openLots, int lockedLots)
    {
        var canvas = SceneObject.CreateUi("Canvas").AddComponent<Canvas>();
        canvas.Scaling = CanvasScaling.Expand;
        Parts = PlayScreenLayout.Build(canvas.Object.Rect);
        var zone = new SceneObject("ParkingZone");
        // Kept inactive until the manager has its lots, then switched on as a whole.
        zone.SetActive(false);
        var manager = zone.AddComponent<ParkingZoneManager>();
        manager.vipParkingLot = Lot(zone, "Vip", vip: true, locked: false);
        manager.parkingLots = [manager.vipParkingLot, .. Lots(zone, "Open", openLots, locked: false), .. Lots(zone, "Locked", lockedLots, locked: true)];
        zone.SetActive(true);
    }

    static IEnumerable<ParkingLot> Lots(SceneObject zone, string name, int count, bool locked) =>
        Enumerable.Range(0, count).Select(_ => Lot(zone, name, vip: false, locked));

    static ParkingLot Lot(SceneObject zone, string name, bool vip, bool locked)
    {
        var lot = new SceneObject(name, zone.Transform).AddComponent<ParkingLot>();
        lot.isVip = vip;
        lot.isLocked = locked;
        return lot;
    }

    public GuiRun Run(double seconds)
    {
        Host.Run(seconds);
        return this;
    }

    public GuiRun Tap(Button button)
    {
        // Taps the place on the screen rather than the button itself, so anything lying over the
        // button can take the tap.
        Host.Tap(button.Object.Rect.ScreenBox.Center);
        return this;
    }

    public static bool IsShown(PopupBase popup) => popup.Object.ActiveInHierarchy;

    public void Dispose()
    {
        Host.Quit();
        folder?.Dispose();
    }
}
