using Ombrix.DataTableSystem.SoTableSystem;

namespace Ombrix.Tests.DataTableSystem;

/// <summary>A one-id table that counts its instances and tells whether its index has been built.</summary>
public sealed class NumberTable : SoTableOneId<NumberTable, NumberRow, int>
{
    public const string AssetPath = "DataTable/Numbers";

    public static int Made;

    public NumberTable() => Made++;

    public static bool IsIndexed => Instance?.m_dictRow != null;

    public static NumberTable? Loaded => Instance;

    protected override string InstancePath => AssetPath;

    protected override int GetRowId(NumberRow row) => row.id;
}
