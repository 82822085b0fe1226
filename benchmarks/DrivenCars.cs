using System.Numerics;
using Engine;
using Quorvel;

namespace Benchmarks;

/// <summary>
/// Keeps a number of the jam's cars moving each frame, each on a small circle around where it stands, with the
/// rest standing still and no taps, so that the frame's cost is seen against the number of cars in motion.
/// </summary>
sealed class DrivenCars
{
    const float Radius = 0.4f, TurnsPerSecond = 0.5f;

    readonly List<(Transform Car, Vector3 Home)> cars;

    public DrivenCars(int count)
    {
        cars = LevelManager.Instance.CurrentLevelData!.AllCars()
            .Where(c => c.Object.ActiveInHierarchy)
            .Take(count)
            .Select(c => (c.Transform, c.Transform.Position))
            .ToList();
        if (cars.Count < count)
            throw new InvalidOperationException($"the level has {cars.Count} cars in play, not {count}");
    }

    public void Step()
    {
        for (int i = 0; i < cars.Count; i++)
        {
            float angle = (Clock.Time * TurnsPerSecond + i / (float)cars.Count) * MathF.Tau;
            cars[i].Car.Position = cars[i].Home + new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * Radius;
        }
    }

    /// <summary>Puts every car back where it stood.</summary>
    public void Park()
    {
        foreach (var (car, home) in cars)
            car.Position = home;
    }
}
