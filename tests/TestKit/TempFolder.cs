namespace TestKit;

/// <summary>A folder of its own for one test's player files, removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "quorvel-test-" + Guid.NewGuid().ToString("N")[..12]);

    /// <summary>Creates a folder inside this one, nested as deep as it takes for its path to be <paramref name="length"/> characters long.</summary>
    public string NestedTo(int length)
    {
        const int nameLength = 200;
        var path = Path;
        for (int left = length - path.Length; left > 0; left = length - path.Length)
            path = System.IO.Path.Combine(path, new string('d', left > nameLength + 2 ? nameLength : left - 1));
        Directory.CreateDirectory(path);
        return path;
    }

    public void Dispose() => Delete(giveBackPermissions: true);

    void Delete(bool giveBackPermissions)
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (UnauthorizedAccessException) when (giveBackPermissions && !OperatingSystem.IsWindows())
        {
            // A test of permissions may leave a folder that may not be entered, which only a privileged user's delete passes.
            GiveBackPermissions(Path);
            Delete(giveBackPermissions: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    static void GiveBackPermissions(string folder)
    {
        try
        {
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            foreach (var inner in Directory.GetDirectories(folder))
                if (new FileInfo(inner).LinkTarget == null)
                    GiveBackPermissions(inner);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
