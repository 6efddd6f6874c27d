namespace InGame.Actors;

/// <summary>Every shot is followed, A seconds later, by a second one from the magazine.</summary>
public sealed class MultiShotModule : ModuleBase
{
    public static float nextBulletDelayTime { get; private set; }

    public static void Reset() => nextBulletDelayTime = 0f;

    public override void OnActive() => nextBulletDelayTime = valueA01;

    public override void OnDeactive()
    {
        if (!ModuleSystem.HasModule<MultiShotModule>()) Reset();
    }
}
