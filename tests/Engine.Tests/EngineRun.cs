using Engine;

namespace Engine.Tests;

/// <summary>Boots the engine headless on a scene built by the test, in a temporary data folder.</summary>
sealed class EngineRun : IDisposable
{
    readonly TempFolder folder = new();

    EngineRun(Action build, double fps)
    {
        Scenes.Register("Test", build);
        Host = new HeadlessHost(folder.Path, folder.Path) { FramesPerSecond = fps };
        Host.Boot("Test");
    }

    public HeadlessHost Host { get; }

    public static EngineRun Start(Action build, double fps = 60) => new(build, fps);

    public EngineRun Frames(int n)
    {
        Host.Frames(n);
        return this;
    }

    public void Dispose()
    {
        Host.Quit();
        folder.Dispose();
    }
}
