using Engine;
using Ombrix.RxSystem;

namespace Ombrix.SceneTransitionerSystem;

public sealed partial class SceneTransitioner
{
    /// <summary>The bound stage events of one transitioner; a copy keeps the bound listeners and none added by code.</summary>
    public sealed class SceneTransitionerEvent : ICopyable
    {
        EventList<string> m_onLoadStart = new();
        EventList<string> m_onLoadDone = new();
        EventList<string> m_onTransitionEnd = new();
        EventList<float> m_onProgressChanged = new();

        public EventList<string> onLoadStart => m_onLoadStart;
        public EventList<string> onLoadDone => m_onLoadDone;
        public EventList<string> onTransitionEnd => m_onTransitionEnd;
        public EventList<float> onProgressChanged => m_onProgressChanged;

        public object CopyWith(Func<object?, object?> remap) => new SceneTransitionerEvent
        {
            m_onLoadStart = (EventList<string>)m_onLoadStart.CopyWith(remap),
            m_onLoadDone = (EventList<string>)m_onLoadDone.CopyWith(remap),
            m_onTransitionEnd = (EventList<string>)m_onTransitionEnd.CopyWith(remap),
            m_onProgressChanged = (EventList<float>)m_onProgressChanged.CopyWith(remap),
        };
    }

    /// <summary>One-shot actions of one transitioner, each cleared once its stage has been told; a copy starts with none.</summary>
    public sealed class SceneTransitionerEventOnce : ICopyable
    {
        public Action<string>? onLoadStart;
        public Action<string>? onLoadDone;
        public Action<string>? onTransitionEnd;
        public Action<float>? onProgressChanged;

        public object CopyWith(Func<object?, object?> remap) => new SceneTransitionerEventOnce();
    }

    /// <summary>The stages of every transitioner, for the whole run.</summary>
    public static class Event
    {
        public static Action<string>? onLoadStart;
        public static Action<string>? onLoadDone;
        public static readonly Subject<string> onTransitionStart = new();
        public static Action<string>? onTransitionEnd;
        public static Action<float>? onProgressChanged;
    }

    /// <summary>One-shot actions of every transitioner, each cleared once its stage has been told.</summary>
    public static class EventOnce
    {
        public static Action<string>? onLoadStart;
        public static Action<string>? onLoadDone;
        public static Action<string>? onTransitionEnd;
        public static Action<float>? onProgressChanged;
    }
}
