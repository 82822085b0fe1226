using Ombrix.SaveGameSystem;
using Ombrix.Utilities.Json;

namespace Ombrix.Tests.SaveGameSystem.Core;

/// <summary>A storage service with one object child "a" whose own document cannot be read, as when its file is out of reach.</summary>
sealed class UnreadableNodes : StorageService
{
    public override void OpenService(Database database)
    {
    }

    public override void CloseService()
    {
    }

    public override void SaveAllChangesImmediately()
    {
    }

    public override JsonValue? LoadDatabaseDataJson(Database database) => JsonReader.Parse("""{"childs":{"a":{"nType":1,"nId":101}}}""");

    public override void SetDatabaseChanged(Database database)
    {
    }

    public override JsonValue? LoadNodeDataJson(SGNode node) => throw new IOException("unreadable");

    public override void SetNodeChanged(SGNode node)
    {
    }
}
