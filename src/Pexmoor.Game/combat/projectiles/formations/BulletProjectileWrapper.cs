namespace InGame.Actors;

/// <summary>A formation whose bullets are laid out in its template.</summary>
public sealed class BulletProjectileWrapper : BulletFormation
{
    /// <summary>Children of the group root.</summary>
    internal Transform[] _projectiles = [];

    protected override void InitializeInternal(AttackInfo attack)
    {
        RestoreLostBullets();
        PlaceGroup();
        foreach (var place in _projectiles)
        {
            Enlist(place.GetComponent<BulletProjectile>() ?? place.sceneObject.AddComponent<BulletProjectile>());
        }
    }

    /// <summary>Bullets left at a wall can be swept from the room while their carrier waits in its pool.</summary>
    private void RestoreLostBullets()
    {
        if (originalInstance is not BulletProjectileWrapper template)
        {
            return;
        }

        for (int i = 0; i < _projectiles.Length; i++)
        {
            if (!_projectiles[i].Exists())
            {
                _projectiles[i] = Instantiate(template._projectiles[i], _groupRoot);
            }
        }
    }
}
