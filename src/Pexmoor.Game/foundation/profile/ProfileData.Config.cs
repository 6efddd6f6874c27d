namespace Common;

public sealed partial class ProfileData
{
    /// <summary>The player's settings. A change is written down at once, even in a run.</summary>
    public sealed class Config
    {
        public bool __isPlayBgm;
        public bool __isPlaySfx;
        public bool __isPlayHaptic;
        public int __systemLanguage;
        public bool __isAcceptNotification;
        public bool __rightHanded = true;
        public InputController.InputType _inputType;
        public int _snstv08 = 4;

        public bool isPlayBgm { get => __isPlayBgm; set => StoreSetting(ref __isPlayBgm, value); }
        public bool isPlaySfx { get => __isPlaySfx; set => StoreSetting(ref __isPlaySfx, value); }
        public bool isPlayHaptic { get => __isPlayHaptic; set => StoreSetting(ref __isPlayHaptic, value); }

        /// <summary>The number of the chosen system language, or -1 to follow the device.</summary>
        public int systemLanguage { get => __systemLanguage; set => StoreSetting(ref __systemLanguage, value); }

        public bool isAcceptNotification
        {
            get => __isAcceptNotification;
            set => StoreSetting(ref __isAcceptNotification, value);
        }

        public bool rightHanded { get => __rightHanded; set => StoreSetting(ref __rightHanded, value); }
        public InputController.InputType inputType { get => _inputType; set => StoreSetting(ref _inputType, value); }

        /// <summary>Sensitivity of the controls, from 0 to 8.</summary>
        public int snstv08 { get => _snstv08; set => StoreSetting(ref _snstv08, value); }
    }
}
