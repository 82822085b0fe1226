using System.Globalization;

namespace Engine;

/// <summary>
/// A player file the game cannot use is moved out of its place rather than deleted, so that whatever it held can
/// still be looked at, and the game starts that file afresh.
/// </summary>
public static class DamagedFile
{
    const string Suffix = ".damaged";
    const int MaxTries = 1000;

    /// <summary>Whether what stands at the path can be neither read nor written as a file: a folder, or a link that leads nowhere.</summary>
    public static bool IsInTheWay(string path) => Directory.Exists(path) || LeadsNowhere(new FileInfo(path));

    /// <summary>A link whose end is missing, or that loops; the file checks see such a link as a file that exists.</summary>
    static bool LeadsNowhere(FileInfo link)
    {
        if (link.LinkTarget == null)
            return false;
        try
        {
            return link.ResolveLinkTarget(returnFinalTarget: true) is not { Exists: true };
        }
        catch (IOException)
        {
            return true;
        }
    }

    /// <summary>Moves what <see cref="IsInTheWay"/> finds aside, answering where it went, or null when the way is clear.</summary>
    public static string? ClearTheWay(string path) => IsInTheWay(path) ? MoveAside(path) : null;

    /// <summary>The log line for what <see cref="ClearTheWay"/> moved aside, with what the game does instead.</summary>
    public static string Report(string path, string keptAs, string instead) =>
        $"{path} could not be used as a file (a folder, a link that leads nowhere or a file that may not be opened); {instead}; it was moved to {keptAs}";

    /// <summary>Moves a file, or a folder standing where a file belongs, aside and answers where it went.</summary>
    public static string MoveAside(string path) => ToFreshName(path, keptAs =>
    {
        if (Directory.Exists(path))
            Directory.Move(path, keptAs);
        else
            File.Move(path, keptAs, overwrite: false);
    });

    /// <summary>
    /// Keeps a copy of what a file held beside it, leaving the file in place, and answers where the copy went. A
    /// file left damaged is read at every launch until it is written again; a copy of the very same bytes already
    /// kept is answered instead of a new one.
    /// </summary>
    public static string KeepCopy(string path, byte[] bytes) => SameCopy(path, bytes) ?? ToFreshName(path, keptAs =>
    {
        using var copy = new FileStream(keptAs, FileMode.CreateNew, FileAccess.Write);
        copy.Write(bytes);
        copy.Flush(flushToDisk: true);
    });

    static string? SameCopy(string path, byte[] bytes)
    {
        var folder = Path.GetDirectoryName(path);
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder))
            return null;
        return Directory.EnumerateFiles(folder, Path.GetFileName(path) + Suffix + ".*")
            .FirstOrDefault(copy => HoldsJust(copy, bytes));
    }

    static bool HoldsJust(string copy, byte[] bytes)
    {
        try
        {
            return new FileInfo(copy).Length == bytes.Length && File.ReadAllBytes(copy).AsSpan().SequenceEqual(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Puts something kept aside under a name nothing holds yet: the path, the suffix and the time in UTC, with a
    /// count after it when that name is taken, so that an earlier copy is never written over and each can be
    /// looked at. <paramref name="put"/> must refuse a name that is taken, as a move or a new file does.
    /// </summary>
    static string ToFreshName(string path, Action<string> put)
    {
        var stamped = path + Suffix + "." + DateTime.UtcNow.ToString("yyyyMMddHHmmssfff", CultureInfo.InvariantCulture);
        for (int count = 1; count <= MaxTries; count++)
        {
            var keptAs = count == 1 ? stamped : stamped + "-" + count.ToString(CultureInfo.InvariantCulture);
            if (Holds(keptAs))
                continue;
            try
            {
                put(keptAs);
                return keptAs;
            }
            catch (IOException) when (Holds(keptAs))
            {
                // Another copy took the name between the look and the move.
            }
        }
        throw new IOException($"{path} cannot be kept aside: every name for it is taken");
    }

    static bool Holds(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget != null;
}
