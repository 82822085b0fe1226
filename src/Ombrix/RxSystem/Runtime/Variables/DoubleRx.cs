/*
 * Lets a reactive double be read as a plain double.
 */
namespace Ombrix.RxSystem;

[Serializable]
public sealed class DoubleRx : VariableRx<double>
{
    public static implicit operator double(DoubleRx variable) => variable.Value;
}
