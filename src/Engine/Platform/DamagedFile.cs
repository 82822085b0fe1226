using System.Globalization;

namespace Engine;

/// <summary>
/// A player file the game cannot use is moved out of its place rather than deleted, so that whatever it held can
/// still be looked at, and the game starts that file afresh.
/// </summary>
public static class DamagedFile
{
    const string Suffix = ".damaged";

    /// <summary>Moves a file, or a folder standing where a file belongs, aside and answers where it went.</summary>
    public static string MoveAside(string path)
    {
        var keptAs = path + Suffix + "." + DateTime.UtcNow.ToString("yyyyMMddHHmmssfff", CultureInfo.InvariantCulture);
        if (Directory.Exists(path))
            Directory.Move(path, keptAs);
        else
            File.Move(path, keptAs);
        return keptAs;
    }
}
