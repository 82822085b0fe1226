/*
 * Receives a signal that carries no value, through Emit.
 */
namespace Ombrix.RxSystem;

public interface Observer
{
    void Emit();
}
