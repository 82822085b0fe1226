namespace Engine;

/// <summary>
/// Runs frames. One frame, in order: the clock advances; queued input is dispatched (so a tap answers in the
/// same frame); components enabled since the last frame get OnStart; zero or more physics steps run
/// (OnPhysicsStep, then contacts, then routines waiting for the step); OnFrame runs on every active component;
/// waiting routines and delayed calls resume; tweens, animators and particles advance; the draw list is built;
/// end-of-frame routines resume; destructions take effect; a scene load that may activate replaces the active
/// scene; the sound sources hand their settings to the mixer.
/// </summary>
public static class Loop
{
    static float physicsAccumulator;
    static bool booted;

    public static Routines Routines { get; } = new();

    /// <summary>Real seconds since boot as the host counts them.</summary>
    internal static double RealNow { get; private set; }

    /// <summary>What the last frame asks the host to draw.</summary>
    public static DrawList DrawList { get; } = new();

    /// <summary>Raised once a frame after the draw list has been built, for hosts and tools.</summary>
    public static event Action? FrameEnded;

    /// <summary>Starts the engine on a platform and builds the first scene before the first frame.</summary>
    public static void Boot(IPlatform platform, string firstScene)
    {
        if (booted)
            throw new InvalidOperationException("The engine boots once per run");
        booted = true;
        Application.Platform = platform;
        Preferences.Open(Path.Combine(platform.DataFolder, Preferences.FileName));
        Scenes.Load(firstScene);
        Scenes.EndOfFrame();
    }

    public static bool IsBooted => booted;

    /// <summary>Runs one frame that follows <paramref name="realDelta"/> seconds of real time.</summary>
    public static void Frame(double realDelta)
    {
        RealNow += Math.Max(0, realDelta);
        Clock.Advance((float)realDelta);
        Input.DispatchQueued();
        Lifecycle.RunStarts();
        RunPhysics();
        RunFrameCallbacks();
        Routines.AfterFrame();
        Tweens.Update();
        Motion.Update();
        Lifecycle.RunStarts();
        Rendering.Collect(DrawList);
        Routines.EndOfFrame();
        Lifecycle.FlushDestroys();
        Scenes.EndOfFrame();
        Input.EndFrame();
        Mixer.Update(realDelta);
        Preferences.SaveIfDue();
        FrameEnded?.Invoke();
    }

    /// <summary>The host reports that the application went to the background (true) or came back.</summary>
    public static void Pause(bool paused) => Application.SetPaused(paused);

    public static void Focus(bool focused) => Application.SetFocus(focused);

    /// <summary>The application ends: the quit notification goes out and the preferences are written.</summary>
    public static void Quit()
    {
        Application.Quit();
        Preferences.Save();
    }

    static void RunPhysics()
    {
        physicsAccumulator += Clock.DeltaTime;
        while (physicsAccumulator >= Clock.PhysicsStep)
        {
            physicsAccumulator -= Clock.PhysicsStep;
            Clock.PhysicsTime += Clock.PhysicsStep;
            var stepping = Lifecycle.Stepping.Members;
            int count = stepping.Count;
            for (int i = 0; i < count; i++)
            {
                var c = stepping[i];
                if (c.Started && c.IsActiveAndEnabled)
                    Lifecycle.Guard(c, static x => x.OnPhysicsStep());
            }
            Physics.Step();
            Routines.AfterPhysicsStep();
        }
    }

    static void RunFrameCallbacks()
    {
        var framing = Lifecycle.Framing.Members;
        int count = framing.Count;
        for (int i = 0; i < count; i++)
        {
            var c = framing[i];
            if (c.Started && c.IsActiveAndEnabled)
                Lifecycle.Guard(c, static x => x.OnFrame());
        }
    }
}
