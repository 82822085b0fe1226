using System.Collections;

namespace Engine;

/// <summary>
/// A frame-stepped sequence. It yields null (next frame), a <see cref="WaitSeconds"/>, <see cref="WaitRealSeconds"/>,
/// <see cref="WaitEndOfFrame"/> or <see cref="WaitPhysicsStep"/>, a <see cref="CustomWait"/>, another routine, or a
/// nested enumerator, which runs inside this one.
/// </summary>
public sealed class Routine
{
    readonly Stack<IEnumerator> stack = new();

    internal Routine(IEnumerator body, SceneComponent? owner)
    {
        stack.Push(body);
        Owner = owner;
    }

    public SceneComponent? Owner { get; }
    public bool IsRunning { get; private set; } = true;
    internal object? Waiting;
    internal float WaitUntil;
    internal bool WaitsRealTime;

    /// <summary>Raised once when the routine ends or is stopped.</summary>
    internal event Action? Finished;

    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        stack.Clear();
        Waiting = null;
        Finished?.Invoke();
        Finished = null;
    }

    /// <summary>Steps the routine until it yields something to wait for, or ends.</summary>
    internal void Step(Routines scheduler)
    {
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, Owner?.Object);
                Stop();
                return;
            }
            if (!IsRunning)
                return;
            if (!moved)
            {
                stack.Pop();
                continue;
            }
            var yielded = top.Current;
            switch (yielded)
            {
                case IEnumerator nested when yielded is not CustomWait:
                    stack.Push(nested);
                    continue;
                case CustomWait custom when !custom.KeepWaiting:
                    continue;
                case Routine other when !other.IsRunning:
                    continue;
                case WaitSeconds s:
                    WaitUntil = Clock.Time + s.Seconds;
                    WaitsRealTime = false;
                    break;
                case WaitRealSeconds r:
                    WaitUntil = (float)Loop.RealNow + r.Seconds;
                    WaitsRealTime = true;
                    break;
            }
            Waiting = yielded;
            scheduler.Park(this);
            return;
        }
        if (IsRunning)
            Stop();
    }
}
