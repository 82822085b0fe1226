/*
 * Indexes KeyedRow by a, b and c in that order, from its own asset path; d is ignored.
 */
using Ombrix.DataTableSystem.SoTableSystem;

namespace Ombrix.Tests.DataTableSystem;

public sealed class TripleTable : SoTableThreeId<TripleTable, KeyedRow, int, string, int>
{
    public const string AssetPath = "DataTable/Triples";

    protected override string InstancePath => AssetPath;

    protected override void GetRowId(KeyedRow row, out int id1, out string id2, out int id3) => (id1, id2, id3) = (row.a, row.b, row.c);
}
