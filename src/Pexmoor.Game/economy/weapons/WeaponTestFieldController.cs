/*
 * Runs the firing range. PlayerChangeWeapon clears the field before it resets the hero's rendering
 * and swaps the weapon, so no shot of the old weapon stays in view. Disabling the range clears it
 * too, and destroying it takes the hero and the dummies off their teams.
 */
namespace Lobby;

/// <summary>The lobby's firing range, where the hero shoots the weapon on view at dummies that never fall.</summary>
public sealed class WeaponTestFieldController : Component
{
    internal PlayerActor _playerActor = null!;
    internal Health[] _dummyHealths = [];
    internal BuffManager _buffManager = null!;

    public static WeaponTestFieldController? inst { get => field.OrNull(); private set; }

    public PlayerActor playerActor => _playerActor;
    public BuffManager buffManager => _buffManager;

    protected override void Wake() => inst = this;

    public void PlayerChangeWeapon(int weaponId)
    {
        ClearShots();
        _playerActor.RenderBaseInit();
        _playerActor.weaponChanger.ChangeTo(weaponId);
    }

    protected override void LateUpdate()
    {
        // Set again each frame, so that a flag cleared elsewhere is soon back.
        foreach (var health in _dummyHealths) health.isInvincible = true;
    }

    protected override void OnDisable() => ClearShots();

    protected override void OnDestroy()
    {
        Team.UnregisterTeam(_playerActor, Team.EType.Player);
        foreach (var health in _dummyHealths) Team.UnregisterTeam(health.actor, Team.EType.Enemy);
    }

    private static void ClearShots()
    {
        // False takes the hero's own shots as well as the enemies'.
        ChapterSystem.ClearProjectiles(onlyEnemyProjectiles: false);
        foreach (var marker in Scenes.FindAll<AttackDisplayerBase>()) Destroy(marker.sceneObject);
    }
}
