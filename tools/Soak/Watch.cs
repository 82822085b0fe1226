using Engine;
using Quorvel;

namespace Soak;

/// <summary>
/// The rules a run must keep, checked after frames: nothing logged at error level; no negative coin balance;
/// every passenger who has left the queue holds a seat, and the line shows the front of the queue; a booked
/// lot has its car on the way, a parked car stands on its own lot, and drives and walks end in good time; a car
/// faces the way it drives (<see cref="HeadingWatch"/>); cars on the road never overlap nor wait long
/// (<see cref="TrafficWatch"/>); and no popup stays up for good. Whether the level itself
/// is stuck needs taps, so <see cref="StuckProbe"/> decides it once <see cref="IsIdle"/> says nothing has changed
/// for a while.
/// </summary>
public sealed class Watch : IDisposable
{
    /// <summary>Rules are checked this often; the log on every frame.</summary>
    const int FramesPerCheck = 4;
    /// <summary>A boarding walk takes 0.4 s; a passenger out of the line longer than this has no seat to go to.</summary>
    const float WalkLimitSeconds = 2;
    /// <summary>A free car parks within about 1.5 s and a full one is gone in about as long; this allows the longest road.</summary>
    const float DriveLimitSeconds = 10;
    /// <summary>Game time without any change after which the level is probed for being stuck.</summary>
    const double IdleSeconds = 20;
    /// <summary>The player taps popups' buttons often, so one up this long cannot be closed.</summary>
    const double PopupLimitSeconds = 180;

    readonly SoakGame game;
    readonly List<LogEntry> problems = [];
    readonly Deadline<WaitingPassenger> walks = new(WalkLimitSeconds, (p, s) => $"a {p.ColorType} passenger has been out of the line for {s:F1} s of game time with no seat reached");
    readonly HeadingWatch headings = new();
    readonly TrafficWatch traffic = new();
    readonly Deadline<CarController> drives = new(DriveLimitSeconds, (c, s) => $"a {c.colorType} {c.carType} car has been on the road for {s:F1} s of game time");
    int frames;
    ProgressMark mark;
    double markedAt;
    PopupBase? popup;
    double popupSince;

    public Watch(SoakGame game)
    {
        this.game = game;
        Log.AddListener(Capture);
        game.FrameRun += AfterFrame;
    }

    /// <summary>The level has not changed for a while with no popup up, so it may be stuck.</summary>
    public bool IsIdle => game.GameSeconds - markedAt > IdleSeconds && TopPopup() == null && SoakGame.Advert == null;

    void Capture(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Error)
            lock (problems)
                problems.Add(entry);
    }

    void AfterFrame()
    {
        lock (problems)
            if (problems.Count > 0)
                throw new InvariantBroken("logged " + problems[0]);
        if (!SoakGame.IsPlayable)
            return;
        CheckMotion();
        if (++frames % FramesPerCheck != 0)
            return;
        if (CurrencyDI.Coin < 0)
            throw new InvariantBroken($"the coin balance is {CurrencyDI.Coin}");
        CheckSeats();
        CheckLine();
        CheckWalks();
        CheckLots();
        CheckPopups();
        var now = ProgressMark.Take();
        if (now != mark)
            (mark, markedAt) = (now, game.GameSeconds);
    }

    /// <summary>Headings and overlaps are judged from one frame to the next, so on every frame.</summary>
    void CheckMotion()
    {
        var faults = headings.Check(SoakGame.Cars);
        faults.AddRange(traffic.Check(SoakGame.Cars));
        if (faults.Count > 0)
            throw new InvariantBroken(faults[0]);
    }

    /// <summary>Each passenger who has left the queue took a seat at that moment, so seats taken equal passengers gone.</summary>
    static void CheckSeats()
    {
        var line = WaitLineManager.Instance;
        int gone = line.PassengerList.Count - line.PassengerLeft;
        int seated = SoakGame.Cars.Sum(car => car.PassengerCount);
        if (seated != gone)
            throw new InvariantBroken($"{gone} passengers have left the queue but {seated} seats are taken");
    }

    /// <summary>The line stands for the front of the queue: the passengers after those gone, in order and in colour.</summary>
    static void CheckLine()
    {
        var line = WaitLineManager.Instance;
        int gone = line.PassengerList.Count - line.PassengerLeft;
        var standing = line.WaitingPassengers;
        if (standing.Count > line.waitPoints.Count || gone + standing.Count > line.PassengerList.Count)
            throw new InvariantBroken($"{standing.Count} passengers stand in a line of {line.waitPoints.Count} places with {line.PassengerLeft} left in the queue");
        for (int i = 0; i < standing.Count; i++)
        {
            var expected = (ColorType)line.PassengerList[gone + i];
            if (standing[i].IsDestroyed || !standing[i].Object.ActiveInHierarchy || standing[i].ColorType != expected)
                throw new InvariantBroken($"place {i} of the line shows {standing[i].ColorType} for a queue that has {expected} there");
        }
    }

    /// <summary>A passenger out of the line is on its way to a seat, which ends with it hidden within the walk's time.</summary>
    void CheckWalks()
    {
        var line = WaitLineManager.Instance;
        walks.Check(line.passengerParent.Children
            .Where(child => child.Object.ActiveInHierarchy)
            .Select(child => child.Object.GetComponent<WaitingPassenger>())
            .OfType<WaitingPassenger>()
            .Where(passenger => !line.WaitingPassengers.Contains(passenger)));
    }

    /// <summary>
    /// A booked lot has exactly one car on its way to it, and a lot's car is parked there: a booking left behind
    /// would close the lot for the rest of the level. Cars on the road get there, or away, in good time.
    /// </summary>
    void CheckLots()
    {
        var cars = SoakGame.Cars.Where(c => c.Object.ActiveInHierarchy && !c.IsDone).ToList();
        foreach (var lot in ParkingZoneManager.Instance.parkingLots)
        {
            int coming = cars.Count(c => c.TargetLot == lot && IsHeading(c));
            if (coming != (lot.IsWaitingForCar ? 1 : 0))
                throw new InvariantBroken($"'{lot.Name}' is {(lot.IsWaitingForCar ? "" : "not ")}booked with {coming} cars on their way to it");
            if (lot.CurrentParkedCar is { } parked && (parked.TargetLot != lot || !parked.IsParking))
                throw new InvariantBroken($"'{lot.Name}' holds a {parked.colorType} car that is not parked on it");
        }
        drives.Check(cars.Where(c => IsHeading(c) || c.IsMovingOutParkingLot));
    }

    /// <summary>Tapped and on its way to the lot it booked, out of the jam or on the road.</summary>
    static bool IsHeading(CarController car) => car.TargetLot != null && !car.IsParking && !car.IsMovingOutParkingLot;

    void CheckPopups()
    {
        var top = TopPopup();
        if (top != popup)
            (popup, popupSince) = (top, game.GameSeconds);
        else if (top != null && game.GameSeconds - popupSince > PopupLimitSeconds)
            throw new InvariantBroken($"'{top.Name}' has been up for {game.GameSeconds - popupSince:F0} s and none of its buttons closes it");
    }

    /// <summary>The popup drawn over the others, if one is up.</summary>
    public static PopupBase? TopPopup() => SceneObject.FindAll<PopupBase>().LastOrDefault();

    public void Dispose()
    {
        game.FrameRun -= AfterFrame;
        Log.RemoveListener(Capture);
    }
}
