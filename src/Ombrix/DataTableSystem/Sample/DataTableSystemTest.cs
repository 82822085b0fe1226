using Engine;

namespace DataTableSystem.Sample;

/// <summary>Shows the sample table at work: a lookup, a row added at run time, and a lookup of that row.</summary>
public sealed class DataTableSystemTest : SceneComponent
{
    const string KnownId = "enemy_1";
    const string AddedId = "enemy_3";

    protected override void OnStart()
    {
        Log.Info(EnemyTable.GetRowById(KnownId)?.type.ToString() ?? "");
        EnemyTable.PatchTable_AddRow(new EnemyRow { id = AddedId });
        Log.Info(EnemyTable.GetRowById(AddedId)?.type.ToString() ?? "");
    }
}
