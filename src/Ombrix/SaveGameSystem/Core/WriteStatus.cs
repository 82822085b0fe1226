namespace Ombrix.SaveGameSystem;

/// <summary>
/// Whether a database's changes reach its files: <see cref="Ok"/>, or failing since a moment (UTC) for a cause. Its
/// changes stay pending while the writes fail, and the status is ok again once every one of them is written.
/// </summary>
public sealed record WriteStatus(WriteFault Fault, string Detail, DateTime Since)
{
    // The error numbers of a full disk, an exceeded quota and a read-only file system on Linux, and the results
    // of a full disk on Windows; .NET reports them as the IOException's result.
    const int NoSpace = 28, QuotaExceeded = 122, ReadOnlyFileSystem = 30;
    const int WindowsDiskFull = unchecked((int)0x80070070), WindowsHandleDiskFull = unchecked((int)0x80070027);

    public static readonly WriteStatus Ok = new(WriteFault.None, "", default);

    public bool IsFailing => Fault != WriteFault.None;

    public static WriteStatus Failing(Exception fault) => new(FaultOf(fault), fault.Message, DateTime.UtcNow);

    public static WriteFault FaultOf(Exception fault) => fault switch
    {
        UnauthorizedAccessException => WriteFault.NoPermission,
        IOException { HResult: NoSpace or QuotaExceeded or WindowsDiskFull or WindowsHandleDiskFull } => WriteFault.DiskFull,
        IOException { HResult: ReadOnlyFileSystem } => WriteFault.NoPermission,
        _ => WriteFault.Other,
    };

    /// <summary>The cause in words, then the system's own message: "the disk is full (No space left on device : ...)".</summary>
    public string Cause => Fault switch
    {
        WriteFault.None => "",
        WriteFault.DiskFull => $"the disk is full ({Detail})",
        WriteFault.NoPermission => $"no permission to write there ({Detail})",
        _ => Detail,
    };

    public override string ToString() => IsFailing ? $"writes failing: {Cause}" : "ok";
}
