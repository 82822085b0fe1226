/*
 * Checks that a settled screen allocates nothing per frame. It builds a small interface with a
 * button and a waiting routine, runs it until the first-time work is done, then measures garbage
 * over further frames and confirms that the routine kept running meanwhile.
 */
using System.Collections;
using System.Numerics;
using Engine.Tests.UI;

namespace Engine.Tests;

public class IdleTests
{
    const int IdleFrames = 120;

    [Fact]
    public void An_idle_frame_of_a_screen_with_a_button_under_the_pointer_and_a_waiting_routine_makes_no_garbage() => Isolated.Run(() =>
    {
        Ticker? ticker = null;
        using var run = EngineRun.Start(() =>
        {
            var canvas = Ui.Canvas();
            var panel = Ui.Image(canvas.Transform, "Panel", Vector2.Zero, new Vector2(300));
            panel.Object.AddComponent<CanvasGroup>();
            panel.Object.AddComponent<Canvas>();
            var button = Ui.Button(panel.Transform, "Button", new Vector2(50), new Vector2(200, 80));
            Ui.Text(button.Transform, "Play", new Vector2(200, 80));
            ticker = button.Object.AddComponent<Ticker>();
        });
        // The centre of the button, which spans 50 to 250 across and 50 to 130 down.
        Ui.Move(new Vector2(150, 90));
        // The first frames lay out, rasterise nothing yet seen and start the routine.
        run.Frames(IdleFrames);

        // Each round is 30 frames, about five ticks, so resuming the routine is measured too.
        Assert.Equal(0, Garbage.PerRound(() => run.Frames(IdleFrames / 4)));
        Assert.True(ticker!.Ticks > IdleFrames / Ticker.FramesPerTick, "the routine stopped ticking");
    });

    /// <summary>Counts in a routine that waits on one kept wait object.</summary>
    sealed class Ticker : SceneComponent
    {
        public const int FramesPerTick = 6;

        public int Ticks;

        protected internal override void OnStart() => StartRoutine(Tick());

        IEnumerator Tick()
        {
            // Kept outside the loop because a new wait on each tick would itself be garbage.
            var wait = new WaitSeconds(FramesPerTick / 60f);
            while (true)
            {
                Ticks++;
                yield return wait;
            }
        }
    }
}
