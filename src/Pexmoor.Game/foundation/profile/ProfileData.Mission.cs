/*
 * Stores one mission's identity, goal and progress in the saved profile, and finds its texts
 * through the mission tables. The setters mark the profile dirty; the row and the texts are not
 * stored but looked up from the stored class, id and subtype.
 */
namespace Common;

public sealed partial class ProfileData
{
    /// <summary>Progress in one daily mission or achievement.</summary>
    public sealed class Mission
    {
        /// <summary>The list that a mission belongs to.</summary>
        public enum MissionClass { dailyMission, achievement }

        /// <summary>Goal reached, under way, or reward claimed.</summary>
        public enum Process { Sucess, Proceeding, Done }

        public int __missionId;
        public MissionClass __missionClass;
        public int __missionType;
        public int __missionType2;
        public int __missionGoalValue;
        public int __missionValue;
        public Process __process;

        public int missionId { get => __missionId; set => Store(out __missionId, value); }
        public MissionClass missionClass { get => __missionClass; set => Store(out __missionClass, value); }
        public int missionType { get => __missionType; set => Store(out __missionType, value); }
        public int missionSubType { get => __missionType2; set => Store(out __missionType2, value); }
        public int missionGoalValue { get => __missionGoalValue; set => Store(out __missionGoalValue, value); }
        public int missionValue { get => __missionValue; set => Store(out __missionValue, value); }
        public Process process { get => __process; set => Store(out __process, value); }

        /// <summary>
        /// The id indexes the table of the mission's own class, so id 3 as a daily mission and id 3
        /// as an achievement are different rows. The table must be loaded before this is read, as
        /// the ! operator checks nothing at run time. The row is looked up again on each read.
        /// </summary>
        public MissionInfoRow missionDataRow => missionClass switch
        {
            MissionClass.dailyMission => MissionManager.dailyMissionInfoTable!.missionInfos[missionId],
            MissionClass.achievement => MissionManager.achievementInfoTable!.missionInfos[missionId],
            _ => null!,
        };

        public string missionContent => missionDataRow.GetContent(missionSubType);
        public string missionSubContent => missionDataRow.GetSubContent(missionSubType);
    }
}
