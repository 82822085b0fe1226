using System.Diagnostics;

namespace TestKit;

/// <summary>
/// A file system of its own, a few hundred kilobytes of memory mounted on a temporary folder, that a test can
/// fill up, free again or make read-only, by its path, from inside an isolated launch too. Mounting takes a privileged user; see <see cref="WithSmallDiskTheoryAttribute"/>.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    const string Filler = ".filler";
    const int ChunkBytes = 4096;

    readonly TempFolder folder = new();

    public SmallDisk(int kilobytes = 2048)
    {
        try
        {
            Run("mount", $"-t tmpfs -o size={kilobytes}k tmpfs {folder.Path}");
        }
        catch
        {
            folder.Dispose();
            throw;
        }
    }

    public string Path => folder.Path;

    /// <summary>Takes every byte left on the disk mounted at <paramref name="path"/>, so that the next write of any size fails for want of space.</summary>
    public static void Fill(string path)
    {
        using var stream = new FileStream(System.IO.Path.Combine(path, Filler), FileMode.Append, FileAccess.Write, FileShare.None, 0);
        var chunk = new byte[ChunkBytes];
        // Smaller and smaller pieces, until not one byte more goes in.
        for (int size = ChunkBytes; size > 0; size /= 2)
            while (TryWrite(stream, chunk, size))
            {
            }
    }

    static bool TryWrite(FileStream stream, byte[] chunk, int size)
    {
        try
        {
            stream.Write(chunk, 0, size);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>Gives back what <see cref="Fill"/> took.</summary>
    public static void Free(string path) => File.Delete(System.IO.Path.Combine(path, Filler));

    /// <summary>Makes the disk at <paramref name="path"/> read-only, or writable again.</summary>
    public static void ReadOnly(string path, bool readOnly) => Run("mount", $"-o remount,{(readOnly ? "ro" : "rw")} {path}");

    /// <summary>Null where one can be mounted here, else why not; tried once.</summary>
    public static string? WhyNot => whyNot.Value;

    static readonly Lazy<string?> whyNot = new(() =>
    {
        try
        {
            using var disk = new SmallDisk(64);
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return $"A small file system cannot be mounted here, so no disk can be filled ({e.Message})";
        }
    });

    static void Run(string tool, string arguments)
    {
        var start = new ProcessStartInfo(tool, arguments) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{tool} {arguments} failed: {error.Trim()}");
    }

    public void Dispose()
    {
        try
        {
            Run("umount", "--lazy " + Path);
        }
        catch (InvalidOperationException)
        {
            // Never mounted; the folder goes all the same.
        }
        folder.Dispose();
    }
}
