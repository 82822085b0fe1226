using Engine;

namespace Services;

/// <summary>Answers of the local services: on the main thread, a little later in real time, as a remote service answers.</summary>
static class Reply
{
    /// <summary>How long a local service takes to answer a call.</summary>
    public const float Latency = 0.05f;

    public static void Later(Action action, float seconds = Latency) => Loop.Routines.Delay(seconds, action, realTime: true);
}
