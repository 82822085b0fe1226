using System.Collections;
using Engine;

namespace Ombrix.WindowSystem.Demo;

/// <summary>Shows the order of the three first-action moments, and opens the window "Hello" on the A key.</summary>
public sealed class TestWindowSystem : SceneComponent
{
    protected override void OnCreate()
    {
        Log.Info("Awake: " + Clock.FrameCount);
        StartRoutine(OneFrameLater());
    }

    protected override void OnStart() => Log.Info("Start: " + Clock.FrameCount);

    protected override void OnFrame()
    {
        if (Input.KeyPressed(Key.A))
            WindowManager.OpenWindow("Hello");
    }

    IEnumerator OneFrameLater()
    {
        yield return null;
        Log.Info("One frame after Awake: " + Clock.FrameCount);
    }
}
