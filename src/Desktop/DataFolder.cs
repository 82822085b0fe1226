namespace Desktop;

/// <summary>
/// The player's files: <c>Quorvel</c> in the user's application data. A lock file held open exclusively for the
/// whole run keeps a second copy of the game off the same folder.
/// </summary>
sealed class DataFolder : IDisposable
{
    const string LockFileName = ".lock";

    readonly FileStream lockFile;

    DataFolder(string path, FileStream lockFile, List<(string, string)> keptAside)
    {
        Path = path;
        this.lockFile = lockFile;
        KeptAside = keptAside;
    }

    public string Path { get; }

    /// <summary>What stood where the game's own files belong and was moved aside, for the log once it is open.</summary>
    public IReadOnlyList<(string Path, string KeptAs)> KeptAside { get; }

    public static DataFolder Claim()
    {
        var keptAside = new List<(string, string)>();
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        var path = System.IO.Path.Combine(root, Engine.Application.ProductName);
        try
        {
            Directory.CreateDirectory(path);
            ProveWritable(path, keptAside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Quorvel cannot write its data folder {path}.");
        }
        var lockPath = System.IO.Path.Combine(path, LockFileName);
        ClearTheWay(lockPath, keptAside);
        try
        {
            FileStream lockFile;
            try
            {
                lockFile = Hold(lockPath);
            }
            catch (UnauthorizedAccessException)
            {
                // A lock file this user may not open, such as one left with no permissions, holds no copy of the
                // game: a running copy is refused by the lock itself, as an IOException.
                keptAside.Add((lockPath, Engine.DamagedFile.MoveAside(lockPath)));
                lockFile = Hold(lockPath);
            }
            return new DataFolder(path, lockFile, keptAside);
        }
        catch (UnauthorizedAccessException)
        {
            throw new StartupException($"Quorvel cannot write its data folder {path}.");
        }
        catch (IOException)
        {
            throw new StartupException($"Quorvel is already running on the data folder {path}.");
        }
    }

    static FileStream Hold(string lockPath) => new(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

    /// <summary>Creating a folder can succeed where writing in it fails (a read-only mount), so write a file too.</summary>
    static void ProveWritable(string path, List<(string, string)> keptAside)
    {
        var probe = System.IO.Path.Combine(path, ".write-test");
        ClearTheWay(probe, keptAside);
        File.WriteAllBytes(probe, []);
        File.Delete(probe);
    }

    static void ClearTheWay(string file, List<(string, string)> keptAside)
    {
        if (Engine.DamagedFile.ClearTheWay(file) is { } keptAs)
            keptAside.Add((file, keptAs));
    }

    public void Dispose() => lockFile.Dispose();
}
