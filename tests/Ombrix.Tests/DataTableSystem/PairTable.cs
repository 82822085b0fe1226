/*
 * Indexes KeyedRow by a and then b, from its own asset path; c and d play no part.
 */
using Ombrix.DataTableSystem.SoTableSystem;

namespace Ombrix.Tests.DataTableSystem;

public sealed class PairTable : SoTableTwoId<PairTable, KeyedRow, int, string>
{
    public const string AssetPath = "DataTable/Pairs";

    protected override string InstancePath => AssetPath;

    protected override void GetRowId(KeyedRow row, out int id1, out string id2) => (id1, id2) = (row.a, row.b);
}
