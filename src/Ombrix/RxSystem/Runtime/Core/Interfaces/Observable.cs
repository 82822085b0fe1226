/*
 * Lets an observer subscribe; the returned handle may be null.
 */
namespace Ombrix.RxSystem;

public interface Observable
{
    Disposable? Subscribe(Observer observer);
}
