/*
 * Lets components signal each other without holding references. Being static, the subjects outlive
 * a scene, so subscribers must end their subscriptions when destroyed.
 */
using Ombrix.RxSystem;
using Ombrix.UserEventHistorySystem;

/// <summary>The static streams through which the game's components meet.</summary>
public static class GlobalStream
{
    public static class GamePlay
    {
        /// <summary>
        /// Emitted by ParkingLot.ParkCar, only when its callEvent argument is true.
        /// </summary>
        public static readonly Subject OnBusArrived = new();
        public static readonly Subject OnFinishInitLevel = new();
        public static readonly Subject OnLose = new();
        public static readonly Subject OnWin = new();
    }

    public static class UserEventHistory
    {
        public static Subject<OnUEHChangedData> onChanged => UEHistory.onChanged;
    }
}
