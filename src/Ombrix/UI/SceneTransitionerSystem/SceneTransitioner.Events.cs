using Engine;
using Ombrix.RxSystem;

namespace Ombrix.SceneTransitionerSystem;

public sealed partial class SceneTransitioner
{
    /// <summary>A stage event that carries the scene's name.</summary>
    public sealed class LoadEvent : EventList<string>
    {
    }

    /// <summary>A stage event that carries the load's progress, 0 to 1.</summary>
    public sealed class ProgressEvent : EventList<float>
    {
    }

    /// <summary>The bound stage events of one transitioner; a copy keeps the bound listeners and none added by code.</summary>
    public sealed class SceneTransitionerEvent : ICopyable
    {
        LoadEvent m_onLoadStart = new();
        LoadEvent m_onLoadDone = new();
        LoadEvent m_onTransitionEnd = new();
        ProgressEvent m_onProgressChanged = new();

        public LoadEvent onLoadStart => m_onLoadStart;
        public LoadEvent onLoadDone => m_onLoadDone;
        public LoadEvent onTransitionEnd => m_onTransitionEnd;
        public ProgressEvent onProgressChanged => m_onProgressChanged;

        public object CopyWith(Func<object?, object?> remap) => new SceneTransitionerEvent
        {
            m_onLoadStart = (LoadEvent)m_onLoadStart.CopyWith(remap),
            m_onLoadDone = (LoadEvent)m_onLoadDone.CopyWith(remap),
            m_onTransitionEnd = (LoadEvent)m_onTransitionEnd.CopyWith(remap),
            m_onProgressChanged = (ProgressEvent)m_onProgressChanged.CopyWith(remap),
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
