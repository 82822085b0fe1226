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

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
