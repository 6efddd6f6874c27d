/*
 * Gives each group of lobby red dots a switch over one bit of the profile's lobbyNotiFlag, reading
 * the current profile on each call so that a switch stays valid when the profile is replaced.
 */
namespace Common;

public sealed partial class ProfileManager
{
    /// <summary>The switch of one group of red dots in the lobby, kept as a bit in the profile.</summary>
    public sealed class NotiRemote(int id)
    {
        public int id { get; } = id;

        /// <summary>
        /// Id 3 gives 8, the fourth bit.
        /// </summary>
        private int mask => 1 << id;

        public bool HasNoti() => (inst.profile.lobbyNotiFlag & mask) != 0;

        public void On()
        {
            // Skipping a bit already set avoids raising the change event and marking the profile
            // for nothing.
            if (!HasNoti())
                inst.profile.lobbyNotiFlag |= mask;
        }

        public void Off()
        {
            if (HasNoti())
                inst.profile.lobbyNotiFlag &= ~mask;
        }
    }

    /// <summary>
    /// These ids are bit positions in saved data, so they must keep their numbers and match
    /// GetNotiById.
    /// </summary>
    public NotiRemote ShopNoti { get; } = new(0);
    public NotiRemote EquipmentNoti { get; } = new(1);
    public NotiRemote ChapterNoti { get; } = new(2);
    public NotiRemote WeaponNoti { get; } = new(3);
    public NotiRemote MissionNoti { get; } = new(4);

    public NotiRemote GetNotiById(int id) => id switch
    {
        0 => ShopNoti,
        1 => EquipmentNoti,
        2 => ChapterNoti,
        3 => WeaponNoti,
        4 => MissionNoti,
        _ => throw new ArgumentOutOfRangeException(nameof(id), id, "There is no such group of red dots."),
    };
}
