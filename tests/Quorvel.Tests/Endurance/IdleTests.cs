using Engine;

namespace Quorvel.Tests.Endurance;

public class IdleTests
{
    /// <summary>Rounds short enough that each holds some passenger's first wave, which starts 2 to 10 s after it stands.</summary>
    const double BuildSeconds = 1, RoundSeconds = 1.6;

    /// <summary>
    /// While the player thinks on the largest level, nothing is allocated: not by the waiting passengers'
    /// first waves and their emotions, the tunnels, the banner or the counters.
    /// </summary>
    [Fact]
    public void The_frames_while_the_player_thinks_on_the_largest_level_allocate_nothing()
    {
        Isolated.Run(() =>
        {
            using var game = TestGame.Play(LargestLevel());
            game.Run(BuildSeconds);
            int frames = (int)(RoundSeconds * game.Host.FramesPerSecond);
            Assert.Equal(0, Garbage.PerRound(() => game.Host.Frames(frames)));
        });
    }

    static LevelFile LargestLevel() => Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "Levels"), "Level_*.json")
        .Select(file => LevelFiles.Parse(File.ReadAllText(file), file))
        .MaxBy(level => level.cars.Count + level.tunnels.Sum(t => t.cars.Count))!;
}
