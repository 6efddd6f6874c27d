namespace Common;

public sealed partial class ProfileData
{
    /// <summary>Progress in one chapter in one mode.</summary>
    public sealed class StageInfo
    {
        public bool __isLocked = true;
        public int __clearedSubChapter;
        public int _clrStg;
        public int __tryCount;

        public bool isLocked { get => __isLocked; set => Store(out __isLocked, value); }

        /// <summary>The most rooms ever cleared.</summary>
        public int clearedStage { get => _clrStg; set => Store(out _clrStg, value); }

        public int tryCount { get => __tryCount; set => Store(out __tryCount, value); }
    }
}
