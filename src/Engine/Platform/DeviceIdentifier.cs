namespace Engine;

/// <summary>
/// The identifier of this installation: made at random the first time and kept in the data folder, so that it
/// stays the same across launches and says nothing about the machine. One that is damaged is moved aside and
/// made afresh.
/// </summary>
public static class DeviceIdentifier
{
    public const string FileName = "device.id";
    const string Format = "N";

    public static string ReadOrMake(string dataFolder)
    {
        var file = Path.Combine(dataFolder, FileName);
        var fault = TryRead(file, out var identifier);
        if (fault == null)
            return identifier;
        var made = Guid.NewGuid().ToString(Format);
        try
        {
            if (fault.Length > 0)
                Log.Warning($"{file} is damaged ({fault}); a new identifier is made and the old one was moved to {DamagedFile.MoveAside(file)}");
            AtomicFile.WriteAllText(file, made);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{file} cannot be written ({e.Message}); this run's identifier is kept for this run only");
        }
        return made;
    }

    /// <summary>Null when the file holds an identifier; otherwise the empty text when there is none, or what is wrong with it.</summary>
    static string? TryRead(string file, out string identifier)
    {
        identifier = "";
        string text;
        try
        {
            if (!File.Exists(file) && !Directory.Exists(file))
                return "";
            text = File.ReadAllText(file).Trim();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
        if (!Guid.TryParseExact(text, Format, out var guid))
            return "not an identifier";
        identifier = guid.ToString(Format);
        return null;
    }
}
