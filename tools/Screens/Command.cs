/*
 * Starts the tool with DISPLAY set for it alone, waits for it to end and hands back its raw
 * output, which Text decodes as UTF-8.
 */
using System.Diagnostics;
using System.Text;

namespace Screens;

/// <summary>Runs a command-line tool on a display and returns what it printed; a failing tool throws.</summary>
static class Command
{
    public static byte[] Bytes(string tool, string arguments, string display)
    {
        var start = new ProcessStartInfo(tool, arguments) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{tool} could not be started");
        // Errors are read in the background while the output is copied; read one after the other,
        // a full error pipe could stall the tool and this call for good.
        var error = process.StandardError.ReadToEndAsync();
        using var output = new MemoryStream();
        process.StandardOutput.BaseStream.CopyTo(output);
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{tool} {arguments} failed: {error.Result}");
        return output.ToArray();
    }

    public static string Text(string tool, string arguments, string display) => Encoding.UTF8.GetString(Bytes(tool, arguments, display));
}
