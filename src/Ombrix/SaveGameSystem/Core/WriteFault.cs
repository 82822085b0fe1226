namespace Ombrix.SaveGameSystem;

/// <summary>Why a database's files cannot be written, in the few kinds a player can act on.</summary>
public enum WriteFault
{
    None,
    DiskFull,
    NoPermission,
    Other,
}
