using Ombrix.Utilities.Json;

namespace Ombrix.SaveGameSystem;

/// <summary>Where one database's documents are read from and what they are written to. The tree only reports changes.</summary>
public abstract class StorageService
{
    protected StorageService()
    {
    }

    public abstract void OpenService(Database database);
    public abstract void CloseService();
    public abstract void SaveAllChangesImmediately();
    public abstract JsonValue? LoadDatabaseDataJson(Database database);
    public abstract void SetDatabaseChanged(Database database);
    public abstract JsonValue? LoadNodeDataJson(SGNode node);

    public virtual JsonValue? LoadNodeDataJsonNoLock(long nodeId) =>
        throw new NotSupportedException("InitializeAllChild will use LoadNodeDataJsonNoLock, but storage service in use not implement this method");

    public abstract void SetNodeChanged(SGNode node);
    public virtual bool HasRunningProcess() => false;
    public virtual bool HasChangesNeedWriteToStorage() => false;

    /// <summary>Whether the changes reach the storage; any thread may read it.</summary>
    public virtual WriteStatus WriteStatus => WriteStatus.Ok;
}
