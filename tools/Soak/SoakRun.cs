using System.Globalization;
using TestKit;

namespace Soak;

/// <summary>
/// A stretch of play by the seeded player, as launches of the game one after another on one data folder, so
/// that every launch after the first is a relaunch on the player's files. It stops at the first broken rule.
/// </summary>
public static class SoakRun
{
    public static SoakResult Play(int seed, double gameSeconds, double launchSeconds)
    {
        var folder = Path.Combine(Path.GetTempPath(), "quorvel-soak-" + Guid.NewGuid().ToString("N")[..12]);
        try
        {
            double played = 0;
            int levels = 0;
            for (int launch = 0; played < gameSeconds; launch++)
            {
                double stretch = Math.Min(launchSeconds, gameSeconds - played);
                int launchSeed = seed * 1000 + launch;
                var (seconds, loaded, failure) = Launch(launchSeed, folder, stretch, fresh: launch == 0);
                played += seconds;
                levels += loaded;
                if (failure != null)
                    return new SoakResult(played, levels, $"seed {seed}, launch {launch} (player seed {launchSeed}), {played:F1} s of game time in all\n{failure}");
            }
            return new SoakResult(played, levels, null);
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>A fresh launch of its own, kept loaded; the body captures only these numbers and the folder's name.</summary>
    static (double Seconds, int Levels, string? Failure) Launch(int seed, string folder, double seconds, bool fresh) =>
        Isolated.LaunchKept(() => PlayOneLaunch(seed, folder, seconds, fresh));

    /// <summary>One launch, played for <paramref name="seconds"/> of game time; the game time it ran, the levels it loaded and any failure.</summary>
    static (double Seconds, int Levels, string? Failure) PlayOneLaunch(int seed, string folder, double seconds, bool fresh)
    {
        using var game = new SoakGame(folder, seed);
        var player = new RandomPlayer(game, seed);
        using var watch = new Watch(game);
        var probe = new StuckProbe(game, player.Trail);
        Quorvel.PlayScreen? shown = null;
        int levels = 0;
        try
        {
            if (!game.Boot())
                throw new InvariantBroken("the play screen never came up after the launch");
            if (fresh)
                player.StartFurtherOn();
            while (game.GameSeconds < seconds)
            {
                if (watch.IsIdle)
                    probe.Run();
                player.Act();
                if (Quorvel.PlayScreen.Current is { } screen && screen != shown)
                    (shown, levels) = (screen, levels + 1);
            }
            return (game.GameSeconds, levels, null);
        }
        catch (Exception e)
        {
            var what = e is InvariantBroken ? e.Message : e.ToString();
            return (game.GameSeconds, levels, string.Create(CultureInfo.InvariantCulture,
                $"at {game.GameSeconds:F2} s of this launch: {what}\nlast actions:\n{player.Trail}\nlast warnings:\n{string.Join("\n", game.Host.LogEntries.Where(e => e.Level == Engine.LogLevel.Warning).TakeLast(12))}"));
        }
    }
}
