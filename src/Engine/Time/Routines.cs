/*
 * Keeps suspended routines in three lists, by the point of the frame at which they resume: after a
 * physics step, after the frame callbacks, or after the draw list is built. A routine runs at once
 * up to its first wait, then parks itself here through its own step. The loop calls the matching
 * resume method, which steps the due routines and keeps the rest.
 */
using System.Collections;

namespace Engine;

/// <summary>The scheduler of routines and delayed calls. Routines resume after the frame's callbacks.</summary>
public sealed class Routines
{
    /// <summary>
    /// Each list has a spare, empty between passes, that swaps with it on resuming, so no pass
    /// allocates a new list.
    /// </summary>
    List<Routine> frameWaiters = [];
    List<Routine> frameSpare = [];
    List<Routine> physicsWaiters = [];
    List<Routine> physicsSpare = [];
    List<Routine> endWaiters = [];
    List<Routine> endSpare = [];

    internal Routine Start(IEnumerator body, SceneComponent? owner)
    {
        var routine = new Routine(body, owner);
        // The caller still gets a routine, already stopped, and none of its body has run.
        if (owner != null && (owner.IsDestroyed || !owner.Object.ActiveInHierarchy))
        {
            Log.Warning($"Routine not started: '{owner.Object.Name}' is inactive", owner.Object);
            routine.Stop();
            return routine;
        }
        routine.Step(this);
        return routine;
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time (real time when asked).</summary>
    public Routine Delay(float seconds, Action action, bool realTime = false) => Start(DelayBody(seconds, action, realTime), null);

    static IEnumerator DelayBody(float seconds, Action action, bool realTime)
    {
        yield return realTime ? new WaitRealSeconds(seconds) : new WaitSeconds(seconds);
        action();
    }

    internal void Park(Routine routine)
    {
        switch (routine.Waiting)
        {
            case WaitPhysicsStep:
                physicsWaiters.Add(routine);
                break;
            case WaitEndOfFrame:
                endWaiters.Add(routine);
                break;
            // Takes a null yield, timed and custom waits, and waits for another routine.
            default:
                frameWaiters.Add(routine);
                break;
        }
    }

    internal void AfterPhysicsStep() => Resume(ref physicsWaiters, ref physicsSpare);

    internal void AfterFrame() => Resume(ref frameWaiters, ref frameSpare);

    internal void EndOfFrame() => Resume(ref endWaiters, ref endSpare);

    void Resume(ref List<Routine> waiters, ref List<Routine> spare)
    {
        // Swapping first sends a routine that parks again into the other list. Otherwise one
        // yielding null in a loop would be stepped endlessly in this pass.
        var current = waiters;
        waiters = spare;
        spare = current;
        for (int i = 0; i < current.Count; i++)
        {
            var r = current[i];
            if (!r.IsRunning)
                continue;
            if (IsDue(r))
                r.Step(this);
            else
                waiters.Add(r);
        }
        current.Clear();
    }

    /// <summary>
    /// A delay of 0.5 asked for at game time 2 is due in the first frame whose time reaches 2.5.
    /// </summary>
    static bool IsDue(Routine r) => r.Waiting switch
    {
        WaitSeconds => Clock.Time >= r.WaitUntil,
        WaitRealSeconds => Loop.RealNow >= r.WaitUntil,
        CustomWait custom => !Guarded(custom, r),
        Routine other => !other.IsRunning,
        _ => true,
    };

    static bool Guarded(CustomWait wait, Routine r)
    {
        try
        {
            return wait.KeepWaiting;
        }
        catch (Exception e)
        {
            // A condition that throws counts as met, so the routine resumes instead of failing
            // every frame.
            Log.Exception(e, r.Owner?.Object);
            return false;
        }
    }

    internal void StopAll(SceneComponent owner)
    {
        StopWhere(frameWaiters, r => r.Owner == owner);
        StopWhere(physicsWaiters, r => r.Owner == owner);
        StopWhere(endWaiters, r => r.Owner == owner);
    }

    internal void StopAll(SceneObject o)
    {
        StopWhere(frameWaiters, r => r.Owner?.Object == o);
        StopWhere(physicsWaiters, r => r.Owner?.Object == o);
        StopWhere(endWaiters, r => r.Owner?.Object == o);
    }

    static void StopWhere(List<Routine> list, Func<Routine, bool> match)
    {
        // Going backwards keeps the remaining indices valid after a removal.
        for (int i = list.Count - 1; i >= 0; i--)
            if (match(list[i]))
            {
                var r = list[i];
                list.RemoveAt(i);
                r.Stop();
            }
    }
}
