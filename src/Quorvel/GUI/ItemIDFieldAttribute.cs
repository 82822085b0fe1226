namespace Quorvel;

/// <summary>Marks a whole-number field as an item id (<see cref="ItemID"/>), for tools that list the items by name.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ItemIDFieldAttribute : Attribute;
