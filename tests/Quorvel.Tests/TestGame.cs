using System.Numerics;
using System.Text.Json;
using Engine;
using Ombrix.SceneTransitionerSystem;
using Ombrix.ToastSystem;
using Quorvel;
using Services;

namespace Quorvel.Tests;

/// <summary>
/// The real game, headless, on a manual clock: booted from its boot scene on a data folder of its own, played by
/// taps at screen positions. Must run inside <see cref="Isolated.Run"/>, which gives it a fresh launch.
/// </summary>
sealed class TestGame : IDisposable
{
    /// <summary>Long enough for the slowest boot the loading screen allows: the ten-second bar, then at most thirty on its clock for the analytics service.</summary>
    const double BootTimeoutSeconds = 45;
    static readonly string PackagedContent = Path.Combine(AppContext.BaseDirectory, "content");

    readonly List<string> ownedFolders = [];

    TestGame(string dataFolder, string contentFolder, double fps, bool untilPlayable = true, int width = DefaultWidth, int height = DefaultHeight)
    {
        Art.ArtLibrary.Register();
        QuorvelGame.Register();
        Host = new HeadlessHost(dataFolder, contentFolder, width, height) { FramesPerSecond = fps };
        Host.Boot(QuorvelGame.FirstScene);
        if (!untilPlayable)
            return;
        RunUntil(() => IsPlayable, BootTimeoutSeconds);
        // Adverts start after the consent step and load in the frames after it: give them a moment (a scripted
        // no-fill simply uses up the moment).
        for (int i = 0; i < AdvertsReadyFrames && !Services.ServiceHub.Mediation.IsRewardedAvailable(); i++)
            Host.Frames(1);
    }

    const int AdvertsReadyFrames = 180;
    const int DefaultWidth = 540;
    const int DefaultHeight = 960;

    /// <summary>The loading view has gone and the play scene takes taps.</summary>
    public bool IsPlayable => BootGame.Current is { IsDoneLoading: true } && Scenes.Active.Name == GamePlayScene.Name;

    public HeadlessHost Host { get; }

    /// <summary>Launches on the packaged content, on a screen of the given size; pass a folder to relaunch on the same player files.</summary>
    public static TestGame Launch(string? dataFolder = null, double fps = 60, int width = DefaultWidth, int height = DefaultHeight)
    {
        var owned = dataFolder == null;
        dataFolder ??= NewFolder();
        var game = new TestGame(dataFolder, PackagedContent, fps, width: width, height: height);
        if (owned)
            game.ownedFolders.Add(dataFolder);
        return game;
    }

    /// <summary>Launches on <paramref name="contentFolder"/> (see <see cref="Content"/>) and a data folder the caller keeps, for relaunches.</summary>
    public static TestGame Launch(string dataFolder, string contentFolder, bool untilPlayable = true) =>
        new(dataFolder, contentFolder, 60, untilPlayable);

    /// <summary>
    /// A copy of the packaged content in <paramref name="folder"/> whose levels are <paramref name="levels"/>, in
    /// order (repeated to fill the table's first three rows), and whose remote values are changed as given.
    /// </summary>
    public static string Content(string folder, IReadOnlyList<LevelFile> levels, IReadOnlyDictionary<string, object>? remoteValues = null)
    {
        CopyFolder(PackagedContent, folder);
        int rows = Math.Max(3, levels.Count);
        for (int i = 0; i < rows; i++)
            File.WriteAllText(Path.Combine(folder, "Levels", $"Level_{i + 1}.json"), JsonSerializer.Serialize(levels[i % levels.Count], new JsonSerializerOptions(Engine.ContentJson.Options)));
        var table = JsonSerializer.Serialize(new { rows = Enumerable.Range(1, rows).Select(id => new { id }) });
        File.WriteAllText(Path.Combine(folder, "DataTable", "LevelTableNew.json"), table);
        File.WriteAllText(Path.Combine(folder, "DataTable", "LevelTableOld.json"), table);
        if (remoteValues != null)
        {
            var path = Path.Combine(folder, "RemoteConfig", "remote_values.json");
            var values = JsonSerializer.Deserialize<Dictionary<string, object>>(File.ReadAllText(path))!;
            foreach (var (key, value) in remoteValues)
                values[key] = value;
            File.WriteAllText(path, JsonSerializer.Serialize(values));
        }
        return folder;
    }

    /// <summary>
    /// Plays one level, made in the test, as the first level of a fresh game; <paramref name="editContent"/> may
    /// change the copy of the packaged content the game runs on.
    /// </summary>
    public static TestGame Play(LevelFile? level, double fps = 60, Action<string>? editContent = null)
    {
        var content = NewFolder();
        CopyFolder(PackagedContent, content);
        var levelFile = Path.Combine(content, "Levels", "Level_1.json");
        if (level == null)
            File.Delete(levelFile);
        else
            File.WriteAllText(levelFile, JsonSerializer.Serialize(level, new JsonSerializerOptions(Engine.ContentJson.Options)));
        var table = "{ \"rows\": [ { \"id\": 1 }, { \"id\": 2 }, { \"id\": 3 } ] }";
        File.WriteAllText(Path.Combine(content, "DataTable", "LevelTableNew.json"), table);
        File.WriteAllText(Path.Combine(content, "DataTable", "LevelTableOld.json"), table);
        editContent?.Invoke(content);
        var data = NewFolder();
        var game = new TestGame(data, content, fps);
        game.ownedFolders.AddRange([content, data]);
        return game;
    }

    /// <summary>Plays <paramref name="levels"/> in order from the first, on remote values changed as given, on a screen of the given size.</summary>
    public static TestGame PlayLevels(IReadOnlyList<LevelFile> levels, IReadOnlyDictionary<string, object>? remoteValues = null, int width = DefaultWidth, int height = DefaultHeight)
    {
        var content = Content(NewFolder(), levels, remoteValues);
        var data = NewFolder();
        var game = new TestGame(data, content, 60, width: width, height: height);
        game.ownedFolders.AddRange([content, data]);
        return game;
    }

    public IReadOnlyList<CarController> Cars => [.. LevelManager.Instance.CurrentLevelData?.AllCars() ?? []];
    public IReadOnlyList<ParkingLot> Lots => ParkingZoneManager.Instance.parkingLots;
    public WaitLineManager Line => WaitLineManager.Instance;
    public GameState State => GameManager.Instance.CurrentGameState;

    public GUIManager Gui => GUIManager.Instance;
    public PlayScreen Screen => PlayScreen.Current!;
    public LocalMediation Mediation => (LocalMediation)ServiceHub.Mediation;

    /// <summary>The full-screen house advert on screen, if any.</summary>
    public FullScreenAdvert? Advert => ServiceHub.AdvertStage.FullScreen;

    /// <summary>The messages of the toasts on screen.</summary>
    public static IEnumerable<string> Toasts => SceneObject.FindAll<ToastMultiple>()
        .SelectMany(toast => toast.m_container.Object.GetComponentsInChildren<Text>())
        .Select(text => text.Value);

    /// <summary>The names of the events of <paramref name="kind"/> ("analytics", "attribution", "revenue") in the player's event log, in order.</summary>
    public IReadOnlyList<string> Events(string kind = "analytics")
    {
        var file = Path.Combine(Host.DataFolder, EventLog.FileName);
        if (!File.Exists(file))
            return [];
        return [.. File.ReadAllLines(file)
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Where(e => e.GetProperty("kind").GetString() == kind)
            .Select(e => e.GetProperty("name").GetString()!)];
    }

    public static bool IsShown(PopupBase popup) => popup.Object.ActiveInHierarchy;

    /// <summary>Taps the middle of a button where it shows on the screen.</summary>
    public TestGame Tap(Button button) => Tap(button.Object.Rect.ScreenBox.Center);

    /// <summary>Runs until the play scene that showed <paramref name="before"/> has been replaced and its transition has ended.</summary>
    public TestGame UntilReloaded(PlayScreen before, double seconds = 5) => RunUntil(() =>
        before.IsDestroyed && PlayScreen.Current != null && SceneTransitioner.Default is { Window.IsClosed: true }, seconds);

    /// <summary>Sets the level and the coins as a player with that progress has them, and loads that level.</summary>
    public TestGame Progress(int level, int coins)
    {
        LevelDI.CurrentLevel = level;
        CurrencyDI.Coin = coins;
        var before = Screen;
        GameManager.Instance.ReloadScene();
        return UntilReloaded(before);
    }

    /// <summary>
    /// What a kill at this moment leaves for the next launch, copied into <paramref name="folder"/>: the save as the
    /// background writer puts it on disk once it has caught up with the changes, and nothing that only a quit adds.
    /// </summary>
    public string KilledFiles(string folder)
    {
        Ombrix.SaveGameSystem.SaveGame.Default.SaveAllChangesImmediately();
        foreach (var directory in Directory.GetDirectories(Host.DataFolder, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(directory.Replace(Host.DataFolder, folder, StringComparison.Ordinal));
        // The writer's half-written files come and go as it works; a kill may leave one, which the game ignores.
        foreach (var file in Directory.GetFiles(Host.DataFolder, "*", SearchOption.AllDirectories).Where(f => !f.EndsWith(".tmp", StringComparison.Ordinal)))
            File.Copy(file, file.Replace(Host.DataFolder, folder, StringComparison.Ordinal), overwrite: true);
        return folder;
    }

    /// <summary>Watches the full-screen advert for <paramref name="seconds"/> of real time, then taps its close button.</summary>
    public TestGame Watch(double seconds)
    {
        Assert.NotNull(Advert);
        Run(seconds);
        return Tap(SceneObject.FindFirst<HouseAdvertView>()!.Close);
    }

    public TestGame Run(double seconds)
    {
        Host.Run(seconds);
        return this;
    }

    /// <summary>Taps a car where it shows on the screen: the centre of its roof.</summary>
    public TestGame Tap(CarController car) => Tap(ScreenPoint(car.Position + new Vector3(0, 1.6f, 0)));

    public TestGame Tap(Vector2 screen)
    {
        Host.Tap(screen);
        return this;
    }

    public static Vector2 ScreenPoint(Vector3 world)
    {
        var p = CameraController.Instance.MainCamera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Runs frames until the condition holds; fails the test after <paramref name="seconds"/> of game time.</summary>
    public TestGame RunUntil(Func<bool> condition, double seconds)
    {
        int frames = (int)(seconds * Host.FramesPerSecond);
        for (int i = 0; i < frames && !condition(); i++)
            Host.Frames(1);
        Assert.True(condition(), $"Not reached within {seconds} s of game time. Log:\n{string.Join('\n', Host.LogEntries.TakeLast(30))}");
        return this;
    }

    /// <summary>Runs until play, or until the game has given up with its one sentence; fails the test when neither comes.</summary>
    public TestGame UntilPlayableOrAborted() => RunUntil(() => IsPlayable || Application.AbortReason != null, BootTimeoutSeconds);

    /// <summary>Errors and exceptions logged so far.</summary>
    public IEnumerable<LogEntry> Problems => Host.Problems;

    public void Dispose()
    {
        Host.Quit();
        foreach (var folder in ownedFolders)
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
    }

    static string NewFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "quorvel-game-" + Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(folder);
        return folder;
    }

    internal static void CopyFolder(string from, string to)
    {
        foreach (var directory in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(directory.Replace(from, to, StringComparison.Ordinal));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(from, to, StringComparison.Ordinal), overwrite: true);
    }
}
