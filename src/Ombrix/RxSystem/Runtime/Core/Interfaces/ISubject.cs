/*
 * Combines emitting, subscribing and disposing for signals without a value.
 */
namespace Ombrix.RxSystem;

public interface ISubject : Observer, Observable, Disposable
{
}
