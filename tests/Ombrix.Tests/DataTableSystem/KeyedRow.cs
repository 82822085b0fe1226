namespace Ombrix.Tests.DataTableSystem;

/// <summary>A row with up to four ids, for the multi-id tables.</summary>
public sealed class KeyedRow
{
    public int a;
    public string b = "";
    public int c;
    public int d;
    public string name = "";

    public override string ToString() => name;
}
