using System.Diagnostics;

namespace TestKit;

/// <summary>Runs a command-line program to its end and returns what it printed, failing when the program fails.</summary>
public static class Programs
{
    /// <summary>Answers standard output; throws with both outputs when the program fails or overruns <paramref name="limit"/>, if one is given.</summary>
    public static string Run(string program, string arguments, IReadOnlyDictionary<string, string>? environment = null, TimeSpan? limit = null)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit ?? Timeout.InfiniteTimeSpan))
        {
            process.Kill(entireProcessTree: true);
            throw new InvalidOperationException($"{program} {arguments} did not end within {limit}");
        }
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} {arguments} failed:\n{output.Result}{error.Result}");
        return output.Result;
    }
}
