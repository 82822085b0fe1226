using System.Numerics;
using Quorvel;
using SkiaSharp;

namespace Screens;

/// <summary>
/// Pictures a full car on its way from its lot to the exit. The shadow says when a car sets off, but a window on
/// a busy machine draws its frames late and the car crosses the screen in about half a second, so the picture is
/// taken once the window itself shows the car's colour on the lane beside its lot.
/// </summary>
static class DepartureShot
{
    const double LimitSeconds = 30;
    const double WatchSeconds = 3;
    const int Tolerance = 48;
    const int Step = 2;
    /// <summary>Share of the strip's pixels in the car's colour once the car is in it.</summary>
    const float ShownShare = 0.04f;
    /// <summary>
    /// The strip lies along the lane toward the exit, a lane wide, just beyond where the car's nose reaches while
    /// it drives down from the lot, so that only a car already on its way fills it.
    /// </summary>
    static readonly Vector3 StripSize = new(6, 0, 4);
    static readonly Vector3 StripOffset = new(5, 0, 0);

    /// <summary>
    /// Waits for the next car to leave its lot and pictures it; false, with no picture, when play comes to rest
    /// first, so that nothing more happens without a tap. A car that leaves with the level's last passenger
    /// drives behind the win popup, so the last one is not waited for.
    /// </summary>
    public static bool TryTake(GameRun run, TourReport report)
    {
        var cars = GameRun.Cars;
        var leftBefore = cars.Where(c => c.IsMovingOutParkingLot || c.IsDone).ToHashSet();
        CarController? Leaving() => cars.FirstOrDefault(c => c.IsMovingOutParkingLot && !leftBefore.Contains(c));
        run.WaitUntil(() => Leaving() != null || AtRest(cars), LimitSeconds);
        if (Leaving() is not { } car || WaitLineManager.Instance.PassengerLeft == 0)
            return false;
        var lot = car.TargetLot!;
        run.WaitUntil(() => !car.IsParking, LimitSeconds);
        var strip = Strip(run, lot.EntryPoint.Position + StripOffset);
        var colour = Colour(car.colorType);
        var deadline = DateTime.UtcNow.AddSeconds(WatchSeconds);
        while (DateTime.UtcNow < deadline)
        {
            using var now = run.Capture();
            if (Share(now, strip, colour) >= ShownShare)
                break;
        }
        report.Picture("departure", run, settled: false);
        return true;
    }

    /// <summary>
    /// No car drives, no passenger walks and no parked car is full: only a tap changes anything now. Cars still
    /// waiting in a tunnel are hidden.
    /// </summary>
    static bool AtRest(IReadOnlyList<CarController> cars)
    {
        var line = WaitLineManager.Instance;
        return !line.IsPushing && !line.IsPassengerMoving &&
            cars.All(c => c.IsDone || !c.Object.ActiveInHierarchy || c.IsInteractable || (c.IsParking && !c.IsFull));
    }

    static SKRectI Strip(GameRun run, Vector3 centre)
    {
        var camera = CameraController.Instance.MainCamera;
        var a = run.Window.WindowPoint(Flat(camera.WorldToScreenPoint(centre - StripSize / 2)));
        var b = run.Window.WindowPoint(Flat(camera.WorldToScreenPoint(centre + StripSize / 2)));
        return new SKRectI((int)MathF.Min(a.X, b.X), (int)MathF.Min(a.Y, b.Y), (int)MathF.Max(a.X, b.X), (int)MathF.Max(a.Y, b.Y));
    }

    static Vector2 Flat(Vector3 screen) => new(screen.X, screen.Y);

    static SKColor Colour(ColorType type)
    {
        var c = Art.Palette.Of((Art.ColorName)(int)type);
        return new SKColor((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255));
    }

    static float Share(SKBitmap picture, SKRectI region, SKColor colour)
    {
        var (near, looked) = Pixels.Near(picture, region, colour, Tolerance, Step);
        return looked == 0 ? 0 : (float)near / looked;
    }
}
