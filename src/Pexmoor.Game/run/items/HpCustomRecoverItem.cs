namespace InGame.Chapter;

/// <summary>Heals a share of the maximum health that its template sets. It heals only in a chapter run.</summary>
public class HpCustomRecoverItem : MagneticItemObject
{
    internal ParticleObject _healParticle = null!;
    internal float healthRecoverPercent = 0.1f;

    public void AnimationEnd() => ReturnDestroy();

    protected override void OnAbsorbed()
    {
        Sound.Clip.Heal.PlaySfx();
        if (!ChapterSystem.isPlayingNow) return;

        var player = InstanceContainer.player!;
        int amount = Maths.CeilToInt(healthRecoverPercent * player.health.maxValue);
        player.health.Heal(amount);
        if (EnergyDrinkModule.instance is { } drink && ModuleSystem.HasModule<EnergyDrinkModule>())
        {
            Toast(InGameToastMessage.ToastType.AtkUp, drink.GetAtkValue(amount));
            return;
        }
        _healParticle.GetInstance(player.transform).Play();
        Toast(InGameToastMessage.ToastType.Heal, amount);
    }
}
