using Ombrix.DataTableSystem.SoTableSystem;
using OrvaneSDK;

namespace Quorvel;

/// <summary>The order of the levels; the old or the new table, chosen by the remote "level_version" at first load.</summary>
public sealed class LevelTable : SoTableOneId<LevelTable, LevelRow, int>
{
    protected override string InstancePath => OV_Data.GetIntData("level_version") == 0 ? "DataTable/LevelTableOld" : "DataTable/LevelTableNew";

    protected override int GetRowId(LevelRow row) => row.id;
}
