namespace Common;

public sealed partial class ProfileData
{
    /// <summary>The player's settings.</summary>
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

        public bool isPlayBgm { get => __isPlayBgm; set => Store(out __isPlayBgm, value); }
        public bool isPlaySfx { get => __isPlaySfx; set => Store(out __isPlaySfx, value); }
        public bool isPlayHaptic { get => __isPlayHaptic; set => Store(out __isPlayHaptic, value); }

        /// <summary>The number of the chosen system language, or -1 to follow the device.</summary>
        public int systemLanguage { get => __systemLanguage; set => Store(out __systemLanguage, value); }

        public bool isAcceptNotification
        {
            get => __isAcceptNotification;
            set => Store(out __isAcceptNotification, value);
        }

        public bool rightHanded { get => __rightHanded; set => Store(out __rightHanded, value); }
        public InputController.InputType inputType { get => _inputType; set => Store(out _inputType, value); }

        /// <summary>Sensitivity of the controls, from 0 to 8.</summary>
        public int snstv08 { get => _snstv08; set => Store(out _snstv08, value); }
    }
}
