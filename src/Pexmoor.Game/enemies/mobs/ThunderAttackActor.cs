namespace InGame.Actors;

/// <summary>A mech that puts a marker on the player and calls lightning down where the marker ends.</summary>
public sealed class ThunderAttackActor : MechEnemyActor
{
    public const string LOCKON = "lockon";

    internal ThunderStrikeProjectile _strikeTemplate = null!;
    internal AttackTargetDisplayer _displayer = null!;

    public void OnCurrentDisplayerTimerDone()
    {
        Trigger(ATTACK);
        var attack = new AttackInfo { owner = this, target = player, damage = statSystem.damage };
        ProjectileObjectProvider.TryProvide(_strikeTemplate)
            ?.Launch(_displayer.transform.position, Vector2.right, attack);
        _displayer.Deactive();
    }

    protected override void InitializeActionSync(ActionSync actionSync)
    {
        base.InitializeActionSync(actionSync);
        actionSync.AddAction(ActionSync.ActionState.Action1, LockOnPlayer);
        health.onDie += _displayer.Deactive;
    }

    // From the first lock-on the marker is no longer a child that would go with the mech.
    protected override void OnDestroy() => Destroy(_displayer.OrNull()?.sceneObject);

    private void LockOnPlayer()
    {
        if (!player.Exists()) return;
        Trigger(LOCKON);
        _displayer.transform.SetParent(null);
        _displayer.SetOwner(this);
        _displayer.StartFollowTarget(player.transform);
    }
}
