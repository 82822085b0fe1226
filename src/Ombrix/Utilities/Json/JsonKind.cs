/*
 * Tags each JsonValue with the kind that tells which data counts.
 */
namespace Ombrix.Utilities.Json;

public enum JsonKind
{
    Null,
    Bool,
    Number,
    String,
    Array,
    Object,
}
