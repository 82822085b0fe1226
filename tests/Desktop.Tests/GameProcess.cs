using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>Runs one of the built programs beside the tests with a chosen environment and collects what it says.</summary>
sealed class GameProcess : IDisposable
{
    /// <summary>Keeps the game from showing why it stopped in a box that waits to be closed; a test that wants the box removes it.</summary>
    public const string NoBoxVariable = "QUORVEL_NO_MESSAGE_BOX";

    readonly Process process;
    readonly List<string> errors = [];

    GameProcess(Process process)
    {
        this.process = process;
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null)
                lock (errors)
                    errors.Add(e.Data);
        };
        process.BeginErrorReadLine();
    }

    /// <summary>Starts <paramref name="program"/> ("Quorvel" or "WindowProbe"); a null value removes a variable.</summary>
    /// <param name="unprivileged">Runs it as <see cref="UnprivilegedUser"/> when the tests run privileged, for a test of file permissions.</param>
    public static GameProcess Start(string program, IReadOnlyDictionary<string, string?> environment, bool unprivileged = false)
    {
        var dll = $"\"{Path.Combine(AppContext.BaseDirectory, program + ".dll")}\"";
        var (file, arguments) = unprivileged ? UnprivilegedUser.Command("dotnet", dll) : ("dotnet", dll);
        return Start(new ProcessStartInfo(file, arguments), environment);
    }

    /// <summary>Starts an executable in <paramref name="workingDirectory"/>; a null value removes a variable.</summary>
    public static GameProcess StartExecutable(string executable, string workingDirectory, IReadOnlyDictionary<string, string?> environment) =>
        Start(new ProcessStartInfo(executable) { WorkingDirectory = workingDirectory }, environment);

    static GameProcess Start(ProcessStartInfo start, IReadOnlyDictionary<string, string?> environment)
    {
        start.RedirectStandardInput = true;
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        // Nobody is at this screen to close a box that reports why the game stopped.
        start.Environment[NoBoxVariable] = "1";
        foreach (var (name, value) in environment)
        {
            if (value == null)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        }
        return new GameProcess(Process.Start(start)!);
    }

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    public string[] Errors
    {
        get
        {
            lock (errors)
                return [.. errors];
        }
    }

    public void Send(string line)
    {
        process.StandardInput.WriteLine(line);
        process.StandardInput.Flush();
    }

    /// <summary>The next line of standard output that starts with <paramref name="prefix"/>.</summary>
    public string ReadLine(string prefix, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (true)
        {
            var read = process.StandardOutput.ReadLineAsync();
            var left = deadline - DateTime.UtcNow;
            if (left <= TimeSpan.Zero || !read.Wait(left) || read.Result == null)
                throw new TimeoutException($"no line starting '{prefix}'; standard error: {string.Join(" | ", Errors)}");
            if (read.Result.StartsWith(prefix, StringComparison.Ordinal))
                return read.Result;
        }
    }

    /// <summary>Asks and reads the answer.</summary>
    public string Ask(string line, string answerPrefix)
    {
        Send(line);
        return ReadLine(answerPrefix, TimeSpan.FromSeconds(20));
    }

    public int WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
            throw new TimeoutException("the program did not exit");
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Signal(string name) => Tools.Run("kill", $"-{name} {process.Id}");

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();
        process.Dispose();
    }
}
