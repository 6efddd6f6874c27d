namespace InGame.Actors;

/// <summary>A flaming arrow. It flies and hits as a plain bullet does.</summary>
public sealed class BulletFireBowProjectile : BulletProjectile;
