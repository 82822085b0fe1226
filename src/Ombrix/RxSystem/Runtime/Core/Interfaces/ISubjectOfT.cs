/*
 * Combines emitting, subscribing and disposing for values of one type.
 */
namespace Ombrix.RxSystem;

public interface ISubject<T> : Observer<T>, Observable<T>, Disposable
{
}
