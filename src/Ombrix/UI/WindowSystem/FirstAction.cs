using Engine;

namespace Ombrix.WindowSystem;

/// <summary>The one open or close a window runs by itself when it first comes to life.</summary>
[Serializable]
public sealed class FirstAction : ICopyable
{
    public enum WhenType
    {
        Awake = 0,
        FirstEnable = 1,
        Start = 2,
    }

    public enum ActionType
    {
        Open = 0,
        OpenImmediate = 1,
        Close = 2,
        CloseImmediate = 3,
    }

    public WhenType when = WhenType.Start;
    public ActionType actionType = ActionType.Open;
    public bool fireEvent = true;
    public float delay;

    public object CopyWith(Func<object?, object?> remap) => MemberwiseClone();
}
