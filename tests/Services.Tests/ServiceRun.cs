using Engine;

namespace Services.Tests;

/// <summary>A headless run with a data folder of its own, on which the local services answer as the frames pass.</summary>
sealed class ServiceRun : IDisposable
{
    readonly TempFolder? ownData;
    readonly TempFolder content = new();

    /// <summary>A run on <paramref name="dataFolder"/>, kept after the run for a relaunch, or on a folder of its own.</summary>
    public ServiceRun(string? dataFolder = null)
    {
        if (dataFolder == null)
            ownData = new TempFolder();
        Scenes.Register("Empty", () => { });
        Host = new HeadlessHost(dataFolder ?? ownData!.Path, content.Path).Boot("Empty");
    }

    public HeadlessHost Host { get; }

    public ServiceRun Run(double seconds)
    {
        Host.Run(seconds);
        return this;
    }

    public void Dispose()
    {
        Host.Quit();
        ownData?.Dispose();
        content.Dispose();
    }
}
