/*
 * Lets a reactive float be read as a plain float.
 */
namespace Ombrix.RxSystem;

[Serializable]
public sealed class FloatRx : VariableRx<float>
{
    public static implicit operator float(FloatRx variable) => variable.Value;
}
