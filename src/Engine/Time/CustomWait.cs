using System.Collections;

namespace Engine;

/// <summary>
/// A wait whose end a routine asks for: <see cref="KeepWaiting"/> is asked when the routine yields the object and
/// then once a frame, and the routine resumes in the first frame in which it answers false.
/// </summary>
public abstract class CustomWait : IEnumerator
{
    public abstract bool KeepWaiting { get; }

    object? IEnumerator.Current => null;
    bool IEnumerator.MoveNext() => KeepWaiting;
    public virtual void Reset() { }
}
