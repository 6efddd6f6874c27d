namespace InGame.System;

/// <summary>The live objects of a kind that others need to go through.</summary>
public static class InGameObjectsCache
{
    public static List<MagneticItemObject> magneticItemList { get; } = [];
    public static List<StageBlock> stageBlockList { get; } = [];

    public static void Reset()
    {
        magneticItemList.Clear();
        stageBlockList.Clear();
    }
}
