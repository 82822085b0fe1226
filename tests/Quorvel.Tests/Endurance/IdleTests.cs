using Engine;

namespace Quorvel.Tests.Endurance;

public class IdleTests
{
    const double PlaySeconds = 8, IdleSeconds = 10;
    const int Taps = 2;

    /// <summary>
    /// While the player thinks on the largest level, after a few cars have parked and boarded, nothing is
    /// allocated: not by the waiting passengers' waves and emotions, the tunnels, the banner or the counters.
    /// </summary>
    [Fact]
    public void The_frames_while_the_player_thinks_on_the_largest_level_allocate_nothing()
    {
        Isolated.Run(() =>
        {
            using var game = TestGame.Play(LargestLevel());
            foreach (var car in game.Cars.Where(c => c.Object.ActiveInHierarchy && !c.CheckBlockCarForward()).Take(Taps).ToList())
                game.Tap(car).Run(0.5);
            game.Run(PlaySeconds);
            int frames = (int)(IdleSeconds * game.Host.FramesPerSecond);
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Host.Frames(frames);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.Equal(GameState.Play, game.State);
        });
    }

    static LevelFile LargestLevel() => Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "Levels"), "Level_*.json")
        .Select(file => LevelFiles.Parse(File.ReadAllText(file), file))
        .MaxBy(level => level.cars.Count + level.tunnels.Sum(t => t.cars.Count))!;
}
