namespace InGame.Actors;

/// <summary>Gives each volley of the controller beside it one bang and one thump.</summary>
public sealed class ShotgunHapticController : Component
{
    protected override void Wake() => Require<AttackController>().onAttack += OnVolley;

    private static void OnVolley()
    {
        SoundExtension.PlaySfx(Sound.Clip.Shot1);
        HapticManager.ShotgunHaptic();
    }
}
