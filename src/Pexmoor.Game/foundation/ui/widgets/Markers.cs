namespace Common;

/// <summary>Marks an object that is meant for another phone platform, and removes it.</summary>
public sealed class OtherPlatformOnly : Component
{
    protected override void Wake() => DestroyImmediate(sceneObject);
}

/// <summary>Marks an object that only helps in making a scene, and removes it.</summary>
public sealed class DevelopmentOnly : Component
{
    protected override void Wake() => DestroyImmediate(sceneObject);
}

/// <summary>Marks a button that has a key only in making a scene; it removes itself from the running game.</summary>
public sealed class KeyboardInputButton : Component
{
    protected override void Wake() => Destroy(this);
}

/// <summary>Marks an object that is placed on a room's grid.</summary>
public sealed class MapPlacingHelper : Component;
