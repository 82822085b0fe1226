/*
 * Lets a reactive byte be read as a plain byte.
 */
namespace Ombrix.RxSystem;

[Serializable]
public sealed class ByteRx : VariableRx<byte>
{
    public static implicit operator byte(ByteRx variable) => variable.Value;
}
