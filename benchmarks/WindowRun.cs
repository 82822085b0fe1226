using System.Diagnostics;
using Desktop;
using Engine;
using Quorvel;
using static Benchmarks.Report;

namespace Benchmarks;

/// <summary>
/// The window figures, in a process of their own with software OpenGL: the bare loop, then the game on the largest
/// level with some of its cars moving and in mid-play, while the player thinks, building the level, level 2 in
/// mid-play, and minimised. In the loads mode, instead, the
/// memory that many loads of the level leave behind.
/// </summary>
static class WindowRun
{
    public const string Argument = "window";
    public const string LoadsMode = "loads";

    const int Width = 540, Height = 960;
    const int BareWarmUpFrames = 60, PlayWarmUpFrames = 150, IdleFrames = 300;

    /// <summary>
    /// The bare loop and the game take turns, so that a change in the machine's load while measuring falls on both.
    /// </summary>
    const int Rounds = 8, BareFramesPerRound = 50, PlayFramesPerRound = 75;

    /// <summary>The numbers of cars moving that the frame is measured with, and how long for each.</summary>
    static readonly int[] CarsDriving = [0, 10, 30];
    const int DrivingWarmUpFrames = 30, DrivingRounds = 4, DrivingFramesPerRound = 50;
    const int SmallLevel = 2;
    const int LevelLoads = 7, FramesBetweenLoads = 30;
    const int RepeatedLoads = 200, LoadsPerMemoryReading = 50;
    const double BytesPerMegabyte = 1024 * 1024;
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    static readonly TimeSpan PlayerThinks = TimeSpan.FromSeconds(6);
    static readonly TimeSpan MinimisedSettle = TimeSpan.FromSeconds(1);

    /// <summary>Long enough for the cover to go and the host to hand back what the load freed.</summary>
    static readonly TimeSpan LoadSettles = TimeSpan.FromSeconds(1);
    static readonly TimeSpan MinimisedMeasure = TimeSpan.FromSeconds(5);

    /// <summary>Runs this program again on <paramref name="display"/> to take the window figures; returns its exit code.</summary>
    public static int InChildProcess(string display, bool loads)
    {
        var home = Directory.CreateTempSubdirectory("quorvel-bench-home-").FullName;
        var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(WindowRun).Assembly.Location);
        start.ArgumentList.Add(Argument);
        if (loads)
            start.ArgumentList.Add(LoadsMode);
        start.Environment["DISPLAY"] = display;
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        start.Environment["XDG_DATA_HOME"] = home;
        try
        {
            using var child = Process.Start(start)!;
            child.WaitForExit();
            return child.ExitCode;
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    public static void Measure(bool loads)
    {
        var content = Directory.CreateTempSubdirectory("quorvel-bench-content-").FullName;
        try
        {
            BenchLevel.CreateContentFolder(Path.Combine(AppContext.BaseDirectory, "content"), content);
            Art.ArtLibrary.Register();
            QuorvelGame.Register();
            using var host = DesktopHost.Open(content);
            if (loads)
                MeasureLoads(host);
            else
                Measure(host);
        }
        finally
        {
            Directory.Delete(content, recursive: true);
        }
    }

    static void Measure(DesktopHost host)
    {
        Resize(host);
        var bareLoop = new BareLoop(host.Window.Gl, host.Window.Swap, Width, Height);
        Print("bare_triangles", bareLoop.Triangles);
        for (int i = 0; i < BareWarmUpFrames; i++)
            bareLoop.Frame();

        var frames = Boot(host);
        Print("level_cars", LevelManager.Instance.CurrentLevelData!.AllCars().Count());

        using (bareLoop)
        {
            double bare = MidPlayFrames(frames, bareLoop);
            IdleAllocation(frames);
            Print("memory_mb", Environment.WorkingSet / BytesPerMegabyte);
            Print("memory_peak_mb", Process.GetCurrentProcess().PeakWorkingSet64 / BytesPerMegabyte);
            LevelLoad(frames, bare);
            SmallLevelFrames(frames, bareLoop);
        }
        MinimisedCpu(host, frames);

        Loop.Pause(true);
        Loop.Quit();
    }

    /// <summary>
    /// The frame with a number of cars moving and the rest standing, then in mid-play; returns the bare loop's
    /// median frame in mid-play.
    /// </summary>
    static double MidPlayFrames(HostFrames frames, BareLoop bareLoop)
    {
        foreach (int count in CarsDriving)
            DrivingFrames(frames, bareLoop, count);
        var play = new MidPlay();
        for (int i = 0; i < PlayWarmUpFrames; i++)
        {
            play.Step();
            frames.Run();
        }
        double driving = 0, parked = 0, walking = 0;
        var (samples, bareSamples) = Interleaved(frames, bareLoop, Rounds, PlayFramesPerRound, play.Step, () =>
        {
            driving += MidPlay.CarsDriving();
            parked += MidPlay.CarsParked();
            walking += MidPlay.PassengersWalking() ? 1 : 0;
        });
        double bare = Median(bareSamples);
        Print("bare_frame_ms", bare);
        double whole = Median(samples.Select(s => s.Whole)), logic = Median(samples.Select(s => s.Logic));
        Print("frame_ms", whole);
        Print("frame_p95_ms", samples.Select(s => s.Whole).Order().ElementAt(samples.Count * 95 / 100));
        Print("logic_ms", logic);
        Print("draw_ms", Median(samples.Select(s => s.Draw)));
        Print("events_ms", Median(samples.Select(s => s.Events)));
        Print("frame_ratio", whole / bare);
        Print("logic_share", logic / whole);
        Print("mid_play_taps", play.Taps);
        Print("mid_play_cars_driving", driving / samples.Count);
        Print("mid_play_cars_parked", parked / samples.Count);
        Print("mid_play_passengers_walking_share", walking / samples.Count);
        Print("mid_play_bytes_per_frame", samples.Average(s => s.Bytes));
        return bare;
    }

    /// <summary>The frame with <paramref name="count"/> of the jam's cars moving, against the bare loop.</summary>
    static void DrivingFrames(HostFrames frames, BareLoop bareLoop, int count)
    {
        var cars = new DrivenCars(count);
        for (int i = 0; i < DrivingWarmUpFrames; i++)
        {
            cars.Step();
            frames.Run();
        }
        var (samples, bareSamples) = Interleaved(frames, bareLoop, DrivingRounds, DrivingFramesPerRound, cars.Step, () => { });
        cars.Park();
        double whole = Median(samples.Select(s => s.Whole));
        Print($"frame_ms_cars_driving_{count}", whole);
        Print($"frame_ratio_cars_driving_{count}", whole / Median(bareSamples));
    }

    /// <summary>
    /// Rounds of bare loop frames and of the game's frames, each game frame after <paramref name="step"/> and
    /// followed by <paramref name="afterFrame"/>.
    /// </summary>
    static (List<FrameSample> Game, List<double> Bare) Interleaved(HostFrames frames, BareLoop bareLoop, int rounds, int framesPerRound,
        Action step, Action afterFrame)
    {
        var samples = new List<FrameSample>(rounds * framesPerRound);
        var bareSamples = new List<double>(rounds * BareFramesPerRound);
        for (int round = 0; round < rounds; round++)
        {
            for (int i = 0; i < BareFramesPerRound; i++)
                bareSamples.Add(bareLoop.Frame());
            for (int i = 0; i < framesPerRound; i++)
            {
                step();
                samples.Add(frames.Run());
                afterFrame();
            }
        }
        return (samples, bareSamples);
    }

    /// <summary>Level 2 in mid-play, a small level, against the bare loop.</summary>
    static void SmallLevelFrames(HostFrames frames, BareLoop bareLoop)
    {
        LevelDI.SetLevel(SmallLevel - 1);
        LoadLevelAgain(frames);
        var play = new MidPlay();
        for (int i = 0; i < PlayWarmUpFrames; i++)
        {
            play.Step();
            frames.Run();
        }
        var (samples, bareSamples) = Interleaved(frames, bareLoop, DrivingRounds, DrivingFramesPerRound, play.Step, () => { });
        double whole = Median(samples.Select(s => s.Whole));
        Print("level_2_cars", LevelManager.Instance.CurrentLevelData!.AllCars().Count());
        Print("frame_ms_level_2", whole);
        Print("frame_ratio_level_2", whole / Median(bareSamples));
    }

    /// <summary>With no taps, once what the last taps started has settled: no car drives and no passenger walks.</summary>
    static void IdleAllocation(HostFrames frames)
    {
        Require(frames.RunUntil(() => MidPlay.CarsDriving() == 0 && !MidPlay.PassengersWalking(), Patience), "the cars on the road did not settle");
        frames.Run(PlayerThinks);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < IdleFrames; i++)
            frames.Run();
        Print("idle_bytes_per_frame", (double)(GC.GetAllocatedBytesForCurrentThread() - before) / IdleFrames);
    }

    /// <summary>The level built again from its file, with the whole frame that first shows it.</summary>
    static void LevelLoad(HostFrames frames, double bare)
    {
        var loads = new List<double>();
        for (int i = 0; i < LevelLoads; i++)
        {
            for (int f = 0; f < FramesBetweenLoads; f++)
                frames.Run();
            long start = Stopwatch.GetTimestamp();
            LevelManager.Instance.ReloadCars();
            frames.Run();
            loads.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        double load = Median(loads);
        Print("level_load_ms", load);
        Print("level_load_frames", load / bare);
    }

    static void MeasureLoads(DesktopHost host)
    {
        Resize(host);
        var frames = Boot(host);
        RepeatedLevelLoads(frames);
        Loop.Quit();
    }

    static void Resize(DesktopHost host)
    {
        host.Window.Resize(Width, Height);
        Require(WaitFor(host, () => host.Window.PixelSize == (Width, Height)), $"the window did not take {Width}x{Height}");
    }

    static HostFrames Boot(DesktopHost host)
    {
        Loop.Boot(host, QuorvelGame.FirstScene);
        var frames = new HostFrames(host);
        Require(frames.RunUntil(IsPlaying, Patience), "the game did not reach its play scene");
        return frames;
    }

    static bool IsPlaying() => BootGame.Current is { IsDoneLoading: true } && Scenes.Active.Name == GamePlayScene.Name;

    /// <summary>
    /// The memory that 200 loads of the level leave behind, each as the player's replay makes it: the process's
    /// and the managed heap's after a full collection, a second after the first load has warmed every cache and
    /// then every 50 loads.
    /// </summary>
    static void RepeatedLevelLoads(HostFrames frames)
    {
        for (int load = 1; load <= RepeatedLoads; load++)
        {
            LoadLevelAgain(frames);
            if (load == 1 || load % LoadsPerMemoryReading == 0)
            {
                frames.Run(LoadSettles);
                var (process, managed) = SettledMemory();
                Print($"memory_mb_after_{load}_loads", process);
                Print($"managed_mb_after_{load}_loads", managed);
            }
        }
    }

    static void LoadLevelAgain(HostFrames frames)
    {
        var level = LevelManager.Instance;
        GameManager.Instance.ReloadScene();
        Require(frames.RunUntil(() => IsPlaying() && LevelManager.Instance != level && LevelManager.Instance.CurrentLevelData != null, Patience),
            "the level did not load again");
    }

    static (double Process, double Managed) SettledMemory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return (Environment.WorkingSet / BytesPerMegabyte, GC.GetTotalMemory(forceFullCollection: true) / BytesPerMegabyte);
    }

    /// <summary>The share of one processor the whole process takes while the window is minimised.</summary>
    static void MinimisedCpu(DesktopHost host, HostFrames frames)
    {
        Unmap();
        Require(WaitFor(host, () => host.Minimised), "the window did not minimise");
        frames.Run(MinimisedSettle);
        var process = Process.GetCurrentProcess();
        var cpu = process.TotalProcessorTime;
        var wall = Stopwatch.StartNew();
        frames.Run(MinimisedMeasure);
        process.Refresh();
        Print("minimised_cpu_percent", (process.TotalProcessorTime - cpu).TotalSeconds / wall.Elapsed.TotalSeconds * 100);
    }

    /// <summary>
    /// Takes the window off the screen as a window manager does when it minimises one; a bare virtual screen has no
    /// window manager to ask.
    /// </summary>
    static void Unmap()
    {
        foreach (var window in Tool("xdotool", $"search --sync --pid {Environment.ProcessId}").Split('\n', StringSplitOptions.RemoveEmptyEntries))
            Tool("xdotool", $"windowunmap {window}");
    }

    static string Tool(string name, string arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo(name, arguments) { RedirectStandardOutput = true, UseShellExecute = false })!;
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        Require(tool.ExitCode == 0, $"{name} {arguments} failed");
        return output;
    }

    static bool WaitFor(DesktopHost host, Func<bool> condition)
    {
        var deadline = Stopwatch.GetTimestamp() + (long)(Patience.TotalSeconds * Stopwatch.Frequency);
        while (!condition() && Stopwatch.GetTimestamp() < deadline)
        {
            host.PumpEvents();
            Thread.Sleep(10);
        }
        return condition();
    }

    static void Require(bool condition, string failure)
    {
        if (!condition)
            throw new InvalidOperationException(failure);
    }
}
