/*
 * Names the members under which documents are written and read; renaming one leaves data in
 * existing documents unread.
 */
namespace Ombrix.SaveGameSystem;

/// <summary>The member names of the stored documents.</summary>
public static class KeyDefine
{
    public const string nodeIdSequence = "nIdSeq";
    public const string childKeySeq = "cSeq";
    public const string listChild = "childs";
    public const string nodeType = "nType";
    public const string nodeId = "nId";
    public const string value = "val";
}
