using Engine;
using Ombrix.SceneTransitionerSystem;

namespace Quorvel.Tests.Endurance;

[Collection(RunsAlone.Name)]
public class LevelLoadTests
{
    const int Loads = 200;
    const int SettledLoads = 20;
    const int LoadsPerWin = 3;
    const double LoadSeconds = 20;
    /// <summary>
    /// The test host keeps every log line, about 1.6 KB a load; the heap holds some 30 KB per scene object on
    /// average, so even one object left behind per load would pass this by several times over 180 loads.
    /// </summary>
    const long GrowthTolerance = 1 << 20;

    [Fact]
    public void Two_hundred_level_loads_leave_objects_and_memory_level()
    {
        Isolated.Run(() =>
        {
            using var game = TestGame.PlayLevels([Plays.Pair]);
            game.Mediation.InterstitialFill = false;
            (int Objects, long Bytes) settled = default;
            for (int load = 1; load <= Loads; load++)
            {
                if (load % LoadsPerWin == 0)
                    NextLevel(game);
                else
                    Replay(game);
                if (load == SettledLoads)
                    settled = Measure();
            }
            var end = Measure();
            Assert.Equal(settled.Objects, end.Objects);
            Assert.True(end.Bytes - settled.Bytes < GrowthTolerance, $"the heap grew from {settled.Bytes} to {end.Bytes} bytes");
        });
    }

    static void NextLevel(TestGame game)
    {
        var screen = game.Screen;
        game.Win().UntilWinShows().Tap(game.Gui.winPopup.claimButton);
        UntilLoaded(game, screen);
    }

    static void Replay(TestGame game)
    {
        var screen = game.Screen;
        game.Tap(screen.btn_Replay).Run(0.6).Tap(screen.replayPopup.btn_Replay);
        UntilLoaded(game, screen);
    }

    /// <summary>Runs until a new play screen stands, closing any advert on the way.</summary>
    static void UntilLoaded(TestGame game, PlayScreen before) => game.RunUntil(() =>
    {
        if (game.Advert is { CanClose: true } advert)
            advert.Close();
        return before.IsDestroyed && PlayScreen.Current != null && SceneTransitioner.Default is { Window.IsClosed: true };
    }, LoadSeconds);

    /// <summary>Scene objects in the open scenes, live and inactive, and the managed heap after a full collection.</summary>
    static (int Objects, long Bytes) Measure()
    {
        int objects = 0;
        foreach (var scene in Scenes.Open)
            foreach (var root in scene.Roots)
                objects += Count(root.Transform);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return (objects, GC.GetTotalMemory(forceFullCollection: true));
    }

    static int Count(Transform transform) => 1 + transform.Children.Sum(Count);
}
