namespace InGame.Chapter;

/// <summary>A trigger that hurts the player for as long as they stay in it.</summary>
public class ColliderObstacle : Component
{
    /// <summary>When set, its attack is the damage; otherwise the room's mobs set it.</summary>
    internal StatSystem? _customStat = null;

    private static int roomDamage
    {
        get
        {
            if (StageBuilder.inst is not { } builder) return 1;
            string key = $"Enemy_ch{builder.chapter}_{builder.subChapter}";
            float attack = TableManager.GetTable<ActorBasicStatTable>()[key].attack;
            bool isHard = ChapterSystem.isPlayingNow && ChapterSystem.gameMode == ChapterSystem.GameMode.Hard;
            return (int)(isHard ? attack * ChapterSystem.HARD_MODE_STAT_HP_MULTIPLIER : attack);
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.GetMyActor() is { health.isDie: false } actor && Team.EType.Player.HasFlag(actor.team))
            OnTriggerInternal(actor);
    }

    protected virtual void OnTriggerInternal(Actor other) => other.health.ReceiveDamage(new AttackInfo
    {
        damage = _customStat?.damage ?? roomDamage,
        lastPosition = other.transform.position,
        hitPosition = other.transform.position,
    });
}
