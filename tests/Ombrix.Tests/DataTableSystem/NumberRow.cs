/*
 * Plain data row for NumberTable, which uses its id as the key.
 */
namespace Ombrix.Tests.DataTableSystem;

public sealed class NumberRow
{
    public int id;
    public string name = "";
}
