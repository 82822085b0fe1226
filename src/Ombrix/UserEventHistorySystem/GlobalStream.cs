using Ombrix.RxSystem;

namespace Ombrix.UserEventHistorySystem;

/// <summary>The event history's part of the global streams.</summary>
public static class GlobalStream
{
    public static class UserEventHistory
    {
        public static Subject<OnUEHChangedData> onChanged => UEHistory.onChanged;
    }
}
