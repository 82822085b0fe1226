using System.Globalization;
using System.Numerics;
using Engine;
using Quorvel;

namespace Soak;

/// <summary>
/// A seeded player who does what players do, and more: taps cars (often one the front passenger wants), taps
/// anywhere and any button on the screen, taps twice in a row and in the middle of animations, drags, uses, buys and
/// asks for the power items through whatever the screen offers, watches adverts or closes them early while
/// the advert service fails now and then, pauses, loses focus and stalls. The same seed makes the same choices.
/// </summary>
public sealed class RandomPlayer
{
    const float RoofHeight = 1.6f;
    const int MaxFramesBetweenActions = 24;
    const double LongStallSeconds = 4;
    const int MaxAwayFrames = 90;
    const double AdvertSeconds = 10;
    /// <summary>Past the level table's hundred rows, so that the levels that repeat are played too.</summary>
    const int MaxStartLevel = 110;
    const int MaxStartCoins = 2000;
    const double ReloadSeconds = 15;
    /// <summary>One action in this many is left to chance in a level played with a plan.</summary>
    const int FocusedShare = 8;

    readonly SoakGame game;
    readonly Random random;
    readonly (int Weight, Action Act)[] actions;
    readonly int totalWeight;
    PlayScreen? planned;
    bool focused;

    public RandomPlayer(SoakGame game, int seed)
    {
        this.game = game;
        random = new Random(seed);
        actions =
        [
            (30, TapCar),
            (12, TapAnywhere),
            (22, TapButton),
            (5, DoubleTap),
            (3, Drag),
            (10, Wait),
            (2, PauseAndResume),
            (2, LoseFocus),
            (2, Stall),
            (3, ScriptAdverts),
        ];
        totalWeight = actions.Sum(a => a.Weight);
    }

    public Trail Trail { get; } = new();

    /// <summary>Where a car shows: the centre of its roof.</summary>
    public static Vector2 PointOf(CarController car)
    {
        var p = CameraController.Instance.MainCamera.WorldToScreenPoint(car.Position + new Vector3(0, RoofHeight, 0));
        return new Vector2(p.X, p.Y);
    }

    public static Vector2 PointOf(Button button) => button.Object.Rect.ScreenBox.Center;

    /// <summary>One action, then a few frames (often none, so the next lands mid-animation).</summary>
    public void Act()
    {
        // A popup takes half the actions while it is up, as a player answers it before anything else.
        if (SoakGame.Advert is { } advert && random.Next(2) == 0)
            WatchThrough(advert);
        else if (random.Next(2) == 0 && (SoakGame.Advert != null || Watch.TopPopup() != null))
            TapButton();
        else if (IsFocused() && random.Next(FocusedShare) > 0)
            TapCar();
        else
            ActAtRandom();
        int frames = random.Next(MaxFramesBetweenActions + 1);
        game.Frames(random.Next(2) == 0 ? frames / 4 : frames);
    }

    /// <summary>Half the levels are played with a plan, mostly by well-chosen taps on cars, so that the later levels are won too.</summary>
    bool IsFocused()
    {
        if (PlayScreen.Current != planned)
            (planned, focused) = (PlayScreen.Current, random.Next(2) == 0);
        return focused;
    }

    void ActAtRandom()
    {
        int roll = random.Next(totalWeight);
        foreach (var (weight, act) in actions)
        {
            if (roll < weight)
            {
                act();
                break;
            }
            roll -= weight;
        }
    }

    /// <summary>
    /// Makes a new player's save one of a player further on, at a level and a balance the seed picks, so that a
    /// run plays the later levels too; the level is loaded as a replay loads it.
    /// </summary>
    public void StartFurtherOn()
    {
        int level = random.Next(MaxStartLevel);
        int coins = random.Next(MaxStartCoins);
        Note($"start at level {level + 1} with {coins} coins");
        LevelDI.SetLevel(level);
        CurrencyDI.Coin = coins;
        var before = PlayScreen.Current;
        GameManager.Instance.ReloadScene();
        if (!game.RunUntil(() => before!.IsDestroyed && PlayScreen.Current != null, ReloadSeconds))
            throw new InvariantBroken($"level {level + 1} did not load");
    }

    void Note(string action) => Trail.Add(game.GameSeconds, action);

    void TapCar()
    {
        var cars = SoakGame.Cars.Where(c => c.Object.ActiveInHierarchy).ToList();
        if (cars.Count == 0)
            return;
        var car = random.Next(3) > 0 || focused ? GoodCar(cars) ?? cars[random.Next(cars.Count)] : cars[random.Next(cars.Count)];
        Note($"tap car {cars.IndexOf(car)} ({car.colorType} {car.carType})");
        game.Tap(PointOf(car));
    }

    /// <summary>A car with a clear road, of the front passenger's colour if one is free: the tap a player plans.</summary>
    static CarController? GoodCar(List<CarController> cars)
    {
        var wanted = WaitLineManager.Instance.WaitingPassengers.FirstOrDefault()?.ColorType;
        var free = cars.Where(c => c.IsInteractable && !c.CheckBlockCarForward()).ToList();
        return free.FirstOrDefault(c => c.colorType == wanted) ?? free.FirstOrDefault();
    }

    void TapAnywhere()
    {
        var point = RandomPoint();
        Note(string.Create(CultureInfo.InvariantCulture, $"tap at ({point.X:F0}, {point.Y:F0})"));
        game.Tap(point);
    }

    void TapButton()
    {
        var button = AnyButton();
        if (button == null)
            return;
        Note($"tap button '{button.Object.Name}'");
        game.Tap(PointOf(button));
    }

    /// <summary>Two taps on one target, in one frame or on two frames in a row.</summary>
    void DoubleTap()
    {
        var button = AnyButton();
        var cars = SoakGame.Cars.Where(c => c.IsInteractable).ToList();
        Vector2 point;
        if (button != null && (cars.Count == 0 || random.Next(2) == 0))
        {
            point = PointOf(button);
            Note($"double tap button '{button.Object.Name}'");
        }
        else if (cars.Count > 0)
        {
            var car = cars[random.Next(cars.Count)];
            point = PointOf(car);
            Note($"double tap car ({car.colorType} {car.carType})");
        }
        else
        {
            return;
        }
        if (random.Next(2) == 0)
        {
            game.Host.Press(point).Release(point).Press(point).Release(point);
            game.Frame();
        }
        else
        {
            game.Tap(point);
            game.Tap(point);
        }
    }

    /// <summary>Watches a full-screen advert to its end, a little more at times, and closes it.</summary>
    void WatchThrough(Services.HouseAdvertView advert)
    {
        Note("watch the advert to its end");
        game.RunUntil(() => advert.Stage.FullScreen is not { } shown || (shown.SecondsLeft <= 0 && shown.CanClose), AdvertSeconds);
        game.Run(random.NextDouble());
        if (SoakGame.Advert != null)
            game.Tap(PointOf(advert.Close));
    }

    /// <summary>A press that wanders before it lets go: from a button or a car to anywhere, over a few frames.</summary>
    void Drag()
    {
        var button = AnyButton();
        var from = button != null ? PointOf(button) : RandomPoint();
        var to = RandomPoint();
        int frames = random.Next(MaxAwayFrames);
        Note(string.Create(CultureInfo.InvariantCulture, $"drag from ({from.X:F0}, {from.Y:F0}) to ({to.X:F0}, {to.Y:F0}) over {frames} frames"));
        game.Host.Press(from);
        game.Frames(frames);
        game.Host.Release(to);
        game.Frame();
    }

    Vector2 RandomPoint() => new((float)random.NextDouble() * Screen.Width, (float)random.NextDouble() * Screen.Height);

    void Wait()
    {
        double seconds = random.NextDouble() * 2;
        Note(string.Create(CultureInfo.InvariantCulture, $"wait {seconds:F2} s"));
        game.Run(seconds);
    }

    void PauseAndResume() => Away("pause", away => game.Host.Pause(away));

    void LoseFocus() => Away("lose focus", away => game.Host.Focus(!away));

    /// <summary>Leaves the game for some frames: <paramref name="leave"/> is told true as the player goes and false on return.</summary>
    void Away(string what, Action<bool> leave)
    {
        int frames = random.Next(MaxAwayFrames);
        Note($"{what} for {frames} frames");
        leave(true);
        game.Frames(frames);
        leave(false);
    }

    void Stall()
    {
        double seconds = random.NextDouble() * LongStallSeconds;
        Note(string.Create(CultureInfo.InvariantCulture, $"stall one frame for {seconds:F2} s"));
        game.Frame(seconds);
    }

    /// <summary>The advert service's next answers: a fill or not, shows that fail, a reward reported after the close.</summary>
    void ScriptAdverts()
    {
        var mediation = SoakGame.Mediation;
        mediation.RewardedFill = random.Next(5) > 0;
        mediation.InterstitialFill = random.Next(5) > 0;
        mediation.FailShow = random.Next(4) == 0;
        mediation.CloseBeforeReward = random.Next(4) == 0;
        mediation.LoadSeconds = (float)(random.NextDouble() * 2);
        Note($"adverts: rewarded fill {mediation.RewardedFill}, interstitial fill {mediation.InterstitialFill}, " +
            $"shows fail {mediation.FailShow}, close before reward {mediation.CloseBeforeReward}");
    }

    /// <summary>A button on the screen now, in the popup on top when one is up.</summary>
    Button? AnyButton()
    {
        var root = (SceneComponent?)SoakGame.Advert ?? Watch.TopPopup();
        var buttons = root == null ? SceneObject.FindAll<Button>() : root.Object.GetComponentsInChildren<Button>();
        var shown = buttons.Where(b => b.Object.ActiveInHierarchy).ToList();
        return shown.Count == 0 ? null : shown[random.Next(shown.Count)];
    }
}
