using Ombrix.DataTableSystem.SoTableSystem;

namespace DataTableSystem.Sample;

/// <summary>The sample table: enemies keyed by their text id.</summary>
public sealed class EnemyTable : SoTableOneId<EnemyTable, EnemyRow, string>
{
    public const string AssetPath = "Database/Enemy Table";

    protected override string InstancePath => AssetPath;

    protected override string GetRowId(EnemyRow row) => row.id;
}
