/*
 * Lets observers subscribe; a source of string serves as one of object.
 */
namespace Ombrix.RxSystem;

public interface Observable<out T>
{
    Disposable? Subscribe(Observer<T> observer);
}
