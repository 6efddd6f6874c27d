namespace Common;

public sealed partial class ProfileData
{
    /// <summary>Whether the player has a weapon, and at which level.</summary>
    public sealed class WeaponInfo
    {
        /// <summary>Locked, for sale, or owned.</summary>
        public enum WeaponState { NotAvailable, Unlocked, Owned }

        public WeaponState __weaponState;
        public int __weaponLevel;

        public WeaponState weaponState { get => __weaponState; set => StoreAndUpload(out __weaponState, value); }
        public int weaponLevel { get => __weaponLevel; set => StoreAndUpload(out __weaponLevel, value); }
    }
}
