namespace InGame.Actors;

/// <summary>A blow that stays where it is put, and ends at its first hit or when its time is up.</summary>
public class TargetProjectile : ProjectileBase
{
    /// <summary>Seconds; 0 is two physics steps.</summary>
    public float lifeTime;

    protected override void InitializeInternal(AttackInfo attack) => StartTask(LiveFor(lifeTime));

    protected override void OnChangeAvailableState(bool availableTo)
    {
        if (!availableTo)
        {
            ReturnDestroy();
        }
    }
}
