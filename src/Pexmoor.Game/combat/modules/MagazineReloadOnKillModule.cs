namespace InGame.Actors;

/// <summary>An enemy's death refills the magazine.</summary>
public sealed class MagazineReloadOnKillModule : ModuleBase
{
    public override void OnEnemyActorDie(Actor actor) => player?.weaponChanger.ForceReloadCurrentWeapon();
}
