namespace InGame.Actors;

/// <summary>A bullet that passes through blocks. Only the walls around the room stop it.</summary>
public sealed class BulletProjectileWallThrough : BulletProjectile
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!Walls.IsBlock(other))
        {
            OnHitActor(other);
        }
        else if (Walls.IsRoomWall(other))
        {
            OnHitBlock();
        }
    }
}
