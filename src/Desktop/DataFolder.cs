namespace Desktop;

/// <summary>
/// The player's files: <c>Quorvel</c> in the user's application data. A lock file held open exclusively for the
/// whole run keeps a second copy of the game off the same folder.
/// </summary>
sealed class DataFolder : IDisposable
{
    const string LockFileName = ".lock";

    readonly FileStream lockFile;

    DataFolder(string path, FileStream lockFile, string? lockKeptAs)
    {
        Path = path;
        this.lockFile = lockFile;
        LockKeptAs = lockKeptAs;
    }

    public string Path { get; }

    /// <summary>Where a folder or a dead link that stood in the lock file's place was moved, for the log once it is open.</summary>
    public string? LockKeptAs { get; }

    public string LockPath => System.IO.Path.Combine(Path, LockFileName);

    public static DataFolder Claim()
    {
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        var path = System.IO.Path.Combine(root, Engine.Application.ProductName);
        try
        {
            Directory.CreateDirectory(path);
            ProveWritable(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Quorvel cannot write its data folder {path}.");
        }
        var lockPath = System.IO.Path.Combine(path, LockFileName);
        var keptAs = Engine.DamagedFile.ClearTheWay(lockPath);
        try
        {
            var lockFile = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolder(path, lockFile, keptAs);
        }
        catch (IOException)
        {
            throw new StartupException($"Quorvel is already running on the data folder {path}.");
        }
    }

    /// <summary>Creating a folder can succeed where writing in it fails (a read-only mount), so write a file too.</summary>
    static void ProveWritable(string path)
    {
        var probe = System.IO.Path.Combine(path, ".write-test");
        File.WriteAllBytes(probe, []);
        File.Delete(probe);
    }

    public void Dispose() => lockFile.Dispose();
}
