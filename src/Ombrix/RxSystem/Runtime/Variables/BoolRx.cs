/*
 * Lets a reactive bool be read as a plain bool.
 */
namespace Ombrix.RxSystem;

[Serializable]
public sealed class BoolRx : VariableRx<bool>
{
    public static implicit operator bool(BoolRx variable) => variable.Value;
}
