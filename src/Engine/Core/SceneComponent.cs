using System.Collections;
using System.Reflection;

namespace Engine;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. The engine calls, in this order:
/// <see cref="OnCreate"/> when the object is first active, <see cref="OnEnable"/> each time it becomes active and
/// enabled, <see cref="OnStart"/> before its first frame, then <see cref="OnPhysicsStep"/> at each fixed step and
/// <see cref="OnFrame"/> once a frame, <see cref="OnDisable"/> when it stops being active and enabled, and
/// <see cref="OnDestroy"/> at the end of the frame in which it was destroyed.
/// An exception thrown by any callback is logged and the frame goes on.
/// </summary>
public abstract class SceneComponent
{
    bool enabled = true;

    public SceneObject Object { get; private set; } = null!;
    public Transform Transform => Object.Transform;
    public string Name => Object.Name;

    internal bool Created;
    internal bool Started;
    internal bool EnabledCalled;
    internal bool StartQueued;
    public bool IsDestroyed { get; internal set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            Lifecycle.EnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && Object.ActiveInHierarchy;

    internal void Attach(SceneObject owner) => Object = owner;

    internal void ResetForCopy(bool enabledFlag)
    {
        Object = null!;
        enabled = enabledFlag;
        Created = Started = EnabledCalled = StartQueued = false;
        IsDestroyed = false;
    }

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    protected internal virtual void OnPause(bool paused) { }

    protected internal virtual void OnFocus(bool focused) { }

    /// <summary>This object's collider began to touch <paramref name="other"/>.</summary>
    protected internal virtual void OnContact(Collider other) { }

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();

    /// <summary>Runs a routine on this component: it advances once a frame and stops when the object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator routine) => Loop.Routines.Start(routine, this);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Calls one of this component's own parameterless methods by name after a delay in game time.</summary>
    public void CallLater(string methodName, float delay)
    {
        var method = GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (method == null)
        {
            Log.Error($"{GetType().Name} has no method '{methodName}'", Object);
            return;
        }
        Loop.Routines.Delay(delay, () =>
        {
            if (!IsDestroyed && Object.ActiveInHierarchy)
                method.Invoke(this, null);
        });
    }

    public override string ToString() => $"{Object?.Name} ({GetType().Name})";
}
