namespace Common;

public sealed partial class ProfileData
{
    /// <summary>Where the player stands in the basement lab.</summary>
    public sealed class ExStageInfo
    {
        public bool __unlock;
        public int __level = 1;
        public ExLabManager.State __state = ExLabManager.State.Unlocked;
        public List<RewardInfo> __rewardList = [];
        public ExLabManager.StageType __type;
        public List<string> __stSeq = [];
        public int __mobSet;
        public List<int> __rndModu = [];

        public bool unlock { get => __unlock; set => Store(out __unlock, value); }
        public int level { get => __level; set => Store(out __level, value); }
        public ExLabManager.State state { get => __state; set => Store(out __state, value); }
        public List<RewardInfo> rewardList { get => __rewardList; set => Store(out __rewardList, value); }
        public ExLabManager.StageType type { get => __type; set => Store(out __type, value); }

        /// <summary>The rooms left on this floor, the current one first.</summary>
        public List<string> stageSequence { get => __stSeq; set => Store(out __stSeq, value); }

        /// <summary>The floor's enemy set, counted from 1, or -1 while none is chosen.</summary>
        public int mobSet { get => __mobSet; set => Store(out __mobSet, value); }

        /// <summary>The perks offered on this floor.</summary>
        public List<int> rndModu { get => __rndModu; set => Store(out __rndModu, value); }
    }
}
