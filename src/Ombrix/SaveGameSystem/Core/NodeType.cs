namespace Ombrix.SaveGameSystem;

/// <summary>The kind of a save node; the number is what the documents store.</summary>
public enum NodeType
{
    Undefined = 0,
    Object = 1,
    String = 10,
    Int = 20,
    Float = 21,
    Long = 22,
    Decimal = 23,
    Bool = 50,
}
