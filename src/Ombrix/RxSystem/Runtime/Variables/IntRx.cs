/*
 * Lets a reactive int be read as a plain int.
 */
namespace Ombrix.RxSystem;

[Serializable]
public sealed class IntRx : VariableRx<int>
{
    public static implicit operator int(IntRx variable) => variable.Value;
}
