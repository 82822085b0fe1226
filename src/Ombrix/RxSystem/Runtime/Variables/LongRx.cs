/*
 * Lets a reactive long be read as a plain long.
 */
namespace Ombrix.RxSystem;

[Serializable]
public sealed class LongRx : VariableRx<long>
{
    public static implicit operator long(LongRx variable) => variable.Value;
}
