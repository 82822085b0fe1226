/*
 * Indexes KeyedRow by all four of its ids, a to d in that order, from its own asset path.
 */
using Ombrix.DataTableSystem.SoTableSystem;

namespace Ombrix.Tests.DataTableSystem;

public sealed class QuadTable : SoTableFourId<QuadTable, KeyedRow, int, string, int, int>
{
    public const string AssetPath = "DataTable/Quads";

    protected override string InstancePath => AssetPath;

    protected override void GetRowId(KeyedRow row, out int id1, out string id2, out int id3, out int id4)
        => (id1, id2, id3, id4) = (row.a, row.b, row.c, row.d);
}
