namespace Ombrix.SaveGameSystem;

/// <summary>The starting values of the store, also taken for parts missing from a document.</summary>
public static class SGConstant
{
    public const long defaultChildKeySeq = -1;
    public const long defaultNodeIdSeq = 100;
    public const long defaultNodeId = 0;
}
