namespace Common;

public sealed partial class ProfileData
{
    /// <summary>The weapon record of early versions, which only the migration reads.</summary>
    public sealed class WeaponCollection
    {
        /// <summary>Locked, for sale, or owned.</summary>
        public enum WeaponState { NotAvailable, Unlocked, Owned }

        public int __defaultWeapon;
        public List<WeaponState> __weaponStates = [];

        public int defaultWeapon { get => __defaultWeapon; set => __defaultWeapon = value; }
        public List<WeaponState> weaponStates { get => __weaponStates; set => __weaponStates = value; }
    }
}
