using Engine;

namespace Ombrix.ViewAnimSystem.Core;

/// <summary>The one open or close a view runs by itself while nothing has opened or closed it yet.</summary>
[Serializable]
public sealed class FirstAction : ICopyable
{
    public enum WhenType
    {
        Awake = 0,
        OnFirstEnable = 1,
        Start = 2,
    }

    public enum ActionType
    {
        Open = 0,
        OpenInstant = 1,
        Close = 2,
        CloseInstant = 3,
    }

    public WhenType m_when = WhenType.Start;
    public ActionType m_actionType = ActionType.Open;
    public bool m_fireEvent = true;
    public float m_delay;

    public object CopyWith(Func<object?, object?> remap) => MemberwiseClone();
}
