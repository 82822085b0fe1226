using System.Globalization;
using SkiaSharp;

namespace Desktop.Tests;

/// <summary>The window test scene on a real X display with software OpenGL, driven by xdotool and read back in pixels.</summary>
public class WindowTests(VirtualScreen screen) : IClassFixture<VirtualScreen>
{
    static readonly TimeSpan Startup = TimeSpan.FromSeconds(90);
    static readonly SKColor Idle = SKColor.Parse("2FA8FF");
    static readonly SKColor Done = SKColor.Parse("35C24A");
    static readonly SKColor Bars = new(18, 20, 28);
    static readonly SKColor Outline = SKColor.Parse("1F3A93");

    /// <summary>A window this shape is wider than 9:16, so the screen sits between bars.</summary>
    const int WindowWidth = 800, WindowHeight = 900, ScreenWidth = 506;

    [Fact]
    public void An_instant_click_lands_on_the_button_through_the_bars_and_shows_in_the_pixels()
    {
        using var home = new TempFolder();
        using var probe = StartProbe(home);
        probe.ReadLine("ready", Startup);
        var window = screen.Xdotool("search --sync --name ^Quorvel$").Split('\n')[0].Trim();
        screen.Xdotool($"windowsize {window} {WindowWidth} {WindowHeight}");
        var button = WaitForScreen(probe, ScreenWidth, WindowHeight);
        int middleY = (button.Top + button.Bottom) / 2;

        using (var before = Capture(probe, home, "before"))
        {
            Assert.Equal((WindowWidth, WindowHeight), (before.Width, before.Height));
            Assert.True(Picture.Near(before[button.Left + 8, middleY], Idle), $"button {before[button.Left + 8, middleY]}");
            Assert.True(Picture.Near(before[20, WindowHeight / 2], Bars, 4), "left bar");
            Assert.True(Picture.Near(before[WindowWidth - 20, WindowHeight / 2], Bars, 4), "right bar");
            AssertLitCube(before);
            AssertOutlinedTitle(before);
        }

        screen.Xdotool($"mousemove --window {window} {(button.Left + button.Right) / 2} {middleY}");
        screen.Xdotool("click 1");
        WaitFor(probe, "clicks", "clicks 1");

        using var after = Capture(probe, home, "after");
        Assert.True(Picture.Near(after[button.Left + 8, middleY], Done), $"button {after[button.Left + 8, middleY]}");
    }

    [Fact]
    public void A_termination_signal_pauses_then_quits_and_exits_0_even_without_a_sound_device() => SignalPausesThenQuits("TERM");

    [UnlessInterruptIgnoredFact]
    public void An_interrupt_pauses_then_quits_and_exits_0_even_without_a_sound_device() => SignalPausesThenQuits("INT");

    void SignalPausesThenQuits(string signal)
    {
        using var home = new TempFolder();
        using var probe = StartProbe(home);
        probe.ReadLine("ready", Startup);
        probe.Signal(signal);
        // Generous limits: a busy machine can hold the window's frames back for seconds.
        probe.ReadLine("paused True", TimeSpan.FromSeconds(30));
        probe.ReadLine("quitting", TimeSpan.FromSeconds(30));
        Assert.Equal(0, probe.WaitForExit(TimeSpan.FromSeconds(20)));
        Assert.Contains(probe.Errors, line => line.Contains("plays silently"));
        Assert.True(File.Exists(Path.Combine(home.Path, "Quorvel", "game.log")));
    }

    [Fact]
    public void The_window_tells_the_desktop_it_shrinks_no_smaller_than_360_by_640()
    {
        using var home = new TempFolder();
        using var probe = StartProbe(home);
        probe.ReadLine("ready", Startup);
        var window = screen.Xdotool($"search --sync --pid {probe.Id} --name ^Quorvel$").Split('\n')[0].Trim();
        var hints = Tools.Run("xprop", $"-id {window} WM_NORMAL_HINTS", new Dictionary<string, string> { ["DISPLAY"] = screen.Display });
        Assert.Contains("program specified minimum size: 360 by 640", hints);
    }

    [Fact]
    public void Without_a_sound_device_the_sound_library_says_nothing_on_the_terminal_and_the_log_says_once_that_the_game_plays_silently()
    {
        using var home = new TempFolder();
        using var game = GameProcess.Start("Quorvel", new Dictionary<string, string?>
        {
            ["DISPLAY"] = screen.Display,
            ["WAYLAND_DISPLAY"] = null,
            ["LIBGL_ALWAYS_SOFTWARE"] = "1",
            ["XDG_DATA_HOME"] = home.Path,
            // The sound library of the system, looking for a card that no machine has.
            ["SDL_AUDIO_DRIVER"] = "alsa",
            ["ALSA_CARD"] = "NoSuchCard",
        });
        var log = Path.Combine(home.Path, "Quorvel", "game.log");
        var deadline = DateTime.UtcNow + Startup;
        // Played until the first level starts, long after the sound device was looked for.
        while (!LogLines(log).Any(line => line.Contains("ev_start_level_1", StringComparison.Ordinal)))
        {
            Assert.True(DateTime.UtcNow < deadline, "the game never got going; its log:\n" + string.Join('\n', LogLines(log)));
            Thread.Sleep(200);
        }
        game.Signal("TERM");
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(30)));

        Assert.DoesNotContain(game.Errors, line => line.Contains("ALSA lib", StringComparison.Ordinal));
        Assert.Single(LogLines(log), line => line.Contains("plays silently", StringComparison.Ordinal));
    }

    /// <summary>The lines of a log that another process is writing, none while it is not there yet.</summary>
    static string[] LogLines(string path)
    {
        try
        {
            using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
            return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        }
        catch (IOException)
        {
            return [];
        }
    }

    [Fact]
    public void Frames_are_paced_at_60_a_second_when_the_display_gives_no_refresh_rate()
    {
        using var home = new TempFolder();
        using var probe = StartProbe(home);
        probe.ReadLine("ready", Startup);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        int first = Frames(probe);
        Thread.Sleep(TimeSpan.FromSeconds(2));
        double rate = (Frames(probe) - first) / clock.Elapsed.TotalSeconds;
        // A virtual screen says 0 Hz and does not wait on the swap, so only the pacer holds the rate down.
        Assert.InRange(rate, 40, 66);
    }

    const string NoOpenGl33 = "Quorvel needs OpenGL 3.3, which this display does not offer.";

    [Fact]
    public void Without_OpenGL_3_3_the_game_says_so_in_one_sentence_and_exits_1()
    {
        using var home = new TempFolder();
        using var game = StartWithoutOpenGl33(home, box: false);
        Assert.Equal(1, game.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Equal(NoOpenGl33, Assert.Single(game.Errors));
    }

    /// <summary>Started from a desktop menu the game has no terminal, so the sentence also shows in a box that waits for the player.</summary>
    [Fact]
    public void A_refusal_also_shows_in_a_box_and_the_game_exits_1_once_it_is_closed()
    {
        using var home = new TempFolder();
        using var game = StartWithoutOpenGl33(home, box: true);
        var box = WaitForBox("Quorvel", game);
        Assert.False(game.HasExited, "the game did not wait for the box to be closed");
        screen.Xdotool($"key --window {box} Return");
        Assert.Equal(1, game.WaitForExit(TimeSpan.FromSeconds(30)));
        Assert.Equal(NoOpenGl33, Assert.Single(game.Errors));
    }

    GameProcess StartWithoutOpenGl33(TempFolder home, bool box) => GameProcess.Start("Quorvel", new Dictionary<string, string?>
    {
        ["DISPLAY"] = screen.Display,
        ["LIBGL_ALWAYS_SOFTWARE"] = "1",
        ["MESA_GL_VERSION_OVERRIDE"] = "3.0",
        ["XDG_DATA_HOME"] = home.Path,
        [GameProcess.NoBoxVariable] = box ? null : "1",
    });

    /// <summary>
    /// The id of the game's message box: a dialog window of that name, found through the window tree, since the
    /// box's name is not one xdotool's search reads. A game window of an earlier test may still be closing.
    /// </summary>
    string WaitForBox(string name, GameProcess game)
    {
        var display = new Dictionary<string, string> { ["DISPLAY"] = screen.Display };
        var deadline = DateTime.UtcNow + Startup;
        while (true)
        {
            var named = Tools.Run("xwininfo", "-root -children", display).Split('\n')
                .Where(line => line.Contains($"\"{name}\"", StringComparison.Ordinal))
                .Select(line => line.Trim().Split(' ')[0]);
            foreach (var window in named)
                if (IsDialog(window, display))
                    return window;
            Assert.False(game.HasExited, $"the game exited with no box; standard error: {string.Join(" | ", game.Errors)}");
            Assert.True(DateTime.UtcNow < deadline, "no box appeared");
            Thread.Sleep(250);
        }
    }

    static bool IsDialog(string window, IReadOnlyDictionary<string, string> display)
    {
        try
        {
            return Tools.Run("xprop", $"-id {window} _NET_WM_WINDOW_TYPE", display).Contains("_NET_WM_WINDOW_TYPE_DIALOG", StringComparison.Ordinal);
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    [Fact]
    public void When_not_even_a_fresh_save_can_be_made_the_game_says_where_in_one_sentence_and_exits_1()
    {
        using var home = new TempFolder();
        // The data folder's own files fit under Linux's limit of 4096 characters to a path; the save's folder,
        // SaveGame/FileSplit/db.0 inside it, does not.
        var dataHome = home.NestedTo(4073 - "/Quorvel".Length);
        using var game = GameProcess.Start("Quorvel", new Dictionary<string, string?>
        {
            ["DISPLAY"] = screen.Display,
            ["WAYLAND_DISPLAY"] = null,
            ["LIBGL_ALWAYS_SOFTWARE"] = "1",
            ["XDG_DATA_HOME"] = dataHome,
            ["SDL_AUDIO_DRIVER"] = "none",
        });
        Assert.Equal(1, game.WaitForExit(Startup));
        var said = Assert.Single(game.Errors, line => line.Contains("cannot keep its save in", StringComparison.Ordinal));
        Assert.Contains(Path.Combine(dataHome, "Quorvel", "SaveGame", "FileSplit", "db.0"), said);
        Assert.EndsWith(".", said);
    }

    static int Frames(GameProcess probe) => int.Parse(probe.Ask("frames", "frames").Split(' ')[1], CultureInfo.InvariantCulture);

    GameProcess StartProbe(TempFolder home) => GameProcess.Start("WindowProbe", new Dictionary<string, string?>
    {
        ["DISPLAY"] = screen.Display,
        ["WAYLAND_DISPLAY"] = null,
        ["LIBGL_ALWAYS_SOFTWARE"] = "1",
        ["XDG_DATA_HOME"] = home.Path,
        // No such driver: the game must play on, silently.
        ["SDL_AUDIO_DRIVER"] = "none",
    });

    /// <summary>Waits until the probe has taken the new window size, and returns the button's rectangle in window pixels.</summary>
    static SKRectI WaitForScreen(GameProcess probe, int width, int height)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        while (true)
        {
            var words = probe.Ask("where", "button").Split(' ');
            int Number(int i) => int.Parse(words[i], CultureInfo.InvariantCulture);
            if (Number(6) == width && Number(7) == height)
                return new SKRectI(Number(1), Number(2), Number(3), Number(4));
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException($"the screen stayed {Number(6)}x{Number(7)}");
            Thread.Sleep(100);
        }
    }

    static void WaitFor(GameProcess probe, string question, string answer)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        while (probe.Ask(question, question) != answer)
        {
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException($"'{question}' never answered '{answer}'");
            Thread.Sleep(100);
        }
    }

    static Picture Capture(GameProcess probe, TempFolder home, string name)
    {
        var path = Path.Combine(home.Path, name + ".png");
        probe.Ask($"capture {path}", "captured");
        return new Picture(path);
    }

    /// <summary>
    /// The red cube shows a sunlit face near its true colour and faces turned away clearly darker; the mirrored
    /// purple tower shows its faces too.
    /// </summary>
    static void AssertLitCube(Picture picture)
    {
        var all = new SKRectI(0, 0, picture.Width, picture.Height);
        Assert.True(picture.Count(all, SKColor.Parse("DA302B"), 30) > 400, "sunlit red");
        Assert.True(picture.Count(all, SKColor.Parse("8A1E1B"), 40) > 400, "shaded red");
        Assert.True(picture.Count(all, SKColor.Parse("A63BE8"), 40) > 400, "mirrored purple");
    }

    /// <summary>The title is white letters in a navy outline, in the top part of the screen.</summary>
    static void AssertOutlinedTitle(Picture picture)
    {
        var top = new SKRectI(0, 0, picture.Width, picture.Height / 4);
        Assert.True(picture.Count(top, SKColors.White, 10) > 300, "title letters");
        Assert.True(picture.Count(top, Outline, 30) > 150, "title outline");
    }
}
