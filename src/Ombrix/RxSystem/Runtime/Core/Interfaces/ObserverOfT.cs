/*
 * Receives values; an observer of object also serves for string.
 */
namespace Ombrix.RxSystem;

public interface Observer<in T>
{
    void Emit(T value);
}
