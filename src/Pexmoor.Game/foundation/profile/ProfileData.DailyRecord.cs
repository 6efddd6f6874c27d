/*
 * Keeps the clock readings used for the day change inside the saved profile; the setters store a
 * value and mark the profile dirty, while a direct write to a field leaves that marking to the
 * caller.
 */
namespace Common;

public sealed partial class ProfileData
{
    /// <summary>What the server clock remembers in order to tell when a new day has begun.</summary>
    public sealed class DailyRecord
    {
        /// <summary>
        /// ProfileManager.LoadLocalProfile writes this same value back when no save can be read.
        /// </summary>
        public DateTime __lastUTCTime = LONG_AGO_UTC;
        public DateTime __firstUTCTime;
        public DateTime __nextUTCDate;
        public int __dayCount;
        public bool __isInitialized;

        public DateTime lastUTCTime { get => __lastUTCTime; set => Store(out __lastUTCTime, value); }
        public DateTime firstUTCTime { get => __firstUTCTime; set => Store(out __firstUTCTime, value); }
        public DateTime nextUtcDate { get => __nextUTCDate; set => Store(out __nextUTCDate, value); }
        public int dayCount { get => __dayCount; set => Store(out __dayCount, value); }
        public bool isInitialized { get => __isInitialized; set => Store(out __isInitialized, value); }
    }
}
