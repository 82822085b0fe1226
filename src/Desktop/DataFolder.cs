namespace Desktop;

/// <summary>
/// The player's files: <c>Quorvel</c> in the user's application data. A lock file held open exclusively for the
/// whole run keeps a second copy of the game off the same folder.
/// </summary>
sealed class DataFolder : IDisposable
{
    const string LockFileName = ".lock";

    readonly FileStream lockFile;

    DataFolder(string path, FileStream lockFile)
    {
        Path = path;
        this.lockFile = lockFile;
    }

    public string Path { get; }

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
        try
        {
            var lockFile = new FileStream(System.IO.Path.Combine(path, LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolder(path, lockFile);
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
