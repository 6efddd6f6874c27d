namespace InGame.Actors;

/// <summary>
/// The moment at which a new run, in a chapter or in the lab, has its weapon. A resumed run has no such moment.
/// </summary>
internal static class RunStart
{
    public static void Add(Action listener)
    {
        if (ChapterSystem.inst.Exists()) ChapterSystem.inst.onInitializeWeaponAtStart += listener;
        else if (ExLabSystem.inst.Exists()) ExLabSystem.inst.onInitializeWeaponAtStart += listener;
    }
}
