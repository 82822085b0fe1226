using Ombrix.RxSystem;

namespace Ombrix.Tests.RxSystem.Runtime.Core;

/// <summary>A stream that never emits and counts how many of the handles it gave out were disposed.</summary>
sealed class CountingStream : Observable
{
    public int Ended { get; private set; }

    public Disposable Subscribe(Observer observer) => new DisposableAction(() => Ended++);
}
